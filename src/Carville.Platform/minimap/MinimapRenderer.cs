using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Minimap;

/// <summary>
/// The HUD minimap panel. It shows the view of <see cref="mapCamera"/> (the game switches it
/// between the on-foot and the car camera); with none set, or one that is switched off, the
/// first active minimap camera. The panel grows with its object's scale (and its parents'), so
/// scaling the HUD object that holds it enlarges it.
/// </summary>
public sealed class MinimapRenderer : Component
{
    public static readonly LiveList<MinimapRenderer> All = new();

    public MinimapCamera? mapCamera;
    /// <summary>The screen point the panel hangs from (fractions, 0,0 bottom-left) and its inward offset, in reference pixels.</summary>
    public Vector2 anchor = new(0, 0);
    public Vector2 offset = new(20, 20);
    public Vector2 size = new(200, 200);
    public bool round = true;
    public Color background = new(0.16f, 0.20f, 0.16f, 0.92f);
    public Color border = new(1, 1, 1, 0.9f);
    public float borderWidth = 3f;

    /// <summary>The camera whose view is drawn now, or null when there is none.</summary>
    public MinimapCamera? ActiveCamera
    {
        get
        {
            if (Objects.Alive(mapCamera) && mapCamera.IsActiveAndEnabled) return mapCamera;
            var all = MinimapCamera.All.Items;
            for (int i = 0; i < all.Count; i++)
                if (Objects.Alive(all[i]) && all[i].IsActiveAndEnabled) return all[i];
            return null;
        }
    }

    /// <summary>Switches the view to another minimap camera.</summary>
    public void SetCamera(MinimapCamera? camera) => mapCamera = camera;

    public ScreenRect PanelOnScreen(float screenWidth, float screenHeight)
    {
        float scale = 1;
        for (var t = Transform; t != null; t = t.Parent) scale *= MathF.Abs(t.LocalScale.X);
        if (scale <= 0) scale = 1;
        return MinimapProjection.PanelRect(screenWidth, screenHeight, anchor, offset, size * scale);
    }

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
