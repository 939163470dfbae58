using Carville.Platform;
using Carville.Platform.Input;

namespace Carville.Desktop.Host;

/// <summary>
/// No window, no sound, no device input: every frame is exactly 1/60 s of both game and real
/// time, so a headless run is the same run every time and goes as fast as the machine allows.
/// </summary>
public sealed class HeadlessFrontEnd : IFrontEnd
{
    public const float Step = 1f / 60f;

    public bool IsHeadless => true;

    public void Attach(Engine engine)
    {
        // No device to read, but key, pointer and pad edges must still last exactly one frame for scripted taps.
        engine.PollInput = () =>
        {
            InputActions.NextFrame();
            InputActions.DevicesPolled();
        };
        engine.Draw = null;
    }

    public bool BeginFrame(out float unscaledDt, out float realDt)
    {
        unscaledDt = Step;
        realDt = Step;
        return true;
    }

    public void EndFrame()
    {
    }

    public bool SaveScreenshot(string path)
    {
        Log.Warning($"screenshot {path} skipped: a headless run has no pixels");
        return false;
    }

    public void Dispose()
    {
    }
}
