using Carville.Platform.Render;
using Raylib_cs;
using Texture = Carville.Platform.Render.Texture;
using RenderTexture = Carville.Platform.Render.RenderTexture;

namespace Carville.Desktop.Render;

/// <summary>Textures and render targets on the GPU, made on first use.</summary>
sealed unsafe class GpuTextures
{
    readonly Dictionary<Texture, Texture2D> _textures = new(64, ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    public Texture2D White { get; private set; }

    public void Init()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The GPU texture for a material slot; white when empty, so one shader serves both cases.</summary>
    public Texture2D Get(Texture? texture)
    {
        if (texture == null) return White;
        if (texture is RenderTexture rt) return Target(rt).Texture;
        if (_textures.TryGetValue(texture, out var t)) return t;
        fixed (byte* p = texture.pixels)
        {
            var image = new Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        // Our textures are tiny and fog hides the distance, so plain bilinear is enough and half
        // the texel reads of trilinear filtering.
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        _textures[texture] = t;
        return t;
    }

    public RenderTexture2D Target(RenderTexture rt)
    {
        if (_targets.TryGetValue(rt, out var t)) return t;
        t = Raylib.LoadRenderTexture(rt.width, rt.height);
        Raylib.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        _targets[rt] = t;
        return t;
    }

    public void Clear()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        foreach (var t in _targets.Values) Raylib.UnloadRenderTexture(t);
        _textures.Clear();
        _targets.Clear();
    }
}
