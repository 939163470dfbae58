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
        foreach (var (x, z, material, layer, items) in groups)
        {
            builder.Clear();
            int part = 0;
            foreach (var r in items)
            {
                if (builder.VertexCount + r.mesh!.VertexCount > MaxChunkVertices)
                {
                    chunks.Add(Finish(builder, material, layer, x, z, part++));
                    builder.Clear();
                }
                builder.Append(r.mesh, r.Transform.WorldMatrix);
            }
            if (builder.VertexCount > 0) chunks.Add(Finish(builder, material, layer, x, z, part));
        }
        return chunks;
    }

    static StaticChunk Finish(MeshBuilder b, Material m, int layer, int x, int z, int part)
    {
        var mesh = b.ToMesh($"static {x},{z} {m.name} #{part}");
        return new StaticChunk(mesh, m, layer, mesh.bounds, x, z);
    }

    /// <summary>Cell coordinates of a world position, for tests and tools.</summary>
    public static (int X, int Z) CellOf(Vector3 p, float cellSize = DefaultCellSize) =>
        ((int)MathF.Floor(p.X / cellSize), (int)MathF.Floor(p.Z / cellSize));
}
