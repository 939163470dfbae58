/*
 * Projects map features and markers from world space into a panel rectangle and fills them with
 * Raylib's 2D primitives, on whichever target or scissor area the caller has set up. MinimapDrawer
 * calls Features before Markers, so icons lie over the scenery. Features first has Refresh bring
 * the cached arrays in step with the feature registry, then culls by cached bounds and passes what
 * is left to Rect or Line. That cache is static, so the HUD panel and the full-screen map share
 * it.
 */
using System.Numerics;
using Carville.Platform.Minimap;
using Raylib_cs;
using ScreenRect = Carville.Platform.UI.ScreenRect;

namespace Carville.Desktop.Render;

/// <summary>Draws map features and marker icons onto a panel; shared by the HUD panel and the full-screen map.</summary>
static class MapShapes
{
    /// <summary>
    /// Later kinds paint over earlier ones. Features draws only what matches an entry here, so a
    /// kind left out of this list would not appear.
    /// </summary>
    static readonly MinimapFeatureKind[] KindOrder =
        { MinimapFeatureKind.Ground, MinimapFeatureKind.Water, MinimapFeatureKind.Park, MinimapFeatureKind.Road, MinimapFeatureKind.Building };

    // Map features are fixed scenery (buildings, roads, parks, water), so their ground bounds are
    // worked out when the set of features changes, not for each of hundreds on every redraw:
    // each is a walk up its transform chain.
    static MinimapFeature[] _features = Array.Empty<MinimapFeature>();
    /// <summary>
    /// Parallel to _features, index for index. X holds world X and Y holds world Z.
    /// </summary>
    static Vector2[] _min = Array.Empty<Vector2>(), _max = Array.Empty<Vector2>();
    static int _version = -1;

    /// <summary>Every feature in view, ground first and buildings last.</summary>
    public static void Features(Vector3 centre, float heading, float halfHeight, in ScreenRect panel)
    {
        Refresh();
        // Pixels per world unit: a panel 200 high with halfHeight 50 gives 100 / 50 = 2. The floor
        // keeps a zero halfHeight from dividing by zero.
        float scale = panel.Height * 0.5f / MathF.Max(1e-3f, halfHeight);
        // What the panel can show, as a radius around the centre (its corners included).
        float reach = MathF.Sqrt(panel.Width * panel.Width + panel.Height * panel.Height) * 0.5f / scale;
        foreach (var kind in KindOrder)
        {
            for (int i = 0; i < _features.Length; i++)
            {
                var f = _features[i];
                if (f.kind != kind) continue;
                var min = _min[i];
                var max = _max[i];
                // Tests against a square of half-side reach, which encloses the view at any
                // heading, so no rotation is needed. A 200 by 200 panel at scale 2 reaches about
                // 70.7 units.
                if (min.X > centre.X + reach || max.X < centre.X - reach || min.Y > centre.Z + reach || max.Y < centre.Z - reach) continue;
                var color = Colors.ToRl(f.DrawColor);
                // Width is in world units, hence the scale. A feature with no points, or just one,
                // is drawn as a rectangle.
                if (f.points is { Length: > 1 } pts) Line(pts, f.width * scale, color, centre, heading, halfHeight, panel);
                else Rect(f, color, centre, heading, halfHeight, panel);
            }
        }
    }

    static void Refresh()
    {
        // Bounds stay as cached until the registry's version moves, while Rect reads the transform
        // afresh at each draw.
        if (MinimapFeature.All.Version == _version) return;
        _version = MinimapFeature.All.Version;
        var all = MinimapFeature.All.Items;
        // Features loops over the array's whole length, so the length must equal the count
        // exactly; an equal count reuses the arrays.
        if (_features.Length != all.Count)
        {
            _features = new MinimapFeature[all.Count];
            _min = new Vector2[all.Count];
            _max = new Vector2[all.Count];
        }
        for (int i = 0; i < all.Count; i++)
        {
            _features[i] = all[i];
            (_min[i], _max[i]) = all[i].GroundBounds();
        }
    }

    static void Rect(MinimapFeature f, Color color, Vector3 centre, float heading, float halfHeight, in ScreenRect panel)
    {
        var t = f.Transform;
        var right = t.Right * (f.size.X * 0.5f);
        var fwd = t.Forward * (f.size.Y * 0.5f);
        // Flattening the half-extents turns a tilted feature into its footprint on the ground.
        right.Y = fwd.Y = 0;
        var p = t.Position;
        var a = MinimapProjection.WorldToPanel(p - right - fwd, centre, heading, halfHeight, panel);
        var b = MinimapProjection.WorldToPanel(p + right - fwd, centre, heading, halfHeight, panel);
        var c = MinimapProjection.WorldToPanel(p + right + fwd, centre, heading, halfHeight, panel);
        var d = MinimapProjection.WorldToPanel(p - right + fwd, centre, heading, halfHeight, panel);
        // The corners a, b, c, d run round the rectangle, so the diagonal from a to c splits it
        // into two triangles without overlap.
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    static void Line(Vector3[] pts, float width, Color color, Vector3 centre, float heading, float halfHeight, in ScreenRect panel)
    {
        var prev = MinimapProjection.WorldToPanel(pts[0], centre, heading, halfHeight, panel);
        // At least one pixel, so a narrow road does not vanish when the map is zoomed far out.
        float w = MathF.Max(1f, width);
        Raylib.DrawCircleV(prev, w * 0.5f, color);
        for (int i = 1; i < pts.Length; i++)
        {
            var next = MinimapProjection.WorldToPanel(pts[i], centre, heading, halfHeight, panel);
            Raylib.DrawLineEx(prev, next, w, color);
            // Discs as wide as the line fill the notches at bends and round off the ends.
            Raylib.DrawCircleV(next, w * 0.5f, color);
            prev = next;
        }
    }

    /// <summary>A filled triangle in either winding (Raylib only fills counter-clockwise ones).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Screen Y grows downwards, so a negative cross product means counter-clockwise as seen.
        // With a (0,0), b (0,10) and c (10,0) it is -100, and the order is kept.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>Every marker: positions through the map view, targets pinned to the edge when outside.</summary>
    public static void Markers(Vector3 centre, float heading, float halfHeight, in ScreenRect panel, bool round, float iconScale)
    {
        var all = MinimapMarker.All.Items;
        // Two passes keep higher-order markers (the player) on top without sorting.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < all.Count; i++)
            {
                var m = all[i];
                // Pass 0 takes orders of zero or less, pass 1 those above zero; within a pass,
                // registry order decides.
                if ((m.order > 0) != (pass == 1)) continue;
                var p = MinimapProjection.WorldToPanel(m.Transform.Position, centre, heading, halfHeight, panel);
                float size = m.size * iconScale;
                var q = MinimapProjection.PinInside(p, panel, round, size * 0.6f, out bool pinned);
                if (pinned && !m.pinToEdge) continue;
                var f = m.Transform.Forward;
                // Degrees from +Z towards +X: a forward of (1, 0, 0) gives 90.
                float objHeading = MathF.Atan2(f.X, f.Z) * (180f / MathF.PI);
                Icon(m, q, size, MinimapProjection.IconAngle(objHeading, heading));
            }
    }

    static void Icon(MinimapMarker m, Vector2 p, float size, float angleDeg)
    {
        var color = Colors.ToRl(m.color);
        var edge = new Color((byte)20, (byte)20, (byte)20, (byte)220);
        switch (m.shape)
        {
            case MinimapMarkerShape.Arrow:
                float a = angleDeg * (MathF.PI / 180f);
                // Angle 0 points up the screen as (0, -1), and 90 degrees points right as (1, 0).
                var fwd = new Vector2(MathF.Sin(a), -MathF.Cos(a));
                var side = new Vector2(-fwd.Y, fwd.X);
                var tip = p + fwd * size * 0.7f;
                var l = p - fwd * size * 0.5f + side * size * 0.45f;
                var r = p - fwd * size * 0.5f - side * size * 0.45f;
                // The dark outline goes first and slightly larger: its tip is 2 pixels further out
                // and its rear corners 15% further from p.
                Triangle(tip + fwd * 2, l + (l - p) * 0.15f, r + (r - p) * 0.15f, edge);
                Triangle(tip, l, r, color);
                break;
            case MinimapMarkerShape.Square:
                // The origin is half the size, so the square is centred on p and turns about it.
                // Three extra pixels leave a rim of 1.5 on each side, as on the disc below.
                Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, size + 3, size + 3), new Vector2((size + 3) * 0.5f), angleDeg, edge);
                Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, size, size), new Vector2(size * 0.5f), angleDeg, color);
                break;
            default:
                Raylib.DrawCircleV(p, size * 0.5f + 1.5f, edge);
                Raylib.DrawCircleV(p, size * 0.5f, color);
                break;
        }
    }
}
