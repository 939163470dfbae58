using Carville.Desktop.Host;

namespace Carville.Desktop.Window;

/// <summary>The native window front end (drawing, sound, input through Raylib).</summary>
public static class RaylibFrontEnd
{
    /// <summary>Opens the window; throws with a clear message when no display is reachable.</summary>
    public static IFrontEnd Create(WindowOptions options)
    {
        var problem = X11Display.Problem();
        if (problem != null) throw new InvalidOperationException(problem);
        return new RaylibWindow(options);
    }
}
