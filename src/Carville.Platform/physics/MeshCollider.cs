using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Carville.Platform.Physics;

/// <summary>
/// A static triangle mesh (ground, roads, ramps). It never moves with a body: scenery only.
/// Set the mesh before the object wakes, or call <see cref="Collider.Rebuild"/> after.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    int[] _indices = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Vertices in the object's local frame; three indices per triangle.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("indices must come in threes", nameof(indices));
        foreach (var i in indices)
            if (i < 0 || i >= vertices.Length) throw new ArgumentException($"index {i} is outside the {vertices.Length} vertices", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        Rebuild();
    }

    internal override bool IsMesh => true;

    internal override RigidBodyShape CreateShape(Vector3 scale) => throw new NotSupportedException("a mesh has many shapes");

    /// <summary>One shape per triangle, in the object's frame, scale and centre baked in.</summary>
    internal void CreateShapes(Vector3 scale, List<RigidBodyShape> into)
    {
        if (_indices.Length < 3) return;
        var scaled = new Vector3[_vertices.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = (_vertices[i] + Center) * scale;
        var mesh = TriangleMesh.Create<Vector3>(scaled, _indices, true);
        foreach (var s in TriangleShape.CreateAllShapes(mesh)) into.Add(s);
    }
}
