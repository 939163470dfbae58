using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Render;

/// <summary>
/// Triangle geometry held on the managed side. The back end uploads it once and again only when
/// <see cref="Version"/> moves, so code that edits the arrays in place calls <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public string name;
    public Vector3[] positions;
    public Vector3[] normals;
    public Vector2[] uvs;
    /// <summary>Per-vertex tint multiplied with the material colour; null means white.</summary>
    public Color[]? colors;
    /// <summary>Three indices a triangle, counter-clockwise seen from the side the normal points to.</summary>
    public int[] indices;
    /// <summary>
    /// The mesh is a closed box that fills its bounds, so nothing behind it shows through; the
    /// static scenery uses such meshes to skip what they hide.
    /// </summary>
    public bool solid;

    public int Version { get; private set; }
    Bounds? _bounds;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': normals and uvs must match the {positions.Length} positions");
        if (colors != null && colors.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': colors must match the {positions.Length} positions");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': index count {indices.Length} is not a whole number of triangles");
        this.name = name;
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
        this.colors = colors;
    }

    public int VertexCount => positions.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>Local axis-aligned bounds, computed once per version.</summary>
    public Bounds bounds => _bounds ??= Bounds.Of(positions);

    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }
}
