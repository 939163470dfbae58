using System.Runtime.InteropServices;

namespace Carville.Desktop.Window;

/// <summary>
/// Checks that an X display can be opened before the window library tries: opening a window
/// without one kills the process in native code, where no exception can be caught.
/// </summary>
static partial class X11Display
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a display answers, else the reason in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return "no display: DISPLAY is not set; run with --headless, or under xvfb-run";
        try
        {
            var d = XOpenDisplay(name);
            if (d == IntPtr.Zero) return $"cannot open display '{name}'; run with --headless, or under xvfb-run";
            XCloseDisplay(d);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no X11 library (libX11.so.6) to open a window with; run with --headless, or install libx11-6";
        }
    }
}
