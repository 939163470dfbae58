/*
 * Gives the runtime tests an engine they step by hand and a component that records its hooks.
 * Nothing advances on its own: a test builds objects, calls Frames or Seconds, then reads the
 * journal, and disposing the fixture disposes the engine. Several Recorders can write to one list,
 * which shows the order of hooks across objects.
 */
using Carville.Platform;

namespace Carville.Platform.Tests.Runtime;

/// <summary>A fresh engine per test, stepped by hand at 60 frames a second.</summary>
public sealed class EngineFixture : IDisposable
{
    public const float Step = 1f / 60f;
    public Engine Engine { get; } = new() { RethrowHookExceptions = true };

    public EngineFixture() => Log.QuietConsole = true;

    public void Frames(int n, float dt = Step)
    {
        for (int i = 0; i < n; i++) Engine.Frame(dt, dt);
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.01 s still runs one frame.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    public void Dispose() => Engine.Dispose();
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// May stay null, in which case the hooks are simply not noted.
    /// </summary>
    public List<string>? Journal;
    public string Id = "";
    /// <summary>
    /// Runs inside Update, after the note, so a test can act from within a hook.
    /// </summary>
    public Action<Recorder>? OnUpdate;

    void Note(string what) => Journal?.Add($"{Id}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
