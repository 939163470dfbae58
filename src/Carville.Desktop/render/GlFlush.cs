using System.Runtime.InteropServices;
using Carville.Platform;

namespace Carville.Desktop.Render;

/// <summary>The one GL call Raylib's binding does not offer, from the system's GL library.</summary>
static partial class Gl
{
    static bool _missing;

    /// <summary>Hands what was sent so far to the driver to draw, without waiting for it.</summary>
    public static void Flush()
    {
        if (_missing) return;
        try { glFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only a head start is lost: the frame is drawn in full at the swap all the same.
            _missing = true;
            Log.Warning($"no glFlush in the system GL library ({e.Message}); frames are sent whole");
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
