using Carville.Platform;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = Carville.Platform.Render.Mesh;

namespace Carville.Desktop.Render;

/// <summary>
/// Managed meshes uploaded to the GPU: once each, and again only when a mesh's version moves.
/// Indices are 16-bit, so a mesh may hold at most 65,535 vertices.
/// </summary>
sealed unsafe class GpuMeshes
{
    readonly Dictionary<Mesh, (RlMesh Gpu, int Version)> _uploaded = new(512, ReferenceEqualityComparer.Instance);
    readonly HashSet<Mesh> _refused = new(ReferenceEqualityComparer.Instance);

    public int Count => _uploaded.Count;

    /// <summary>The uploaded mesh, uploading it first if needed; false for a mesh too big to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (_uploaded.TryGetValue(mesh, out var e) && e.Version == mesh.Version)
        {
            gpu = e.Gpu;
            return true;
        }
        if (mesh.VertexCount > ushort.MaxValue || mesh.VertexCount == 0)
        {
            if (_refused.Add(mesh)) Log.Warning($"mesh '{mesh.name}' has {mesh.VertexCount} vertices; it is not drawn (limit {ushort.MaxValue})");
            gpu = default;
            return false;
        }
        if (_uploaded.TryGetValue(mesh, out e)) Raylib.UnloadMesh(e.Gpu);
        gpu = Upload(mesh);
        _uploaded[mesh] = (gpu, mesh.Version);
        return true;
    }

    public void Release(Mesh mesh)
    {
        if (_uploaded.Remove(mesh, out var e)) Raylib.UnloadMesh(e.Gpu);
    }

    public void Clear()
    {
        foreach (var e in _uploaded.Values) Raylib.UnloadMesh(e.Gpu);
        _uploaded.Clear();
        _refused.Clear();
    }

    static RlMesh Upload(Mesh m)
    {
        int n = m.VertexCount;
        var gpu = new RlMesh { VertexCount = n, TriangleCount = m.TriangleCount };
        // Raylib frees these with its own allocator when the mesh is unloaded, so it allocates them too.
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(m.indices.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = m.positions[i];
            var q = m.normals[i];
            var t = m.uvs[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = q.X; gpu.Normals[i * 3 + 1] = q.Y; gpu.Normals[i * 3 + 2] = q.Z;
            gpu.TexCoords[i * 2] = t.X; gpu.TexCoords[i * 2 + 1] = t.Y;
        }
        if (m.colors is { } colors)
        {
            gpu.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            for (int i = 0; i < n; i++)
            {
                var c = colors[i];
                gpu.Colors[i * 4] = Colors.Byte(c.R);
                gpu.Colors[i * 4 + 1] = Colors.Byte(c.G);
                gpu.Colors[i * 4 + 2] = Colors.Byte(c.B);
                gpu.Colors[i * 4 + 3] = Colors.Byte(c.A);
            }
        }
        for (int i = 0; i < m.indices.Length; i++) gpu.Indices[i] = (ushort)m.indices[i];
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
