using Carville.Platform;
using Raylib_cs;

namespace Carville.Desktop.Ui;

/// <summary>Picture files used by image sprites, loaded on first use; a missing file is reported once and drawn as a rect.</summary>
static class UiTextures
{
    static readonly Dictionary<string, Texture2D?> _loaded = new();

    public static Texture2D? Get(string path)
    {
        if (_loaded.TryGetValue(path, out var t)) return t;
        Texture2D? result = null;
        if (File.Exists(path))
        {
            var tex = Raylib.LoadTexture(path);
            if (Raylib.IsTextureValid(tex))
            {
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                result = tex;
            }
        }
        if (result == null) Log.Warning($"UI picture '{path}' could not be loaded");
        _loaded[path] = result;
        return result;
    }

    public static void Unload()
    {
        foreach (var t in _loaded.Values) if (t is { } tex) Raylib.UnloadTexture(tex);
        _loaded.Clear();
    }
}
