using System.Diagnostics;

namespace Carville.Platform;

/// <summary>The physics world the engine steps; the physics layer provides it.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Advances the world one fixed step and then raises trigger and collision hooks.</summary>
    void Step(float dt);
}

/// <summary>
/// The runtime: every scene object, the frame loop, scenes, deferred destroys. One engine is
/// current at a time (<see cref="Current"/>); the static facades (Time, Objects, SceneManager,
/// Application) act on it.
/// </summary>
public sealed class Engine : IDisposable
{
    public static Engine? Current { get; private set; }

    public SceneRegistry Scenes { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    /// <summary>Called first in every frame to read the keyboard, mouse and gamepad.</summary>
    public Action? PollInput;
    public IPhysicsSimulation? Physics;
    /// <summary>Draws the frame (null in headless runs).</summary>
    public Action? Draw;
    /// <summary>After drawing, destroys and scene switches: the store and services tick here.</summary>
    public event Action? FrameEnded;
    /// <summary>Raised after the old scene is gone and before the new one is built: per-scene settings reset here.</summary>
    public event Action<string>? SceneBuilding;
    /// <summary>Raised after a new scene is in place, with its name.</summary>
    public event Action<string>? SceneChanged;
    public event Action<bool>? PauseChanged;
    public event Action? Quitting;

    /// <summary>Tests set this so that an exception inside a hook fails the test instead of being logged.</summary>
    public bool RethrowHookExceptions;

    /// <summary>How many physics steps one frame may catch up before the rest is dropped.</summary>
    public int MaxStepsPerFrame = 5;

    readonly List<GameObject> _objects = new();
    readonly List<GameObject> _unborn = new();
    readonly List<Component?> _live = new();
    readonly HookList _fixedLive = new(FrameHook.FixedUpdate);
    readonly HookList _updateLive = new(FrameHook.Update);
    readonly HookList _lateLive = new(FrameHook.LateUpdate);
    readonly List<Component> _pendingStart = new();
    readonly List<GameObject> _destroyQueue = new();
    readonly List<Component> _destroyComponents = new();
    int _liveHoles;
    int _buildDepth;
    float _stepAccumulator;
    string? _pendingScene;
    SceneLoad? _pendingLoad;
    int _sceneGeneration;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveBuildIndex { get; private set; } = -1;
    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; private set; }

    // Per-frame costs, in stopwatch ticks, for --stats.
    public long LastUpdateTicks { get; private set; }
    public long LastPhysicsTicks { get; private set; }
    public long LastDrawTicks { get; private set; }

    public Engine()
    {
        Current?.Dispose();
        Current = this;
        Time.Reset();
    }

    public void Dispose()
    {
        if (Current == this) Current = null;
        Scheduler.Clear();
        (Physics as IDisposable)?.Dispose();
        Physics = null;
    }

    public IReadOnlyList<GameObject> AllObjects => _objects;
    public int LiveComponentCount => _live.Count - _liveHoles;
    public int RunningSequenceCount => Scheduler.Count;

    // ---------------------------------------------------------------- the frame

    /// <summary>
    /// One frame, always in this order:
    ///  1. input is polled;
    ///  2. pending Start hooks run;
    ///  3. physics: as many fixed 20 ms steps of scaled time as are due (at most MaxStepsPerFrame):
    ///     FixedUpdate hooks, the physics world (then its trigger and collision hooks), sequences
    ///     waiting for the next step;
    ///  4. Update hooks;
    ///  5. timed sequences (next frame, scaled and real seconds, conditions);
    ///  6. LateUpdate hooks;
    ///  7. drawing;
    ///  8. deferred destroys, then a pending scene switch, then FrameEnded listeners.
    /// </summary>
    /// <param name="unscaledDt">Seconds since the last frame (the fixed step in headless runs).</param>
    /// <param name="realDt">Wall-clock seconds since the last frame; headless runs pass the same step.</param>
    public void Frame(float unscaledDt, float realDt)
    {
        if (unscaledDt < 0) unscaledDt = 0;
        Time.UnscaledDeltaTime = unscaledDt;
        Time.UnscaledTime += unscaledDt;
        Time.RealTime += realDt;
        // A long stall (a dragged window, a debugger) must not turn into a burst of catch-up steps.
        float dt = MathF.Min(unscaledDt, 0.1f) * Time.TimeScale;
        Time.DeltaTime = dt;
        Time.ScaledTime += dt;
        Time.FrameCount++;

        PollInput?.Invoke();
        RunPendingStarts();

        long t0 = Stopwatch.GetTimestamp();
        _stepAccumulator += dt;
        int steps = 0;
        while (_stepAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            if (steps == MaxStepsPerFrame) { _stepAccumulator = 0; break; }
            _stepAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            RunLive<FixedUpdateHook>(_fixedLive);
            Physics?.Step(Time.FixedDeltaTime);
            Time.InFixedStep = false;
            Scheduler.AfterStep();
        }
        long t1 = Stopwatch.GetTimestamp();

        RunLive<UpdateHook>(_updateLive);
        Scheduler.AfterUpdate();
        RunLive<LateUpdateHook>(_lateLive);
        TickSceneLoad(realDt);
        long t2 = Stopwatch.GetTimestamp();

        Draw?.Invoke();
        long t3 = Stopwatch.GetTimestamp();

        FlushDestroys();
        PruneObjects();
        if (_pendingScene != null) SwitchScene();
        CompactLive();
        FrameEnded?.Invoke();

        LastPhysicsTicks = t1 - t0;
        LastUpdateTicks = t2 - t1;
        LastDrawTicks = t3 - t2;
    }

    enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

    // The per-frame hooks go through a struct so the JIT specialises one tight loop per hook.
    interface ILiveHook { void Invoke(Component c); }
    struct FixedUpdateHook : ILiveHook { public void Invoke(Component c) => c.FixedUpdate(); }
    struct UpdateHook : ILiveHook { public void Invoke(Component c) => c.Update(); }
    struct LateUpdateHook : ILiveHook { public void Invoke(Component c) => c.LateUpdate(); }

    /// <summary>
    /// Calls one hook on every live component. Components that go live during the pass wait for
    /// the next one; a failing hook is logged and the pass goes on with the next component.
    /// </summary>
    void RunLive<THook>(HookList live) where THook : struct, ILiveHook
    {
        int count = live.Count;
        int i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = live[i];
                    if (c != null) default(THook).Invoke(c);
                }
            }
            catch (Exception e) when (!RethrowHookExceptions)
            {
                var c = live[i];
                Log.Error($"{typeof(THook).Name.Replace("Hook", "")} of {c?.GetType().Name} on '{c?.Owner?.Name}' failed: {e}");
                i++;
            }
        }
    }

    void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.Awake(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.FixedUpdate: c.FixedUpdate(); break;
                case Hook.Update: c.Update(); break;
                case Hook.LateUpdate: c.LateUpdate(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                case Hook.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (!RethrowHookExceptions)
        {
            Log.Error($"{hook} of {c.GetType().Name} on '{c.Owner?.Name}' failed: {e}");
        }
    }

    /// <summary>Runs a hook of the physics layer's choosing with the same error handling as the engine's own.</summary>
    public void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) when (!RethrowHookExceptions)
        {
            Log.Error($"hook of {c.GetType().Name} on '{c.Owner?.Name}' failed: {e}");
        }
    }

    void RunPendingStarts()
    {
        // Start may enable more components; they start in the same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.Live) continue;
            c.Started = true;
            Call(c, Hook.Start);
        }
        _pendingStart.Clear();
    }

    // ---------------------------------------------------------------- objects and components

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        go.SceneGeneration = _sceneGeneration;
        if (_buildDepth > 0) _unborn.Add(go);
        else go.Born = true;
    }

    /// <summary>Objects created inside a build wake together when the outermost build ends.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0) return;
        if (--_buildDepth > 0) return;
        // Wake in creation order; waking may create more objects, which are born at once.
        var batch = _unborn.ToArray();
        _unborn.Clear();
        foreach (var go in batch) go.Born = true;
        foreach (var go in batch)
        {
            if (go.Destroyed) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        }
    }

    /// <summary>Brings one component's hooks in line with its enabled flag and its object's activity.</summary>
    internal void Refresh(Component c)
    {
        var go = c.Owner;
        if (go == null || !go.Born || c.Destroyed) return;
        if (!c.Awoken && go.ActiveInHierarchy)
        {
            c.Awoken = true;
            Call(c, Hook.Awake);
        }
        bool want = c.Awoken && c.Enabled && go.ActiveInHierarchy && !c.Destroyed;
        if (want && !c.Live)
        {
            c.Live = true;
            c.LiveIndex = _live.Count;
            _live.Add(c);
            if (FrameHooks.Overrides(c, FrameHook.FixedUpdate)) _fixedLive.Add(c);
            if (FrameHooks.Overrides(c, FrameHook.Update)) _updateLive.Add(c);
            if (FrameHooks.Overrides(c, FrameHook.LateUpdate)) _lateLive.Add(c);
            if (!c.Started) _pendingStart.Add(c);
            Call(c, Hook.OnEnable);
        }
        else if (!want && c.Live)
        {
            SetNotLive(c);
            c.StopAllSequences();
            Call(c, Hook.OnDisable);
        }
    }

    void SetNotLive(Component c)
    {
        c.Live = false;
        if (c.LiveIndex >= 0 && c.LiveIndex < _live.Count && _live[c.LiveIndex] == c)
        {
            _live[c.LiveIndex] = null;
            _liveHoles++;
        }
        c.LiveIndex = -1;
        _fixedLive.Remove(c);
        _updateLive.Remove(c);
        _lateLive.Remove(c);
    }

    void CompactLive()
    {
        _fixedLive.Compact();
        _updateLive.Compact();
        _lateLive.Compact();
        if (_liveHoles == 0) return;
        int w = 0;
        for (int r = 0; r < _live.Count; r++)
        {
            var c = _live[r];
            if (c == null) continue;
            c.LiveIndex = w;
            _live[w++] = c;
        }
        _live.RemoveRange(w, _live.Count - w);
        _liveHoles = 0;
    }

    /// <summary>Recomputes activity below <paramref name="root"/> after a SetActive or a re-parent.</summary>
    internal void RefreshHierarchy(GameObject root)
    {
        bool parentActive = root.Parent?.ActiveInHierarchyCached ?? true;
        Propagate(root, parentActive);
    }

    void Propagate(GameObject go, bool parentActive)
    {
        bool now = go.ActiveSelf && parentActive;
        bool changed = now != go.ActiveInHierarchyCached;
        go.ActiveInHierarchyCached = now;
        if (changed)
        {
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++) Refresh(comps[i]);
        }
        var kids = go.Children;
        for (int i = 0; i < kids.Count; i++) Propagate(kids[i], now);
    }

    internal void QueueDestroy(GameObject go)
    {
        if (go.Destroyed || go.PendingDestroy) return;
        go.PendingDestroy = true;
        _destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.Destroyed || c.PendingDestroy) return;
        c.PendingDestroy = true;
        _destroyComponents.Add(c);
    }

    void FlushDestroys()
    {
        // A destroy hook may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var comps = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (_destroyQueue.Count > 0)
            {
                var objs = _destroyQueue.ToArray();
                _destroyQueue.Clear();
                foreach (var go in objs) DestroyNow(go);
            }
        }
    }

    void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        if (c.Live)
        {
            SetNotLive(c);
            c.StopAllSequences();
            Call(c, Hook.OnDisable);
        }
        c.Destroyed = true;
        if (c.Awoken) Call(c, Hook.OnDestroy);
        c.Owner?.DetachComponent(c);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.Destroyed) return;
        go.Parent?.DetachChild(go);
        DestroyTree(go);
        _objectsDirty = true;
    }

    bool _objectsDirty;

    void DestroyTree(GameObject go)
    {
        // Children go first so that a parent's OnDestroy sees its children already torn down.
        var kids = go.Children;
        while (kids.Count > 0)
        {
            var k = kids[^1];
            go.DetachChild(k);
            DestroyTree(k);
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Live)
            {
                SetNotLive(c);
                c.StopAllSequences();
                Call(c, Hook.OnDisable);
            }
        }
        go.Destroyed = true;
        go.ActiveInHierarchyCached = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            c.Destroyed = true;
            if (c.Awoken) Call(c, Hook.OnDestroy);
        }
    }

    internal void PruneObjects()
    {
        if (!_objectsDirty) return;
        _objects.RemoveAll(o => o.Destroyed);
        _objectsDirty = false;
    }

    public GameObject Spawn(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, GameObject? parent)
    {
        BeginBuild();
        GameObject go;
        try
        {
            go = template.Build();
            if (parent != null) go.SetParent(parent, keepWorldPose: false);
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
        }
        finally { EndBuild(); }
        return go;
    }

    // ---------------------------------------------------------------- scenes

    public bool HasScene(string name) => Scenes.Contains(name);

    /// <summary>Asks for a scene switch at the end of this frame. Unknown names are refused with an error line.</summary>
    public bool RequestScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"scene '{name}' couldn't be loaded because it has not been added to the build");
            return false;
        }
        _pendingScene = name;
        return true;
    }

    public SceneLoad? RequestSceneAsync(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"scene '{name}' couldn't be loaded because it has not been added to the build");
            return null;
        }
        _pendingLoad = new SceneLoad(name);
        return _pendingLoad;
    }

    // How long a background load pretends to take, in real seconds, before it can switch.
    const float BackgroundLoadSeconds = 0.3f;

    void TickSceneLoad(float realDt)
    {
        var load = _pendingLoad;
        if (load == null) return;
        load.Progress = MathF.Min(0.9f, load.Progress + realDt / BackgroundLoadSeconds * 0.9f);
        if (load.Progress >= 0.9f && load.AllowSceneActivation && _pendingScene == null)
            _pendingScene = load.SceneName;
    }

    /// <summary>Loads a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!RequestScene(name)) return;
        SwitchScene();
        CompactLive();
    }

    void SwitchScene()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        var load = _pendingLoad != null && _pendingLoad.SceneName == name ? _pendingLoad : null;
        if (load != null) _pendingLoad = null;

        foreach (var go in _objects.ToArray())
            if (go.Parent == null && !go.Root.Persistent && !go.Destroyed) DestroyNow(go);
        FlushDestroys();
        PruneObjects();

        _sceneGeneration++;
        ActiveSceneName = name;
        ActiveBuildIndex = Scenes.IndexOf(name);
        SceneBuilding?.Invoke(name);
        BeginBuild();
        try { Scenes.BuilderOf(name)(); }
        finally { EndBuild(); }

        if (load != null)
        {
            load.Progress = 1f;
            load.IsDone = true;
        }
        SceneChanged?.Invoke(name);
    }

    // ---------------------------------------------------------------- application

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var c in AwakeComponents()) Guard(c, x => x.OnApplicationPause(paused));
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Quit hooks and listeners run once; the host stops after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var c in AwakeComponents()) Guard(c, x => x.OnApplicationQuit());
        Quitting?.Invoke();
    }

    List<Component> AwakeComponents()
    {
        var list = new List<Component>();
        foreach (var go in _objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i].Awoken && !comps[i].Destroyed) list.Add(comps[i]);
        }
        return list;
    }

    internal void MarkPersistent(GameObject go) => go.Root.Persistent = true;
}
