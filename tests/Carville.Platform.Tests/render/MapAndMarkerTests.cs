/*
 * Checks where minimap points, panels and navigation icons land on screen, then how the full map,
 * panel and cameras act together. The placement tests call static functions with positions worked
 * out by hand, with screen Y growing downwards. The tests that create GameObjects keep an Engine
 * alive around them.
 */
using System.Numerics;
using Carville.Platform.Markers;
using Carville.Platform.Minimap;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.Render;

public class MapAndMarkerTests
{
    static readonly ScreenRect Panel = new(0, 0, 200, 200);

    /// <summary>
    /// With a range of 20, the 100 px from centre to edge cover 20 units, so 10 units are 50 px. At
    /// heading 0 the point (0, 10) lands at y = 100 - 50 = 50.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 10, 100, 50)]     // north up: ahead (+Z) is up
    [InlineData(0f, 10, 0, 150, 100)]    // +X is right
    [InlineData(90f, 10, 0, 100, 50)]    // heading east: east is up
    [InlineData(90f, 0, 10, 50, 100)]    // ... and north is to the left
    public void World_points_land_on_the_panel_turned_by_the_heading(float heading, float x, float z, float px, float py)
    {
        var p = MinimapProjection.WorldToPanel(new Vector3(x, 0, z), Vector3.Zero, heading, 20f, Panel);
        Assert.Equal(px, p.X, 2);
        Assert.Equal(py, p.Y, 2);
    }

    /// <summary>
    /// The margin of 10 leaves a circle of radius 90 around (100, 100). The corner (190, 190) is
    /// about 127.3 px out, so its offset of 90 on each axis shrinks to 63.6, giving 163.6.
    /// </summary>
    [Theory]
    [InlineData(true, 300, 100, 190, 100, true)]   // round: onto the circle
    [InlineData(true, 150, 150, 150, 150, false)]  // inside the circle, left alone
    [InlineData(false, 300, 300, 190, 190, true)]  // square: onto the corner
    [InlineData(true, 190, 190, 163.6, 163.6, true)] // the corner is outside a round panel
    public void Pinned_markers_stay_inside_the_panel(bool round, float x, float y, double ex, double ey, bool pinned)
    {
        var p = MinimapProjection.PinInside(new Vector2(x, y), Panel, round, 10, out bool was);
        Assert.Equal(pinned, was);
        Assert.Equal(ex, p.X, 1);
        Assert.Equal(ey, p.Y, 1);
    }

    /// <summary>
    /// The offset runs inwards from the anchored corner: bottom-left gives y = 720 - 200 - 20 =
    /// 500, top-right gives x = 1280 - 200 - 20 = 1060.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 20, 20, 500)]         // bottom-left corner, 20 px in, 200 px panel at 1280×720
    [InlineData(1, 1, 20, 20, 1060, 20)]        // top-right
    public void Panel_hangs_from_its_anchor(float ax, float ay, float ox, float oy, float x, float y)
    {
        var r = MinimapProjection.PanelRect(1280, 720, new Vector2(ax, ay), new Vector2(ox, oy), new Vector2(200, 200));
        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(200f, r.Width, 2);
        // Twice the resolution doubles the panel, so it keeps its share of the screen.
        var big = MinimapProjection.PanelRect(2560, 1440, new Vector2(ax, ay), new Vector2(ox, oy), new Vector2(200, 200));
        Assert.Equal(400f, big.Width, 2);
    }

    /// <summary>
    /// In view, cx 0.2 gives (0.2 + 1) / 2 * 1000 = 600. For the point behind, the offset from the
    /// centre is (-250, 40); stretched to the edge at 470 px it becomes (-470, 75), which is (30,
    /// 275).
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.1f, 1f, true, 600, 180)]     // in view: where it projects
    [InlineData(3f, 0f, 1f, false, 970, 200)]        // far right: on the right edge, pointing right
    [InlineData(-0.5f, -0.2f, -1f, false, 30, 275)]  // behind and to the left: on the left side, low
    public void Navigation_icons_sit_over_their_place_or_on_the_edge(float cx, float cy, float w, bool onScreen, float x, float y)
    {
        // Scaling by the absolute value of w keeps the signs of cx and cy when w is negative;
        // dividing by w itself would throw a point behind to the opposite side.
        var p = MarkerPlacement.Place(new Vector4(cx * MathF.Abs(w), cy * MathF.Abs(w), 0, w), 1000, 400, 30, out bool seen, out float angle);
        Assert.Equal(onScreen, seen);
        Assert.Equal(x, p.X, 0);
        Assert.Equal(y, p.Y, 0);
        if (!onScreen && x > 500) Assert.Equal(0f, angle, 2);
    }

    [Fact]
    public void Full_map_hides_the_panel_and_tells_the_game_after_its_own_steps()
    {
        using var engine = new Engine();
        var panel = new GameObject("MiniMap").AddComponent<MinimapRenderer>();
        var map = new GameObject("Map").AddComponent<MinimapController>();
        map.minimap = panel;
        var seen = new List<string>();
        // The handlers record the panel's state at the moment of the event, which proves that the
        // panel is switched before the game is told.
        map.FullMapOpened += () => seen.Add($"opened, panel {(panel.Enabled ? "on" : "off")}");
        map.FullMapClosed += () => seen.Add($"closed, panel {(panel.Enabled ? "on" : "off")}");

        map.OpenFullMap();
        // Opening an open map, like closing a closed one below, must not raise the event again.
        map.OpenFullMap();
        map.CloseFullMap();
        map.CloseFullMap();

        Assert.Equal(new[] { "opened, panel off", "closed, panel on" }, seen);
    }

    [Fact]
    public void A_map_going_away_while_open_gives_the_panel_back()
    {
        using var engine = new Engine();
        var panel = new GameObject("MiniMap").AddComponent<MinimapRenderer>();
        var map = new GameObject("Map").AddComponent<MinimapController>();
        map.minimap = panel;
        map.OpenFullMap();
        // Nobody calls CloseFullMap here, so deactivation itself has to restore the panel, or it
        // would stay hidden.
        map.GameObject.SetActive(false);
        Assert.True(panel.Enabled);
        Assert.False(map.IsFullMapOpen);
    }

    [Fact]
    public void Scaling_the_object_that_holds_the_panel_enlarges_it()
    {
        using var engine = new Engine();
        var hud = new GameObject("miniMapObject");
        var panel = new GameObject("MiniMap", hud).AddComponent<MinimapRenderer>();
        // Measured first, so the test depends on the ratio and not on the panel's default size.
        float before = panel.PanelOnScreen(1280, 720).Width;
        hud.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        Assert.Equal(before * 1.6f, panel.PanelOnScreen(1280, 720).Width, 2);
    }

    [Fact]
    public void The_panel_shows_the_chosen_camera_else_the_first_active_one()
    {
        using var engine = new Engine();
        var foot = new GameObject("foot").AddComponent<MinimapCamera>();
        var car = new GameObject("car").AddComponent<MinimapCamera>();
        var panel = new GameObject("MiniMap").AddComponent<MinimapRenderer>();
        Assert.Same(foot, panel.ActiveCamera);
        panel.SetCamera(car);
        Assert.Same(car, panel.ActiveCamera);
        // An inactive choice is passed over, and the panel falls back to the first active camera.
        car.GameObject.SetActive(false);
        Assert.Same(foot, panel.ActiveCamera);
    }
}
