using System.Numerics;
using Carville.Platform.UI;

namespace Carville.Platform.Render;

/// <summary>
/// Accumulates vertices and triangles and turns them into a <see cref="Mesh"/>. Every triangle is
/// wound to face the way its vertex normals point, so shapes need not get the order right by hand.
/// The shape factories (Box, Wedge, Cylinder, ...) are its static members.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _pos = new();
    readonly List<Vector3> _nrm = new();
    readonly List<Vector2> _uv = new();
    readonly List<Color> _col = new();
    readonly List<int> _idx = new();
    bool _hasColors;

    public int VertexCount => _pos.Count;
    public int IndexCount => _idx.Count;

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        _pos.Add(p);
        _nrm.Add(n);
        _uv.Add(uv);
        _col.Add(Color.White);
        return _pos.Count - 1;
    }

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, Color color)
    {
        int i = Vertex(p, n, uv);
        _col[i] = color;
        _hasColors |= color != Color.White;
        return i;
    }

    /// <summary>A triangle, turned to face along the sum of its vertex normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_pos[b] - _pos[a], _pos[c] - _pos[a]);
        var n = _nrm[a] + _nrm[b] + _nrm[c];
        if (Vector3.Dot(face, n) < 0) (b, c) = (c, b);
        _idx.Add(a);
        _idx.Add(b);
        _idx.Add(c);
    }

    /// <summary>A flat quad of four corners in order around its edge, facing <paramref name="normal"/>.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Vector2 uvSize)
    {
        int a = Vertex(p0, normal, new Vector2(0, 0));
        int b = Vertex(p1, normal, new Vector2(uvSize.X, 0));
        int c = Vertex(p2, normal, new Vector2(uvSize.X, uvSize.Y));
        int d = Vertex(p3, normal, new Vector2(0, uvSize.Y));
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies a mesh in, carried by a matrix (normals by its rotation part), optionally tinted.</summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color? tint = null)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        int baseIndex = _pos.Count;
        var colors = mesh.colors;
        for (int i = 0; i < mesh.positions.Length; i++)
        {
            var n = Vector3.TransformNormal(mesh.normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var c = colors != null ? colors[i] : Color.White;
            if (tint is { } t) c = new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
            Vertex(Vector3.Transform(mesh.positions[i], transform), n, mesh.uvs[i], c);
        }
        // A mirroring transform turns every triangle inside out; swap two corners to undo it.
        bool mirrored = transform.GetDeterminant() < 0;
        var src = mesh.indices;
        for (int i = 0; i < src.Length; i += 3)
        {
            _idx.Add(baseIndex + src[i]);
            _idx.Add(baseIndex + (mirrored ? src[i + 2] : src[i + 1]));
            _idx.Add(baseIndex + (mirrored ? src[i + 1] : src[i + 2]));
        }
    }

    public Mesh ToMesh(string name) =>
        new(name, _pos.ToArray(), _nrm.ToArray(), _uv.ToArray(), _idx.ToArray(), _hasColors ? _col.ToArray() : null);

    public void Clear()
    {
        _pos.Clear();
        _nrm.Clear();
        _uv.Clear();
        _col.Clear();
        _idx.Clear();
        _hasColors = false;
    }
}
