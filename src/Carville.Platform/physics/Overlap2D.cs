/*
 * Decides whether two placed 2D colliders overlap, counting a bare touch as overlap. Test picks a
 * routine by the two shapes; circles compare squared distances, and boxes look for a separating
 * axis. Nothing is kept between calls and positions are read as they stand, so Physics2D.Step
 * places the colliders before testing them.
 */
using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>Overlap tests between placed 2D colliders (circles and oriented boxes).</summary>
internal static class Overlap2D
{
    public static bool Test(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => Circles(ca, cb),
        (CircleCollider2D ca, BoxCollider2D bb) => CircleBox(ca, bb),
        (BoxCollider2D ba, CircleCollider2D cb) => CircleBox(cb, ba),
        (BoxCollider2D ba, BoxCollider2D bb) => Boxes(ba, bb),
        _ => false,
    };

    static bool Circles(CircleCollider2D a, CircleCollider2D b)
    {
        float r = a.WorldRadius + b.WorldRadius;
        return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
    }

    static bool CircleBox(CircleCollider2D c, BoxCollider2D b)
    {
        var d = c.WorldCenter - b.WorldCenter;
        var h = b.HalfExtents;
        // The circle's centre in the box's frame, clamped onto the box: the nearest point.
        float x = Math.Clamp(Vector2.Dot(d, b.AxisX), -h.X, h.X);
        float y = Math.Clamp(Vector2.Dot(d, b.AxisY), -h.Y, h.Y);
        var nearest = b.WorldCenter + b.AxisX * x + b.AxisY * y;
        float r = c.WorldRadius;
        return Vector2.DistanceSquared(nearest, c.WorldCenter) <= r * r;
    }

    /// <summary>
    /// Two rectangles are apart exactly when one of their four edge directions separates them, so a
    /// single separating axis settles it.
    /// </summary>
    static bool Boxes(BoxCollider2D a, BoxCollider2D b)
    {
        var d = b.WorldCenter - a.WorldCenter;
        return !Separates(a.AxisX, a, b, d) && !Separates(a.AxisY, a, b, d)
            && !Separates(b.AxisX, a, b, d) && !Separates(b.AxisY, a, b, d);
    }

    static bool Separates(Vector2 axis, BoxCollider2D a, BoxCollider2D b, Vector2 d)
    {
        float ra = Radius(a, axis), rb = Radius(b, axis);
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }

    static float Radius(BoxCollider2D box, Vector2 axis)
    {
        var h = box.HalfExtents;
        // Half the length of the box's shadow on the axis: half sizes 2 and 1, turned 45 degrees
        // to it, give 2 * 0.707 + 1 * 0.707, about 2.12.
        return h.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + h.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));
    }
}
