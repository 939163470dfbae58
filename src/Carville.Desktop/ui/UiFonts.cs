using System.Diagnostics;
using Carville.Platform;
using Raylib_cs;

namespace Carville.Desktop.Ui;

/// <summary>
/// DejaVu Sans (regular and bold) loaded once at a few sizes, each drawn scaled down from the
/// nearest larger size so text stays crisp; Raylib's built-in font when the files are missing.
/// All sizes share one texture with the plain shapes (see <see cref="UiAtlas"/>), so a HUD of
/// panels and labels goes out as one batch instead of a draw call per texture switch.
/// </summary>
static class UiFonts
{
    static readonly int[] Sizes = { 18, 28, 44, 72 };
    static Font[] _regular = Array.Empty<Font>();
    static Font[] _bold = Array.Empty<Font>();
    static Font _fallback;
    static bool _ready;

    public static bool UsingTrueType { get; private set; }

    public static void Load()
    {
        _fallback = Raylib.GetFontDefault();
        var codepoints = Codepoints();
        _regular = LoadAll(Locate("DejaVuSans.ttf", "DejaVu Sans"), codepoints);
        _bold = LoadAll(Locate("DejaVuSans-Bold.ttf", "DejaVu Sans:bold"), codepoints);
        if (_bold.Length == 0) _bold = _regular;
        UsingTrueType = _regular.Length > 0;
        if (UsingTrueType) UiAtlas.Build(_regular, _bold);
        if (!UsingTrueType) Log.Warning("UI font DejaVuSans.ttf not found; using the built-in font");
        _ready = true;
    }

    public static Font Pick(float sizePixels, bool bold)
    {
        if (!_ready) return default;
        var set = bold ? _bold : _regular;
        if (set.Length == 0) return _fallback;
        for (int i = 0; i < set.Length; i++)
            if (set[i].BaseSize >= sizePixels) return set[i];
        return set[^1];
    }

    /// <summary>The built-in font is tiny; its glyphs are spaced by size/10 to stay legible.</summary>
    public static float Spacing(float sizePixels) => UsingTrueType ? 0f : sizePixels / 10f;

    public static void Unload()
    {
        if (UiAtlas.Built)
        {
            UiAtlas.Unload(_regular, _bold);
        }
        else
        {
            foreach (var f in _regular) Raylib.UnloadFont(f);
            if (!ReferenceEquals(_bold, _regular)) foreach (var f in _bold) Raylib.UnloadFont(f);
        }
        _regular = _bold = Array.Empty<Font>();
        _ready = false;
    }

    static Font[] LoadAll(string? path, int[] codepoints)
    {
        if (path == null) return Array.Empty<Font>();
        var list = new List<Font>();
        foreach (int size in Sizes)
        {
            var f = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(f) || f.GlyphCount == 0) continue;
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            list.Add(f);
        }
        return list.ToArray();
    }

    static string? Locate(string file, string pattern)
    {
        string direct = Path.Combine("/usr/share/fonts/truetype/dejavu", file);
        if (File.Exists(direct)) return direct;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", $"-f %{{file}} \"{pattern}\"")
            { RedirectStandardOutput = true, UseShellExecute = false });
            if (p == null) return null;
            string found = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return found.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(found) ? found : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in "←↑→↓★☆✓✗•…×€‘’“”–—▶■●") list.Add(c);
        return list.ToArray();
    }
}
