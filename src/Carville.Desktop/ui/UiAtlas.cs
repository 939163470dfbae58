using Raylib_cs;

namespace Carville.Desktop.Ui;

/// <summary>
/// Packs every loaded font size into one texture with a small white square that Raylib's shapes
/// sample. Each change of texture ends a batch, and a software rasteriser pays dearly for every
/// batch: a HUD of panels with labels on them, drawn from separate textures, cost more than the
/// whole city behind it.
/// </summary>
static unsafe class UiAtlas
{
    const int Width = 2048;
    const int WhiteSize = 8;

    static Texture2D _texture;

    public static bool Built { get; private set; }

    /// <summary>Moves the fonts' glyphs into the shared texture and points the shapes at its white square.</summary>
    public static void Build(params Font[][] sets)
    {
        var fonts = Distinct(sets);
        if (fonts.Count == 0) return;
        // Shelf packing, tallest first: a handful of atlases of similar widths pack tightly enough.
        fonts.Sort((a, b) => Get(b).Texture.Height.CompareTo(Get(a).Texture.Height));
        int x = 0, y = 0, shelf = 0, width = Width;
        foreach (var (set, i) in fonts) width = Math.Max(width, set[i].Texture.Width);
        var place = new (int X, int Y)[fonts.Count];
        for (int k = 0; k < fonts.Count; k++)
        {
            var t = Get(fonts[k]).Texture;
            if (x + t.Width > width) { x = 0; y += shelf; shelf = 0; }
            place[k] = (x, y);
            x += t.Width;
            shelf = Math.Max(shelf, t.Height);
        }
        if (x + WhiteSize > width) { x = 0; y += shelf; shelf = 0; }
        var white = (X: x, Y: y);
        int height = y + Math.Max(shelf, WhiteSize);

        var pixels = new byte[width * height * 4];
        for (int k = 0; k < fonts.Count; k++) Copy(Get(fonts[k]).Texture, pixels, width, place[k].X, place[k].Y);
        for (int wy = 0; wy < WhiteSize; wy++)
            Array.Fill(pixels, (byte)255, ((white.Y + wy) * width + white.X) * 4, WhiteSize * 4);

        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        for (int k = 0; k < fonts.Count; k++)
        {
            var (set, i) = fonts[k];
            Raylib.UnloadTexture(set[i].Texture);
            set[i].Texture = _texture;
            for (int g = 0; g < set[i].GlyphCount; g++)
            {
                set[i].Recs[g].X += place[k].X;
                set[i].Recs[g].Y += place[k].Y;
            }
        }
        // Sampled well inside the square, so filtering never blends in a neighbouring glyph.
        Raylib.SetShapesTexture(_texture, new Rectangle(white.X + 2, white.Y + 2, WhiteSize - 4, WhiteSize - 4));
        Built = true;
    }

    /// <summary>Frees what the fonts hold besides the shared texture, then the texture once.</summary>
    public static void Unload(params Font[][] sets)
    {
        if (!Built) return;
        Raylib.SetShapesTexture(new Texture2D(), new Rectangle(0, 0, 0, 0));
        foreach (var (set, i) in Distinct(sets))
        {
            Raylib.UnloadFontData(set[i].Glyphs, set[i].GlyphCount);
            Raylib.MemFree(set[i].Recs);
        }
        Raylib.UnloadTexture(_texture);
        Built = false;
    }

    static Font Get((Font[] Set, int Index) f) => f.Set[f.Index];

    static List<(Font[] Set, int Index)> Distinct(Font[][] sets)
    {
        var list = new List<(Font[], int)>();
        for (int s = 0; s < sets.Length; s++)
        {
            bool seen = false;
            for (int e = 0; e < s; e++) seen |= ReferenceEquals(sets[e], sets[s]);
            if (seen) continue;
            for (int i = 0; i < sets[s].Length; i++) list.Add((sets[s], i));
        }
        return list;
    }

    static void Copy(Texture2D texture, byte[] into, int width, int ox, int oy)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        var colors = Raylib.LoadImageColors(image);
        for (int row = 0; row < image.Height; row++)
        for (int col = 0; col < image.Width; col++)
        {
            var c = colors[row * image.Width + col];
            int at = ((oy + row) * width + ox + col) * 4;
            into[at] = c.R;
            into[at + 1] = c.G;
            into[at + 2] = c.B;
            into[at + 3] = c.A;
        }
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(image);
    }
}
