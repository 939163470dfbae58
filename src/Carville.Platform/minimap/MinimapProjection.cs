using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Minimap;

/// <summary>The map's geometry as plain functions: panel placement, world to panel, pinning to the edge.</summary>
public static class MinimapProjection
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>
    /// Reference pixels to screen pixels, matching width and height half and half (the HUD
    /// canvases scale the same way), so the panel keeps its place beside the other widgets.
    /// </summary>
    public static float HudScale(float screenWidth, float screenHeight) =>
        MathF.Sqrt(screenWidth / ReferenceWidth * (screenHeight / ReferenceHeight));

    /// <summary>
    /// The panel on screen: <paramref name="anchor"/> is a point of the screen in fractions with
    /// (0,0) at the bottom-left, as the HUD anchors are; the panel's same corner sits
    /// <paramref name="offset"/> reference pixels inward from it.
    /// </summary>
    public static ScreenRect PanelRect(float screenWidth, float screenHeight, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        float s = HudScale(screenWidth, screenHeight);
        float w = size.X * s, h = size.Y * s;
        float fromTop = 1f - anchor.Y;
        float ax = anchor.X * screenWidth, ay = fromTop * screenHeight;
        // Inward means away from the anchor's side: right edge anchors move left, and so on.
        float x = ax - anchor.X * w + (anchor.X > 0.5f ? -offset.X : offset.X) * s;
        float y = ay - fromTop * h + (fromTop > 0.5f ? -offset.Y : offset.Y) * s;
        return new ScreenRect(x, y, w, h);
    }

    /// <summary>
    /// A world point on the panel. The view is centred on <paramref name="centre"/>, shows
    /// <paramref name="worldHalfHeight"/> units from the centre to the top edge, has world +Z up
    /// and +X right, and is turned so that <paramref name="headingDegrees"/> points up.
    /// </summary>
    public static Vector2 WorldToPanel(Vector3 world, Vector3 centre, float headingDegrees, float worldHalfHeight, in ScreenRect panel)
    {
        float dx = world.X - centre.X, dz = world.Z - centre.Z;
        float a = headingDegrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        // Turn by -heading: a point straight ahead of the heading ends up straight above the centre.
        float rx = dx * c - dz * s;
        float rz = dx * s + dz * c;
        float scale = panel.Height * 0.5f / MathF.Max(1e-3f, worldHalfHeight);
        return new Vector2(panel.CenterX + rx * scale, panel.CenterY - rz * scale);
    }

    /// <summary>
    /// Keeps a panel point inside the panel, inset by <paramref name="margin"/> pixels, moving it
    /// along the line from the centre: a round panel pins to its circle, a square one to its edges.
    /// </summary>
    public static Vector2 PinInside(Vector2 p, in ScreenRect panel, bool round, float margin, out bool pinned)
    {
        var c = new Vector2(panel.CenterX, panel.CenterY);
        var d = p - c;
        var half = new Vector2(panel.Width * 0.5f - margin, panel.Height * 0.5f - margin);
        half = Vector2.Max(half, Vector2.One);
        if (round)
        {
            float r = MathF.Min(half.X, half.Y);
            float len = d.Length();
            pinned = len > r;
            return pinned ? c + d / len * r : p;
        }
        float k = MathF.Max(MathF.Abs(d.X) / half.X, MathF.Abs(d.Y) / half.Y);
        pinned = k > 1;
        return pinned ? c + d / k : p;
    }

    /// <summary>The icon turn in degrees (clockwise on screen) for an object heading on a map turned to a view heading.</summary>
    public static float IconAngle(float objectHeadingDegrees, float viewHeadingDegrees) => objectHeadingDegrees - viewHeadingDegrees;
}
