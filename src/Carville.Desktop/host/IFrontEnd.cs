using Carville.Platform;

namespace Carville.Desktop.Host;

/// <summary>
/// What the host loop needs from a front end: a window with drawing, sound and input, or the
/// headless stand-in. The host owns the loop; the front end owns everything native.
/// </summary>
public interface IFrontEnd : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Hooks the front end into the engine (input polling, drawing). Called once.</summary>
    void Attach(Engine engine);

    /// <summary>Waits for the next frame and says how long the last one took; false once the window closed.</summary>
    bool BeginFrame(out float unscaledDt, out float realDt);

    /// <summary>Presents the drawn frame.</summary>
    void EndFrame();

    /// <summary>Saves the last presented frame as PNG; false (with a warning) where there are no pixels.</summary>
    bool SaveScreenshot(string path);
}
