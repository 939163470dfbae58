using System.Diagnostics;
using Carville.Desktop.Script;
using Carville.Platform;

namespace Carville.Desktop.Host;

/// <summary>
/// The one loop of the game, windowed or headless: ask the front end for a frame, run the
/// engine's frame, present, measure. Catch-up of physics steps is capped inside the engine.
/// </summary>
public sealed class GameLoop
{
    readonly Engine _engine;
    readonly IFrontEnd _frontEnd;

    public GameLoop(Engine engine, IFrontEnd frontEnd)
    {
        _engine = engine;
        _frontEnd = frontEnd;
    }

    /// <summary>Stop cleanly after this many frames; null runs until something quits.</summary>
    public int? FrameLimit { get; init; }
    public ScriptRunner? Script { get; init; }
    /// <summary>Quit once the script has run its last line (headless runs have nothing else to end them).</summary>
    public bool QuitWhenScriptEnds { get; init; }
    public FrameStats? Stats { get; init; }

    public int FramesRun { get; private set; }

    volatile bool _stopRequested;

    /// <summary>Asks the loop to quit cleanly before its next frame; safe from any thread (Ctrl+C).</summary>
    public void RequestStop() => _stopRequested = true;

    public void Run()
    {
        if (Script != null)
        {
            // Script lines act in the input step, after the device, so a scripted key wins.
            var script = Script;
            var devicePoll = _engine.PollInput;
            _engine.PollInput = () =>
            {
                devicePoll?.Invoke();
                script.Tick();
            };
        }

        while (!_engine.QuitRequested)
        {
            if (FramesRun >= FrameLimit || _stopRequested)
            {
                _engine.Quit();
                break;
            }
            // The front end does its pacing wait in here, so it stays out of the frame cost.
            if (!_frontEnd.BeginFrame(out float dt, out float realDt))
            {
                _engine.Quit();
                break;
            }
            long alloc0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _engine.Frame(dt, realDt);
            _frontEnd.EndFrame();
            long t1 = Stopwatch.GetTimestamp();
            long alloc1 = GC.GetAllocatedBytesForCurrentThread();
            FramesRun++;

            Stats?.Record(Time.UnscaledTime, (t1 - t0) * 1000.0 / Stopwatch.Frequency,
                _engine.LastUpdateTicks, _engine.LastPhysicsTicks, _engine.LastDrawTicks, alloc1 - alloc0);

            if (QuitWhenScriptEnds && Script != null && Script.Finished) _engine.Quit();
        }
    }
}
