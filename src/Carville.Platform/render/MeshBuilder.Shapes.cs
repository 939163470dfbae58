using System.Numerics;

namespace Carville.Platform.Render;

// The procedural shapes the scenes are built from. Sizes are full sizes, centred on the origin.
public sealed partial class MeshBuilder
{
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // +X, -X, +Y, -Y, +Z, -Z faces; uvs span the face in world units so textures tile evenly.
        b.Quad(new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), Vector3.UnitX, new(size.Z, size.Y));
        b.Quad(new(-h.X, -h.Y, h.Z), new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), -Vector3.UnitX, new(size.Z, size.Y));
        b.Quad(new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), Vector3.UnitY, new(size.X, size.Z));
        b.Quad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), -Vector3.UnitY, new(size.X, size.Z));
        b.Quad(new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), Vector3.UnitZ, new(size.X, size.Y));
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(-h.X, h.Y, -h.Z), -Vector3.UnitZ, new(size.X, size.Y));
        var box = b.ToMesh("box");
        box.solid = true;
        return box;
    }

    /// <summary>A ramp: flat bottom, a vertical back at +Z, and a slope rising from the front edge to the top of the back.</summary>
    public static Mesh Wedge(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        var slopeNormal = Vector3.Normalize(new Vector3(0, size.Z, -size.Y));
        float slopeLength = MathF.Sqrt(size.Y * size.Y + size.Z * size.Z);
        b.Quad(new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), slopeNormal, new(size.X, slopeLength));
        b.Quad(new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, -h.Y, -h.Z), new(-h.X, -h.Y, -h.Z), -Vector3.UnitY, new(size.X, size.Z));
        b.Quad(new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), Vector3.UnitZ, new(size.X, size.Y));
        foreach (float sx in stackalloc float[] { -1, 1 })
        {
            var n = new Vector3(sx, 0, 0);
            int a = b.Vertex(new(sx * h.X, -h.Y, -h.Z), n, new(0, 0));
            int c = b.Vertex(new(sx * h.X, -h.Y, h.Z), n, new(size.Z, 0));
            int d = b.Vertex(new(sx * h.X, h.Y, h.Z), n, new(size.Z, size.Y));
            b.Triangle(a, c, d);
        }
        return b.ToMesh("wedge");
    }

    /// <summary>An upright cylinder (axis Y) with smooth sides and flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float hy = height * 0.5f;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            float u = (float)i / segments;
            b.Vertex(n * radius + new Vector3(0, -hy, 0), n, new(u, 0));
            b.Vertex(n * radius + new Vector3(0, hy, 0), n, new(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int k = i * 2;
            b.Triangle(k, k + 2, k + 3);
            b.Triangle(k, k + 3, k + 1);
        }
        foreach (float sy in stackalloc float[] { -1, 1 })
        {
            var n = new Vector3(0, sy, 0);
            int centre = b.Vertex(new(0, sy * hy, 0), n, new(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i < segments; i++)
            {
                float a = i * MathF.Tau / segments;
                var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Vertex(d * radius + new Vector3(0, sy * hy, 0), n, new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            for (int i = 0; i < segments; i++) b.Triangle(centre, first + i, first + (i + 1) % segments);
        }
        return b.ToMesh("cylinder");
    }

    public static Mesh Sphere(float radius, int rings = 12, int segments = 16)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * radius, n, new((float)s / segments, (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s;
                // The pole rows collapse to a point; skip the zero-area half of each quad there.
                if (r != 0) b.Triangle(a, a + 1, a + row + 1);
                if (r != rings - 1) b.Triangle(a, a + row + 1, a + row);
            }
        return b.ToMesh("sphere");
    }

    /// <summary>A flat ground piece at y = 0 facing up; the texture repeats every <paramref name="tile"/> units.</summary>
    public static Mesh Plane(float width, float depth, float tile = 1f)
    {
        var b = new MeshBuilder();
        float hx = width * 0.5f, hz = depth * 0.5f;
        float t = tile > 0 ? tile : 1f;
        b.Quad(new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz), Vector3.UnitY, new(width / t, depth / t));
        return b.ToMesh("plane");
    }

    /// <summary>A ring (torus) standing upright, its hole along Z: the coin rings a car drives through.</summary>
    public static Mesh Ring(float radius, float thickness, int segments = 24, int sides = 8)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var axis = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            for (int j = 0; j <= sides; j++)
            {
                float t = MathF.Tau * j / sides;
                var n = axis * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t);
                b.Vertex(axis * radius + n * thickness, n, new((float)i / segments, (float)j / sides));
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * row + j;
                b.Triangle(a, a + row, a + row + 1);
                b.Triangle(a, a + row + 1, a + 1);
            }
        return b.ToMesh("ring");
    }

    /// <summary>
    /// A flat road following a polyline on the ground, <paramref name="width"/> wide; v runs along
    /// the road in units of <paramref name="tile"/> so lane marks repeat at a steady pace.
    /// </summary>
    public static Mesh RoadStrip(ReadOnlySpan<Vector3> points, float width, float tile = 4f)
    {
        if (points.Length < 2) throw new ArgumentException("a road needs at least two points");
        var b = new MeshBuilder();
        float hw = width * 0.5f, v = 0, t = tile > 0 ? tile : 1f;
        for (int i = 0; i < points.Length; i++)
        {
            var dir = Direction(points, i);
            var side = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X)) * hw;
            if (i > 0) v += Vector3.Distance(points[i], points[i - 1]) / t;
            b.Vertex(points[i] - side, Vector3.UnitY, new(0, v));
            b.Vertex(points[i] + side, Vector3.UnitY, new(1, v));
        }
        for (int i = 0; i < points.Length - 1; i++)
        {
            int k = i * 2;
            b.Triangle(k, k + 1, k + 3);
            b.Triangle(k, k + 3, k + 2);
        }
        return b.ToMesh("road");
    }

    // The direction at a point: along its neighbours, flattened onto the ground.
    static Vector3 Direction(ReadOnlySpan<Vector3> p, int i)
    {
        var d = p[Math.Min(i + 1, p.Length - 1)] - p[Math.Max(i - 1, 0)];
        d.Y = 0;
        return d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }
}
