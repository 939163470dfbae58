using System.Numerics;

namespace Carville.Platform.Render;

/// <summary>The six planes of a view volume, normals pointing inwards.</summary>
public struct Frustum
{
    Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of a row-vector view-projection matrix with GL depth (−w ≤ z ≤ w).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // Gribb and Hartmann: each plane is the fourth column plus or minus one of the others.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c4 + c3),
            _far = Make(c4 - c3),
        };
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>False only when the box lies wholly outside one plane (a conservative test).</summary>
    public readonly bool Intersects(in Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) &&
        Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    static bool Inside(in Plane p, in Bounds b)
    {
        float r = MathF.Abs(p.Normal.X) * b.Extents.X + MathF.Abs(p.Normal.Y) * b.Extents.Y + MathF.Abs(p.Normal.Z) * b.Extents.Z;
        return Vector3.Dot(p.Normal, b.Center) + p.D >= -r;
    }
}
