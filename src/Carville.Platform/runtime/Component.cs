using Carville.Platform.Physics;

namespace Carville.Platform;

/// <summary>
/// Base of every piece of game logic attached to a scene object.
///
/// Lifecycle, in the order the engine calls it:
///   Awake       once, the first time the object is active in the hierarchy (even if disabled)
///   OnEnable    each time the component becomes active and enabled
///   Start       once, at the start of the next frame, before its first step or frame hook
///   FixedUpdate every physics step (50 Hz of scaled time) while active and enabled
///   Update      every frame while active and enabled
///   LateUpdate  every frame, after all Updates and timed sequences
///   OnDisable   each time it stops being active and enabled (its sequences stop here)
///   OnDestroy   once, at the end of the frame in which it (or its object) was destroyed
/// Trigger and collision hooks run after each physics step; application pause, resume and quit
/// reach every awake component of an active object. The frame order itself is written down
/// once, in <see cref="Engine.Frame"/>.
/// </summary>
public abstract class Component
{
    internal GameObject? Owner;
    bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal int LiveIndex = -1;
    int _fixedSlot = -1, _updateSlot = -1, _lateSlot = -1;
    internal bool Destroyed;
    internal bool PendingDestroy;
    internal List<Sequence>? Sequences;

    public GameObject GameObject => Owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Engine.Refresh(this);
        }
    }

    internal ref int HookSlot(FrameHook hook)
    {
        if (hook == FrameHook.FixedUpdate) return ref _fixedSlot;
        if (hook == FrameHook.Update) return ref _updateSlot;
        return ref _lateSlot;
    }

    /// <summary>True while it receives step and frame hooks.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs the iterator at once up to its first wait, then resumes it as its waits are met.
    /// A component that is not active and enabled cannot start one (a warning, like the engine we replace).
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> routine)
    {
        var seq = new Sequence();
        if (!Live)
        {
            Log.Warning($"sequence not started: '{Owner?.Name}' is inactive");
            return seq;
        }
        seq.Routine = routine;
        seq.Owner = this;
        (Sequences ??= new List<Sequence>()).Add(seq);
        GameObject.Engine.Scheduler.Begin(seq);
        return seq;
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence == null || sequence.Owner != this) return;
        sequence.Finish();
    }

    public void StopAllSequences()
    {
        if (Sequences == null) return;
        foreach (var s in Sequences) s.Finish();
        Sequences.Clear();
    }
}
