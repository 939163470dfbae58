using System.Runtime.InteropServices;
using Carville.Platform;
using Raylib_cs;

namespace Carville.Desktop.Render;

/// <summary>The GL calls Raylib's binding does not offer, or offers in a slower form, from the system's GL library.</summary>
static partial class Gl
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400, RendererName = 0x1F01;
    const uint TrianglesMode = 0x0004, UnsignedShort = 0x1403;
    static bool _missing;

    /// <summary>Hands what was sent so far to the driver to draw, without waiting for it.</summary>
    public static void Flush()
    {
        if (_missing) return;
        try { glFlush(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Only a head start is lost: the frame is drawn in full at the swap all the same.
            Missing(e);
        }
    }

    /// <summary>
    /// Clears colour, depth and stencil of the current target. The window's depth buffer shares
    /// its words with the stencil, and clearing depth alone makes a software rasteriser keep the
    /// stencil bits of every pixel by hand; clearing both is a plain fill. Nothing draws with the stencil.
    /// </summary>
    public static void Clear(Color c)
    {
        if (_missing)
        {
            Raylib.ClearBackground(c);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        try { glClear(ColorBit | DepthBit | StencilBit); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Missing(e);
            Raylib.ClearBackground(c);
        }
    }

    static bool _noMultiDraw;

    /// <summary>
    /// Draws runs of the bound vertex array's 16-bit indices as triangles in one call; each run
    /// is a start (in indices) and a length. Without the call in the GL library, one draw a run.
    /// </summary>
    public static unsafe void DrawRuns(ReadOnlySpan<int> starts, ReadOnlySpan<int> counts, Span<nint> scratch)
    {
        int n = counts.Length;
        if (n == 0) return;
        if (!_noMultiDraw)
        {
            // The call takes byte offsets into the bound index buffer, passed as pointers.
            for (int i = 0; i < n; i++) scratch[i] = starts[i] * sizeof(ushort);
            try
            {
                fixed (int* c = counts)
                fixed (nint* o = scratch)
                    glMultiDrawElements(TrianglesMode, c, UnsignedShort, o, n);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _noMultiDraw = true;
                Log.Warning($"no glMultiDrawElements in the GL library ({e.Message}); scenery runs are drawn one call each");
            }
        }
        for (int i = 0; i < n; i++) Rlgl.DrawVertexArrayElements(starts[i], counts[i], null);
    }

    static bool? _software;

    /// <summary>
    /// Whether the frames are drawn by the processor (Mesa's software rasterisers) rather than a
    /// graphics card. Asked of the driver once; the renderer does not change while the window lives.
    /// </summary>
    public static bool IsSoftwareRenderer() => _software ??= AskSoftwareRenderer();

    static bool AskSoftwareRenderer()
    {
        try
        {
            var name = Marshal.PtrToStringUTF8(glGetString(RendererName)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || name.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static void Missing(Exception e)
    {
        _missing = true;
        Log.Warning($"no GL library to call directly ({e.Message}); frames are sent whole and cleared through Raylib");
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glMultiDrawElements(uint mode, int* counts, uint type, nint* offsets, int drawCount);
}
