using Carville.Desktop.Host;

namespace Carville.Desktop.Window;

/// <summary>The native window front end (drawing, sound, input through Raylib).</summary>
public static class RaylibFrontEnd
{
    /// <summary>Opens the window; throws with a clear message when no display is reachable.</summary>
    public static IFrontEnd Create(WindowOptions options) =>
        throw new InvalidOperationException("the window front end is not built yet; run with --headless");
}
