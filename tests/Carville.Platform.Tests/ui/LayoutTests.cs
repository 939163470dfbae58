/*
 * Checks where widgets end up on screen, in what order and with what opacity they are drawn, and
 * what a raycast hits. The tests build panels with UiFactory, run one frame so that the layout is
 * resolved, and then compare screen rectangles or the item list of UiSystem. Layout offsets count
 * upwards in canvas units, while screen rectangles are in pixels with y downwards, so expected
 * values multiply by the canvas scale and flip y.
 */
using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1.0f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.7217f)]   // between 0.625 (width) and 0.833 (height)
    [InlineData(2560, 1080, 1.7321f)] // between 2 and 1.5
    public void Canvas_scale_blends_width_and_height_ratios(int w, int h, float expected)
    {
        // At a blend of 0.5 the result is the geometric mean of both ratios: for 800 x 600, the
        // root of 0.625 * 0.8333 is 0.7217, whereas a plain average would give 0.729.
        Assert.Equal(expected, UiLayout.CanvasScale(new Vector2(1280, 720), w, h, 0.5f), 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void Anchored_widgets_keep_their_corner_and_size_at_any_window(int w, int h)
    {
        using var fx = new UiFixture(w, h);
        var canvas = UiFactory.Canvas("Hud");
        var corner = UiFactory.Panel(canvas, "Corner", Place.At(Anchor.TopRight, -20, -20, 200, 50), Color.White);
        var bar = UiFactory.Panel(canvas, "Bar", Place.Span(Anchor.BottomLeft, Anchor.BottomRight, 10), Color.White);
        var barRect = bar.GetComponent<RectTransform>()!;
        barRect.anchorMax = new Vector2(1, 0);
        barRect.pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so a negative width means that much less than the
        // parent: 20 units narrower, 10 at each side. The height is a plain 40, as both anchors
        // share the same y.
        barRect.sizeDelta = new Vector2(-20, 40);
        var centre = UiFactory.Panel(canvas, "Centre", Place.Center(0, 100, 300, 80), Color.White);
        fx.Frame();

        float s = UiLayout.CanvasScale(new Vector2(1280, 720), w, h, 0.5f);
        // The offset and the width both count from the right edge, hence 220. At 1920 x 1080 the
        // scale is 1.5 and the left edge lies at 1920 - 330 = 1590.
        AssertRect(corner, w - 220 * s, 20 * s, 200 * s, 50 * s);
        AssertRect(bar, 10 * s, h - 40 * s, w - 20 * s, 40 * s);
        // The centre is 100 units above the middle and the top edge another 40 above that. At 1280
        // x 720 this gives (490, 220).
        AssertRect(centre, w / 2f - 150 * s, h / 2f - 100 * s - 40 * s, 300 * s, 80 * s);
    }

    [Fact]
    public void Nested_rects_resolve_inside_their_parent_and_local_scale_shrinks_about_the_pivot()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        var panel = UiFactory.Panel(canvas, "Panel", Place.At(Anchor.BottomLeft, 100, 100, 400, 200), Color.White);
        // Stretched over the whole parent and inset by 20 on each side, so 400 x 200 becomes 360 x
        // 160.
        var inner = UiFactory.Panel(panel, "Inner", Place.Span(Vector2.Zero, Vector2.One, 20), Color.White);
        var half = UiFactory.Panel(panel, "Half", Place.Center(0, 0, 100, 100), Color.White);
        half.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        fx.Frame();

        // Panel spans x 100..500, screen y 420..620 (its bottom is 100 px above the window's).
        AssertRect(inner, 120, 440, 360, 160);
        // The panel's centre is (300, 520). Half of 100 is 50, so the rectangle reaches 25 to each
        // side of it.
        AssertRect(half, 300 - 25, 520 - 25, 50, 50);
    }

    [Fact]
    public void Draw_order_follows_sorting_order_then_hierarchy()
    {
        using var fx = new UiFixture();
        // Created first on purpose: by creation order it would be drawn first, and only the
        // sorting order puts it last.
        var top = UiFactory.Canvas("Top", sortingOrder: 5);
        UiFactory.Panel(top, "TopPanel", Color.Red);
        var back = UiFactory.Canvas("Back");
        var a = UiFactory.Panel(back, "A", Color.White);
        UiFactory.Panel(a, "AChild", Color.White);
        UiFactory.Panel(back, "B", Color.White);
        fx.Frame();

        var names = UiSystem.Items.Select(i => i.Source.Name).ToArray();
        // Within a canvas a parent comes before its children, and a whole branch before the next
        // sibling.
        Assert.Equal(new[] { "A", "AChild", "B", "TopPanel" }, names);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_hidden_branches_are_not_drawn()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        var outer = UiFactory.Panel(canvas, "Outer", new Color(1, 1, 1, 0.8f));
        UiFactory.Group(outer, 0.5f);
        var inner = UiFactory.Panel(outer, "Inner", Color.White);
        UiFactory.Group(inner, 0.5f);
        UiFactory.Panel(canvas, "Hidden", Color.White).SetActive(false);
        fx.Frame();

        // The panel's own alpha of 0.8 times its group's 0.5.
        Assert.Equal(0.4f, Item("Outer").Color.A, 4);
        // Both groups count, 0.5 * 0.5, but the outer panel's colour alpha of 0.8 is not passed
        // down.
        Assert.Equal(0.25f, Item("Inner").Color.A, 4);
        Assert.DoesNotContain(UiSystem.Items, i => i.Source.Name == "Hidden");
    }

    [Fact]
    public void A_turned_panel_carries_its_children_round_its_pivot_and_hits_follow()
    {
        using var fx = new UiFixture();
        var canvas = UiFactory.Canvas("C");
        var wheel = UiFactory.Panel(canvas, "Wheel", Place.Center(0, 0, 200, 200), Color.White);
        var peg = UiFactory.Panel(wheel, "Peg", Place.Center(0, 80, 20, 40), Color.Red);
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // a quarter turn anticlockwise
        fx.Frame();

        // The peg's centre was 80 above the wheel's, at (640, 280); the quarter turn brings it 80
        // to the left, to (560, 360). ScreenRect keeps the unturned 20 x 40 size around that
        // centre, and Rotation holds the angle separately.
        AssertRect(peg, 560 - 10, 360 - 20, 20, 40);
        Assert.Equal(-90f, peg.GetComponent<RectTransform>()!.Rotation, 3);
        Assert.Equal("Peg", UiSystem.Raycast(560, 360 + 9)?.Name);  // inside the turned peg (it lies across)
        // 18 to the side is outside the unturned half width of 10 but inside the turned one of 20,
        // so the hit test must take the rotation into account.
        Assert.Equal("Peg", UiSystem.Raycast(560 + 18, 360)?.Name);
        Assert.Equal("Wheel", UiSystem.Raycast(640, 280)?.Name);     // where the peg was before the turn
    }

    /// <summary>
    /// Throws when nothing of that name was drawn, which fails the test.
    /// </summary>
    static UiItem Item(string name) => UiSystem.Items.First(i => i.Source.Name == name);

    static void AssertRect(GameObject go, float x, float y, float w, float h)
    {
        var r = go.GetComponent<RectTransform>()!.ScreenRect;
        // Allows 0.05 pixels for float rounding, since the scales are not round numbers.
        Assert.True(MathF.Abs(r.X - x) < 0.05f && MathF.Abs(r.Y - y) < 0.05f && MathF.Abs(r.Width - w) < 0.05f && MathF.Abs(r.Height - h) < 0.05f,
            $"{go.Name}: expected ({x}, {y}, {w}×{h}), got {r}");
    }
}
