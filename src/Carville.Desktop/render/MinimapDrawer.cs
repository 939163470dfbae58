using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Raylib_cs;
using ScreenRect = Carville.Platform.UI.ScreenRect;

namespace Carville.Desktop.Render;

/// <summary>
/// The HUD minimap, drawn in 2D from the map data into a small target and shown through a round
/// or square mask, and the full-screen map when it is open. No scene redraw, no allocation.
/// The target is redrawn only every few frames: the map moves slowly on screen, and every switch
/// of render target makes a software rasteriser finish all the drawing queued before it.
/// </summary>
sealed class MinimapDrawer
{
    Shader _mask;
    int _locRound;
    // Three frames at 60 a second keep the map at 20 updates a second, smooth for a panel this small.
    const int RefreshFrames = 3;

    RenderTexture2D _panel;
    int _pw, _ph;
    MinimapRenderer? _drawn;
    int _age;

    public void Init()
    {
        _mask = Raylib.LoadShaderFromMemory(null, EffectShaders.CircleMask);
        _locRound = Raylib.GetShaderLocation(_mask, "round");
    }

    public void Shutdown()
    {
        Raylib.UnloadShader(_mask);
        if (_pw > 0) Raylib.UnloadRenderTexture(_panel);
        _pw = _ph = 0;
    }

    /// <summary>
    /// Redraws the panel's target when it is due. Called before the scene, so the software
    /// rasteriser fills the small target while the scene is still being sent, instead of the
    /// frame stopping twice to switch targets and wait for it near the end.
    /// </summary>
    public void Prepare(int w, int h)
    {
        if (OpenFullMap() != null) return;
        _age++;
        var panels = MinimapRenderer.All.Items;
        for (int i = 0; i < panels.Count; i++)
        {
            var map = panels[i];
            if (!Objects.Alive(map) || !map.IsActiveAndEnabled || map.ActiveCamera is not { } cam) continue;
            var rect = map.PanelOnScreen(w, h);
            int pw = Math.Max(8, (int)rect.Width), ph = Math.Max(8, (int)rect.Height);
            if (pw != _pw || ph != _ph)
            {
                if (_pw > 0) Raylib.UnloadRenderTexture(_panel);
                _panel = Raylib.LoadRenderTexture(pw, ph);
                Raylib.SetTextureFilter(_panel.Texture, TextureFilter.Bilinear);
                _pw = pw;
                _ph = ph;
                _drawn = null;
            }
            // One target for the one panel a HUD has; were there a second, only the first is shown.
            if (map != _drawn || _age >= RefreshFrames) Refresh(map, cam, pw, ph, MinimapProjection.HudScale(w, h));
            return;
        }
    }

    public void Draw(int w, int h)
    {
        if (OpenFullMap() is { } full)
        {
            DrawFullMap(full, w, h);
            return;
        }
        var panels = MinimapRenderer.All.Items;
        for (int i = 0; i < panels.Count; i++)
            if (Objects.Alive(panels[i]) && panels[i].IsActiveAndEnabled && panels[i] == _drawn) DrawPanel(panels[i], w, h);
    }

    static MinimapController? OpenFullMap()
    {
        var controllers = MinimapController.All.Items;
        for (int i = 0; i < controllers.Count; i++)
            if (controllers[i].IsFullMapOpen && controllers[i].IsActiveAndEnabled) return controllers[i];
        return null;
    }

    /// <summary>Forgets the drawn panel, so the next frame draws it afresh (a new scene).</summary>
    public void Invalidate() => _drawn = null;

    void DrawPanel(MinimapRenderer map, int w, int h)
    {
        var rect = map.PanelOnScreen(w, h);
        int pw = Math.Max(8, (int)rect.Width), ph = Math.Max(8, (int)rect.Height);
        // A window resized since the target was drawn shows nothing for a frame rather than a stretched map.
        if (pw != _pw || ph != _ph) return;
        float iconScale = MinimapProjection.HudScale(w, h);
        var border = Colors.ToRl(map.border);
        float bw = map.borderWidth * iconScale;
        if (map.round)
        {
            Raylib.DrawCircleV(new Vector2(rect.CenterX, rect.CenterY), MathF.Min(rect.Width, rect.Height) * 0.5f + bw, border);
        }
        else
        {
            Raylib.DrawRectangleRec(new Rectangle(rect.X - bw, rect.Y - bw, rect.Width + 2 * bw, rect.Height + 2 * bw), border);
        }
        Raylib.BeginShaderMode(_mask);
        Raylib.SetShaderValue(_mask, _locRound, map.round ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.DrawTexturePro(_panel.Texture, new Rectangle(0, 0, pw, -ph), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    void Refresh(MinimapRenderer map, MinimapCamera cam, int pw, int ph, float iconScale)
    {
        var local = new ScreenRect(0, 0, pw, ph);
        var centre = cam.Transform.Position;
        float heading = cam.rotateWithTarget ? cam.Heading : 0f;
        Raylib.BeginTextureMode(_panel);
        Gl.Clear(Colors.ToRl(map.background));
        MapShapes.Features(centre, heading, cam.size, local);
        MapShapes.Markers(centre, heading, cam.size, local, map.round, iconScale);
        Raylib.EndTextureMode();
        _drawn = map;
        _age = 0;
    }

    static void DrawFullMap(MinimapController map, int w, int h)
    {
        var (centre, half) = map.FullMapView();
        float margin = 24 * MinimapProjection.HudScale(w, h);
        var rect = new ScreenRect(margin, margin, w - 2 * margin, h - 2 * margin);
        Raylib.DrawRectangle(0, 0, w, h, new Color((byte)10, (byte)14, (byte)20, (byte)235));
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), new Color((byte)36, (byte)44, (byte)36, (byte)255));
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        MapShapes.Features(centre, 0, half, rect);
        MapShapes.Markers(centre, 0, half, rect, false, MinimapProjection.HudScale(w, h) * 1.3f);
        Raylib.EndScissorMode();
    }
}
