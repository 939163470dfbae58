using Carville.Platform;
using Carville.Platform.CameraFx;
using Carville.Platform.Input;
using Carville.Platform.Minimap;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gallery;

/// <summary>
/// The gallery's keys: 1 water (distortion and colour clamp), 2 radial blur, 3 colour levels,
/// 4 the garage look, M the full-screen map, K the other sky, F the fog.
/// </summary>
sealed class GalleryControls : Component
{
    public WaterDistortion? water;
    public ColorClamp? clamp;
    public RadialBlur? blur;
    public ColorLevels? levels;
    public PostProcessLook? look;
    public MinimapController? map;

    protected override void Update()
    {
        if (Keyboard.WentDown(Key.Alpha1) && water != null && clamp != null)
        {
            water.Enabled = !water.Enabled;
            clamp.Enabled = water.Enabled;
        }
        if (Keyboard.WentDown(Key.Alpha2) && blur != null) blur.Enabled = !blur.Enabled;
        if (Keyboard.WentDown(Key.Alpha3) && levels != null) levels.Enabled = !levels.Enabled;
        if (Keyboard.WentDown(Key.Alpha4) && look != null) look.Enabled = !look.Enabled;
        if (Keyboard.WentDown(Key.M) && map != null) map.ToggleFullMap();
        if (Keyboard.WentDown(Key.K))
            RenderSettings.skybox = RenderSettings.skybox == GalleryMaterials.OpenWorldSky ? GalleryMaterials.DuskSky : GalleryMaterials.OpenWorldSky;
        if (Keyboard.WentDown(Key.F)) RenderSettings.fog = !RenderSettings.fog;
    }
}
