using Carville.Platform;
using Carville.Platform.Render;
using Raylib_cs;
using Camera = Carville.Platform.Render.Camera;

namespace Carville.Desktop.Render;

/// <summary>
/// The drawing back end: render-target cameras first, then the screen cameras in depth order,
/// each with its sky, scenery and image effects, then the minimap and the navigation markers.
/// Made after the window exists; nothing here runs headless.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    readonly GpuMeshes _meshes = new();
    readonly GpuTextures _textures = new();
    readonly SceneRenderer _scene;
    readonly EffectChain _effects = new();
    readonly MinimapDrawer _minimap = new();
    readonly List<Camera> _order = new(16);
    bool _ready;

    public RaylibRenderer() => _scene = new SceneRenderer(_meshes, _textures);

    /// <summary>Chunks and renderers drawn and skipped in the last frame, for tuning the scenes.</summary>
    public (int Chunks, int Renderers, int SkippedChunks, int SkippedRenderers, int SkippedParts) LastCounts =>
        (_scene.DrawnChunks, _scene.DrawnRenderers, _scene.SkippedChunks, _scene.SkippedRenderers, _scene.SkippedParts);

    public void Init()
    {
        _textures.Init();
        _scene.Init();
        _effects.Init();
        _minimap.Init();
        _ready = true;
    }

    /// <summary>A new scene brings new meshes; the old ones are let go rather than kept for ever.</summary>
    public void OnSceneChanged()
    {
        if (!_ready) return;
        _meshes.Clear();
        _textures.Clear();
        _minimap.Invalidate();
    }

    public void Draw(int w, int h)
    {
        if (!_ready) return;
        _effects.BeginFrame();
        _scene.ResetCounters();
        _minimap.Prepare(w, h);
        SortCameras();
        for (int i = 0; i < _order.Count; i++)
        {
            var cam = _order[i];
            if (cam.targetTexture is not { } rt) continue;
            Raylib.BeginTextureMode(_textures.Target(rt));
            _scene.Draw(cam, rt.width, rt.height, Background(cam));
            Raylib.EndTextureMode();
        }
        bool drewScreen = false;
        for (int i = 0; i < _order.Count; i++)
        {
            var cam = _order[i];
            if (cam.targetTexture != null) continue;
            int effects = EffectChain.CountEnabled(cam);
            if (effects > 0)
            {
                Raylib.BeginTextureMode(_effects.SceneTarget(cam, w, h));
                _scene.Draw(cam, w, h, Background(cam));
                Raylib.EndTextureMode();
                _effects.Run(cam, effects);
            }
            else
            {
                var sky = !drewScreen || cam.clearFlags != CameraClearFlags.DepthOnly ? Background(cam) : null;
                _scene.Draw(cam, w, h, sky);
            }
            drewScreen = true;
        }
        if (!drewScreen) Gl.Clear(Color.Black);
        _minimap.Draw(w, h);
        MarkerDrawer.Draw(w, h);
    }

    /// <summary>Clears the target for a camera and says which sky, if any, the scene pass should paint.</summary>
    static SkyMaterial? Background(Camera cam)
    {
        var sky = RenderSettings.skybox;
        if (cam.clearFlags == CameraClearFlags.Skybox && sky != null)
        {
            Gl.Clear(Colors.ToRl(sky.horizonColor));
            return sky;
        }
        Gl.Clear(Colors.ToRl(cam.backgroundColor));
        return null;
    }

    void SortCameras()
    {
        _order.Clear();
        var all = RenderWorld.Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!Objects.Alive(c) || !c.IsActiveAndEnabled) continue;
            // Insertion keeps equal depths in enable order, as the list is short.
            int at = _order.Count;
            while (at > 0 && _order[at - 1].depth > c.depth) at--;
            _order.Insert(at, c);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        _ready = false;
        var (chunks, renderers, skippedChunks, skippedRenderers, skippedParts) = LastCounts;
        Log.Info($"last frame drew {chunks} scenery chunks ({skippedChunks} culled, and {skippedParts} pieces of the drawn ones) and {renderers} renderers ({skippedRenderers} culled)");
        _scene.Shutdown();
        _effects.Shutdown();
        _minimap.Shutdown();
        _meshes.Clear();
        _textures.Clear();
    }
}
