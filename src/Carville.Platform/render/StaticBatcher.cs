using System.Numerics;

namespace Carville.Platform.Render;

/// <summary>
/// Merges static renderers into chunks by ground cell, material and layer. A chunk is drawn or
/// skipped as one, so cells should be about the size the fog or cull distances work at; each chunk
/// stays within 16-bit indices.
/// </summary>
public static class StaticBatcher
{
    public const int MaxChunkVertices = 65535;
    public const float DefaultCellSize = 64f;

    public static List<StaticChunk> Build(IReadOnlyList<MeshRenderer> renderers, float cellSize = DefaultCellSize)
    {
        if (cellSize <= 0) cellSize = DefaultCellSize;
        var groups = new List<(int X, int Z, Material M, int Layer, List<MeshRenderer> Items)>();
        var index = new Dictionary<(int, int, Material, int), int>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Objects.Alive(r) || r.mesh == null || r.material == null || r.mesh.VertexCount == 0) continue;
            if (r.mesh.VertexCount > MaxChunkVertices)
            {
                Log.Warning($"static mesh '{r.mesh.name}' on '{r.Name}' has {r.mesh.VertexCount} vertices, more than one chunk holds; not drawn");
                continue;
            }
            var centre = r.mesh.bounds.Transformed(r.Transform.WorldMatrix).Center;
            int cx = (int)MathF.Floor(centre.X / cellSize), cz = (int)MathF.Floor(centre.Z / cellSize);
            var key = (cx, cz, r.material, r.GameObject.Layer);
            if (!index.TryGetValue(key, out int g))
            {
                g = groups.Count;
                index[key] = g;
                groups.Add((cx, cz, r.material, r.GameObject.Layer, new List<MeshRenderer>()));
            }
            groups[g].Items.Add(r);
        }

        var chunks = new List<StaticChunk>();
        var builder = new MeshBuilder();
        var parts = new List<StaticPart>();
        foreach (var (x, z, material, layer, items) in groups)
        {
            builder.Clear();
            parts.Clear();
            int part = 0;
            foreach (var r in items)
            {
                if (builder.VertexCount + r.mesh!.VertexCount > MaxChunkVertices)
                {
                    chunks.Add(Finish(builder, parts, material, layer, x, z, part++));
                    builder.Clear();
                    parts.Clear();
                }
                var world = r.Transform.WorldMatrix;
                int first = builder.IndexCount;
                builder.Append(r.mesh, world);
                parts.Add(new StaticPart(first, builder.IndexCount - first, r.mesh.bounds.Transformed(world), r.mesh.solid && IsUnturned(world)));
            }
            if (builder.VertexCount > 0) chunks.Add(Finish(builder, parts, material, layer, x, z, part));
        }
        return chunks;
    }

    static StaticChunk Finish(MeshBuilder b, List<StaticPart> parts, Material m, int layer, int x, int z, int part)
    {
        var mesh = b.ToMesh($"static {x},{z} {m.name} #{part}");
        return new StaticChunk(mesh, m, layer, mesh.bounds, x, z, parts.ToArray());
    }

    /// <summary>
    /// Whether a matrix only scales, mirrors or swaps axes, so a box it carries still fills its
    /// world bounds. A turned box leaves corners of its bounds empty, and they must hide nothing.
    /// </summary>
    public static bool IsUnturned(in Matrix4x4 m)
    {
        // Each row of an unturned matrix has one entry; the box bounds grow with any more. A flat
        // box (no determinant) has no inside to hide anything with.
        return Single(m.M11, m.M12, m.M13) && Single(m.M21, m.M22, m.M23) && Single(m.M31, m.M32, m.M33)
            && MathF.Abs(m.GetDeterminant()) > 1e-12f;

        static bool Single(float a, float b, float c)
        {
            a = MathF.Abs(a); b = MathF.Abs(b); c = MathF.Abs(c);
            float big = MathF.Max(a, MathF.Max(b, c));
            float rest = a + b + c - big;
            return big > 0 && rest <= big * 1e-5f;
        }
    }

    /// <summary>Cell coordinates of a world position, for tests and tools.</summary>
    public static (int X, int Z) CellOf(Vector3 p, float cellSize = DefaultCellSize) =>
        ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));
}
