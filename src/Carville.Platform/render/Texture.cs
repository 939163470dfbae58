using Carville.Platform.UI;

namespace Carville.Platform.Render;

/// <summary>
/// An image the back end uploads once: RGBA bytes made in code (there are no image files), or,
/// for a <see cref="RenderTexture"/>, what a camera drew into it.
/// </summary>
public class Texture
{
    public readonly string name;
    public readonly int width;
    public readonly int height;
    /// <summary>width × height × 4 bytes, rows from the top; null for render targets.</summary>
    public readonly byte[]? pixels;

    public Texture(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"texture '{name}' needs a positive size");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {pixels.Length} bytes for {width}×{height}");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    bool? _seeThrough;

    /// <summary>
    /// Whether any texel is less than opaque, so surfaces wearing it are blended and hide nothing.
    /// Read from the pixels once; a render target counts as opaque.
    /// </summary>
    public bool IsSeeThrough
    {
        get
        {
            if (_seeThrough is { } known) return known;
            bool see = false;
            var px = pixels ?? Array.Empty<byte>();
            for (int i = 3; i < px.Length && !see; i += 4) see = px[i] < 255;
            _seeThrough = see;
            return see;
        }
    }

    /// <summary>A checkerboard of two colours, <paramref name="cells"/> squares a side.</summary>
    public static Texture Checker(string name, int size, int cells, Color a, Color b)
    {
        var px = new byte[size * size * 4];
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
                int i = (y * size + x) * 4;
                px[i] = ToByte(c.R);
                px[i + 1] = ToByte(c.G);
                px[i + 2] = ToByte(c.B);
                px[i + 3] = ToByte(c.A);
            }
        return new Texture(name, size, size, px);
    }

    /// <summary>Horizontal stripes (windows on a facade, lane marks) of a colour over a base.</summary>
    public static Texture Stripes(string name, int size, int stripes, Color baseColor, Color stripe)
    {
        var px = new byte[size * size * 4];
        int band = Math.Max(2, size / Math.Max(1, stripes));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool on = (y % band) < band / 2 && (x % band) > band / 4 && (x % band) < band * 3 / 4;
                var c = on ? stripe : baseColor;
                int i = (y * size + x) * 4;
                px[i] = ToByte(c.R);
                px[i + 1] = ToByte(c.G);
                px[i + 2] = ToByte(c.B);
                px[i + 3] = ToByte(c.A);
            }
        return new Texture(name, size, size, px);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>A texture a camera draws into (its <c>targetTexture</c>); materials can show it.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "render target") : base(name, width, height, null) { }
}
