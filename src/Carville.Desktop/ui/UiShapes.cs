/*
 * Turns UI rectangles, angles and colours into immediate Raylib draw calls, so it has to run while
 * a frame is being drawn. Upright shapes, circle sectors and most icons go straight to Raylib's
 * own primitives. Turned rounded rects, swept rects and the star instead write their outline into
 * one shared point buffer, centre first, and submit it as a triangle fan. Screen y runs down, so
 * growing angles turn clockwise and the outlines are walked with falling angles. Icon picks a
 * drawing by name and falls back to Shape.
 */
using System.Numerics;
using Carville.Platform.UI;
using Raylib_cs;
using UiColor = Carville.Platform.UI.Color;
using RColor = Raylib_cs.Color;

namespace Carville.Desktop.Ui;

/// <summary>Rects, rounded rects, circles, radial fills and the few built-in icons, drawn with Raylib shapes.</summary>
static class UiShapes
{
    /// <summary>
    /// Capacity in points, centre included. RadialRect needs steps + 2, which is why it caps its
    /// steps at MaxFan - 2; a full turn takes 62, TurnedRounded 30 and Star 12.
    /// </summary>
    const int MaxFan = 80;
    /// <summary>
    /// Scratch space overwritten by each fan drawn, so a fan must be submitted before another is
    /// begun, and two threads cannot draw fans at once.
    /// </summary>
    static readonly Vector2[] Fan = new Vector2[MaxFan];

    /// <summary>
    /// Clamping keeps out-of-range channels from wrapping in the byte cast, and the added half
    /// rounds to nearest: 0.5 becomes 128.
    /// </summary>
    public static RColor ToRaylib(UiColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Rectangle Rect(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void Shape(SpriteShape shape, ScreenRect r, RColor c)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        switch (shape)
        {
            case SpriteShape.Rounded:
                // Raylib takes roundness as a fraction of half the shorter side, so 16 / side
                // gives a constant 8 pixel radius: a 100x40 rect gets 0.4, and 0.4 * 40 / 2 = 8.
                // Sides under 16 saturate at 1, fully round ends.
                float round = MathF.Min(1f, 16f / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
                Raylib.DrawRectangleRounded(Rect(r), round, 6, c);
                break;
            case SpriteShape.Circle:
                Raylib.DrawEllipse((int)r.CenterX, (int)r.CenterY, r.Width * 0.5f, r.Height * 0.5f, c);
                break;
            default:
                Raylib.DrawRectangleRec(Rect(r), c);
                break;
        }
    }

    /// <summary>
    /// The part of a rect swept from a start angle, as a triangle fan from the centre to the rect's
    /// edge (screen degrees: 0 right, 90 down). Raylib wants fans counter-clockwise as seen.
    /// </summary>
    public static unsafe void RadialRect(ScreenRect r, float startDeg, float sweepDeg, RColor c, float rotationDeg = 0f)
    {
        if (MathF.Abs(sweepDeg) < 0.01f || r.Width <= 0 || r.Height <= 0) return;
        // Ordering the ends lets a negative sweep cover the same area with the same winding: start
        // 270, sweep -90 gives lo 180, hi 270.
        float hi = sweepDeg > 0 ? startDeg + sweepDeg : startDeg;
        float lo = sweepDeg > 0 ? startDeg : startDeg + sweepDeg;
        // Slices span at most 6 degrees up to the buffer's limit; a 90 degree sweep gives 15
        // slices and 17 points.
        int steps = Math.Clamp((int)MathF.Ceiling((hi - lo) / 6f), 1, MaxFan - 2);
        var centre = new Vector2(r.CenterX, r.CenterY);
        Fan[0] = centre;
        for (int i = 0; i <= steps; i++)
        {
            // Runs from hi down to lo, which is counter-clockwise on screen; the other direction
            // would be culled.
            float a = (hi - (hi - lo) * i / steps) * MathF.PI / 180f;
            Fan[i + 1] = centre + ToEdge(MathF.Cos(a), MathF.Sin(a), r.Width * 0.5f, r.Height * 0.5f);
        }
        // Turned only after the points sit on the upright edge, so the rect itself rotates and
        // startDeg is measured in its own frame.
        if (rotationDeg != 0f)
        {
            float ra = rotationDeg * MathF.PI / 180f, cos = MathF.Cos(ra), sin = MathF.Sin(ra);
            for (int i = 1; i <= steps + 1; i++)
            {
                var d = Fan[i] - centre;
                Fan[i] = centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
        }
        fixed (Vector2* p = Fan) Raylib.DrawTriangleFan(p, steps + 2, c);
    }

    static Vector2 ToEdge(float dx, float dy, float hw, float hh)
    {
        // Distances along the ray to the vertical and the horizontal sides; the nearer one is
        // where it leaves the rect. With half sizes 50 and 20 at 45 degrees they are about 70.7
        // and 28.3, giving (20, 20). A ray parallel to a side gets MaxValue, so the other distance
        // wins.
        float tx = MathF.Abs(dx) > 1e-5f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-5f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    public static void RadialCircle(ScreenRect r, float startDeg, float sweepDeg, RColor c)
    {
        float lo = MathF.Min(startDeg, startDeg + sweepDeg), hi = MathF.Max(startDeg, startDeg + sweepDeg);
        // The shorter side sets the radius, so the sector stays a true circle inside a non-square
        // rect.
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Raylib.DrawCircleSector(new Vector2(r.CenterX, r.CenterY), radius, lo, hi, Math.Max(4, (int)((hi - lo) / 6f)), c);
    }

    /// <summary>The icons the menus ask for by name; an unknown name draws a plain rounded rect.</summary>
    public static void Icon(string name, ScreenRect r, RColor c)
    {
        float s = MathF.Min(r.Width, r.Height);
        var ctr = new Vector2(r.CenterX, r.CenterY);
        // Half extent of the icons: in a 100x60 rect s is 60 and h is 24, leaving a margin around
        // the drawing.
        float h = s * 0.4f;
        switch (name)
        {
            case "arrowLeft":
                // Tip, bottom, top is counter-clockwise as seen; swapping two corners would make
                // the triangle vanish.
                Raylib.DrawTriangle(ctr + new Vector2(-h, 0), ctr + new Vector2(h * 0.6f, h), ctr + new Vector2(h * 0.6f, -h), c);
                break;
            case "arrowRight":
            case "play":
                Raylib.DrawTriangle(ctr + new Vector2(h, 0), ctr + new Vector2(-h * 0.6f, -h), ctr + new Vector2(-h * 0.6f, h), c);
                break;
            case "pause":
                Raylib.DrawRectangleRec(new Rectangle(ctr.X - h * 0.7f, ctr.Y - h, h * 0.5f, 2 * h), c);
                Raylib.DrawRectangleRec(new Rectangle(ctr.X + h * 0.2f, ctr.Y - h, h * 0.5f, 2 * h), c);
                break;
            case "coin":
                Raylib.DrawCircleV(ctr, h, c);
                Raylib.DrawRing(ctr, h * 0.62f, h * 0.75f, 0, 360, 24, new RColor((byte)(c.R * 0.7f), (byte)(c.G * 0.7f), (byte)(c.B * 0.5f), c.A));
                break;
            case "star":
                Star(ctr, h, c);
                break;
            case "lock":
                // Angles 180 to 360 are the upper half because y runs down. The ring's centre lies
                // level with the body's top edge, so the shackle ends meet it.
                Raylib.DrawRing(ctr - new Vector2(0, h * 0.35f), h * 0.35f, h * 0.5f, 180, 360, 16, c);
                Raylib.DrawRectangleRounded(new Rectangle(ctr.X - h * 0.65f, ctr.Y - h * 0.35f, h * 1.3f, h * 1.2f), 0.2f, 4, c);
                break;
            case "check":
                Raylib.DrawLineEx(ctr + new Vector2(-h * 0.7f, 0), ctr + new Vector2(-h * 0.2f, h * 0.5f), s * 0.12f, c);
                Raylib.DrawLineEx(ctr + new Vector2(-h * 0.2f, h * 0.5f), ctr + new Vector2(h * 0.8f, -h * 0.6f), s * 0.12f, c);
                break;
            case "close":
                Raylib.DrawLineEx(ctr + new Vector2(-h, -h) * 0.7f, ctr + new Vector2(h, h) * 0.7f, s * 0.12f, c);
                Raylib.DrawLineEx(ctr + new Vector2(-h, h) * 0.7f, ctr + new Vector2(h, -h) * 0.7f, s * 0.12f, c);
                break;
            default:
                Shape(SpriteShape.Rounded, r, c);
                break;
        }
    }

    /// <summary>A rounded rect turned about its centre, with the same corner radius as an upright one.</summary>
    public static unsafe void TurnedRounded(Vector2 centre, float width, float height, float rotationDeg, RColor c)
    {
        const int Steps = 6;
        float hw = width * 0.5f, hh = height * 0.5f;
        // Same 8 pixel cap as Shape, limited to half the shorter side so opposite corners never
        // overlap.
        float radius = MathF.Min(MathF.Min(hw, hh), 8f);
        float ra = rotationDeg * MathF.PI / 180f, cos = MathF.Cos(ra), sin = MathF.Sin(ra);
        Fan[0] = centre;
        int n = 1;
        // Corners counter-clockwise as seen (y runs down): top right, top left, bottom left, bottom right.
        for (int q = 0; q < 4; q++)
        {
            float cx = q == 0 || q == 3 ? hw - radius : radius - hw;
            float cy = q < 2 ? radius - hh : hh - radius;
            for (int i = 0; i <= Steps; i++)
            {
                // Each corner covers a quarter turn, starting where the previous one ended; the
                // straight sides arise from joining consecutive corners.
                float a = -(q * 90f + i * 90f / Steps) * MathF.PI / 180f;
                float x = cx + MathF.Cos(a) * radius, y = cy + MathF.Sin(a) * radius;
                Fan[n++] = centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
            }
        }
        // Repeats the first rim point, without which the wedge along the right side would stay
        // open.
        Fan[n++] = Fan[1];
        fixed (Vector2* p = Fan) Raylib.DrawTriangleFan(p, n, c);
    }

    static unsafe void Star(Vector2 ctr, float radius, RColor c)
    {
        Fan[0] = ctr;
        // Ten points, counter-clockwise as seen, closing on the first.
        for (int i = 0; i <= 10; i++)
        {
            float a = (-90f - i * 36f) * MathF.PI / 180f;
            // Even points are tips, odd ones notches at 0.45 of the radius. Starting at -90 puts a
            // tip on top, and i = 10 lands on it again.
            float rr = i % 2 == 0 ? radius : radius * 0.45f;
            Fan[i + 1] = ctr + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        fixed (Vector2* p = Fan) Raylib.DrawTriangleFan(p, 12, c);
    }
}
