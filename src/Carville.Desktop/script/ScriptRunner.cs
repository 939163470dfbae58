using Carville.Desktop.Host;
using Carville.Platform;
using Carville.Platform.Input;

namespace Carville.Desktop.Script;

/// <summary>
/// Plays a parsed script inside the engine's input step: every line whose time has come runs,
/// in time order. The first failed check ends the run (through a clean quit) with its reason.
/// </summary>
public sealed class ScriptRunner
{
    // Float time accumulates 1/60 steps with rounding; a line at 1.0 must not slip a frame.
    const double Tolerance = 1e-4;

    readonly IReadOnlyList<ScriptLine> _lines;
    readonly Engine _engine;
    readonly IFrontEnd _frontEnd;
    readonly bool[] _tapped = new bool[Enum.GetValues<Key>().Length];
    bool _anyTapped;
    int _next;
    // Our own double clock: the engine's float time loses whole frames after a few hours.
    double _clock;

    public ScriptRunner(IReadOnlyList<ScriptLine> lines, Engine engine, IFrontEnd frontEnd)
    {
        _lines = lines;
        _engine = engine;
        _frontEnd = frontEnd;
    }

    /// <summary>The first failed check, naming its line; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Every line has run and no tapped key is still held.</summary>
    public bool Finished => _next >= _lines.Count && !_anyTapped;

    /// <summary>Runs in the input step, after the device has been read.</summary>
    public void Tick()
    {
        if (_anyTapped) ReleaseTaps();
        _clock += Time.UnscaledDeltaTime;
        double now = _clock + Tolerance;
        while (Failure == null && _next < _lines.Count && _lines[_next].At <= now)
            Run(_lines[_next++]);
    }

    void ReleaseTaps()
    {
        for (int i = 0; i < _tapped.Length; i++)
        {
            if (!_tapped[i]) continue;
            _tapped[i] = false;
            Keyboard.Inject((Key)i, false);
        }
        _anyTapped = false;
    }

    void Run(ScriptLine line)
    {
        switch (line.Kind)
        {
            case ScriptCommandKind.Press: Keyboard.Inject(line.Key, true); break;
            case ScriptCommandKind.Release: Keyboard.Inject(line.Key, false); break;
            case ScriptCommandKind.Tap:
                Keyboard.Inject(line.Key, true);
                _tapped[(int)line.Key] = true;
                _anyTapped = true;
                break;
            case ScriptCommandKind.Click: Click(line); break;
            case ScriptCommandKind.ExpectScene:
                if (_engine.ActiveSceneName != line.Target)
                    Fail(line, $"expected scene '{line.Target}' but the active scene is '{_engine.ActiveSceneName}'");
                break;
            case ScriptCommandKind.ExpectText: ExpectText(line); break;
            case ScriptCommandKind.DumpState:
                StateDump.Write(line.Target, _engine, Services.StoreSnapshot(), ScriptHooks.UiTexts?.Invoke());
                Log.Info($"script line {line.LineNumber}: state written to {line.Target}");
                break;
            case ScriptCommandKind.Screenshot:
                // A headless front end says why it has nothing to save; the run goes on.
                _frontEnd.SaveScreenshot(line.Target);
                break;
            case ScriptCommandKind.Quit: _engine.Quit(); break;
        }
    }

    void Click(ScriptLine line)
    {
        var click = ScriptHooks.Click;
        if (click == null) Fail(line, $"cannot click '{line.Target}': no UI");
        else if (!click(line.Target)) Fail(line, $"no active button named or labelled '{line.Target}'");
    }

    void ExpectText(ScriptLine line)
    {
        var texts = ScriptHooks.UiTexts;
        if (texts == null)
        {
            Fail(line, $"cannot read '{line.Target}': no UI");
            return;
        }
        string? seen = null;
        foreach (var (name, text) in texts())
        {
            if (name != line.Target) continue;
            if (text == line.Text) return;
            seen ??= text;
        }
        Fail(line, seen == null
            ? $"no active UI text named '{line.Target}'"
            : $"expected '{line.Target}' to show '{line.Text}' but it shows '{seen}'");
    }

    void Fail(ScriptLine line, string reason)
    {
        Failure = $"script line {line.LineNumber}: {reason}";
        Log.Error(Failure);
        _engine.Quit();
    }
}
