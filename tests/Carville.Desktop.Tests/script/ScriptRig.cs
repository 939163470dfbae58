using Carville.Desktop.Host;
using Carville.Desktop.Script;
using Carville.Platform;
using Carville.Platform.Input;

namespace Carville.Desktop.Tests.Script;

/// <summary>A headless engine with one probe object, running a script through the real loop.</summary>
public sealed class ScriptRig : IDisposable
{
    public Engine Engine { get; } = new() { RethrowHookExceptions = true };
    public KeyProbe Probe { get; private set; } = null!;
    readonly HeadlessFrontEnd _frontEnd = new();

    public ScriptRig()
    {
        Log.QuietConsole = true;
        Keyboard.Reset();
        ScriptHooks.Click = null;
        ScriptHooks.UiTexts = null;
        Engine.Scenes.Register("Probe", 0, () => Probe = new GameObject("probe").AddComponent<KeyProbe>());
        _frontEnd.Attach(Engine);
        Engine.LoadSceneNow("Probe");
    }

    /// <summary>Runs the script until it quits, fails, ends, or the frame limit.</summary>
    public ScriptRunner Run(string source, int frames = 600)
    {
        var lines = ScriptParser.Parse(source, out var error) ?? throw new ArgumentException(error);
        var runner = new ScriptRunner(lines, Engine, _frontEnd);
        new GameLoop(Engine, _frontEnd) { Script = runner, FrameLimit = frames, QuitWhenScriptEnds = true }.Run();
        return runner;
    }

    public void Dispose()
    {
        ScriptHooks.Click = null;
        ScriptHooks.UiTexts = null;
        Keyboard.Reset();
        Engine.Dispose();
    }
}

/// <summary>Notes, per frame, whether W is held and whether it went down this frame.</summary>
public sealed class KeyProbe : Component
{
    public readonly List<int> HeldFrames = new();
    public readonly List<int> WentDownFrames = new();

    protected override void Update()
    {
        if (Keyboard.IsDown(Key.W)) HeldFrames.Add(Time.FrameCount);
        if (Keyboard.WentDown(Key.W)) WentDownFrames.Add(Time.FrameCount);
    }
}
