using System.Numerics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Growable vertex and index arrays for city geometry. The shapes here know which way their
/// faces turn, so unlike the general mesh builder nothing is re-checked per triangle: the city
/// adds some hundred thousand of them while the scene loads.
/// </summary>
public sealed class VertexBuffer
{
    Vector3[] _pos = new Vector3[1024];
    Vector3[] _nrm = new Vector3[1024];
    Vector2[] _uv = new Vector2[1024];
    Color[] _col = new Color[1024];
    int[] _idx = new int[1536];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public int Add(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        if (VertexCount == _pos.Length)
        {
            int size = _pos.Length * 2;
            Array.Resize(ref _pos, size);
            Array.Resize(ref _nrm, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _col, size);
        }
        int i = VertexCount++;
        _pos[i] = p;
        _nrm[i] = n;
        _uv[i] = uv;
        _col[i] = c;
        return i;
    }

    /// <summary>A triangle already wound counter-clockwise as seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _idx.Length) Array.Resize(ref _idx, _idx.Length * 2);
        _idx[IndexCount++] = a;
        _idx[IndexCount++] = b;
        _idx[IndexCount++] = c;
    }

    /// <summary>Four corners in order round the edge; turned here, once, to face along the normal.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color c, Vector2 uv0, Vector2 uv2)
    {
        int a = Add(p0, normal, uv0, c), b = Add(p1, normal, new(uv2.X, uv0.Y), c);
        int d2 = Add(p2, normal, uv2, c), e = Add(p3, normal, new(uv0.X, uv2.Y), c);
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), normal) >= 0)
        {
            Triangle(a, b, d2);
            Triangle(a, d2, e);
        }
        else
        {
            Triangle(a, d2, b);
            Triangle(a, e, d2);
        }
    }

    /// <summary>A copy of a shape carried by a matrix, its normals by the matrix's rotation part.</summary>
    public void Append(Mesh mesh, in Matrix4x4 transform, Color tint)
    {
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        int baseIndex = VertexCount;
        var pos = mesh.positions;
        var nrm = mesh.normals;
        var uvs = mesh.uvs;
        for (int i = 0; i < pos.Length; i++)
        {
            var n = Vector3.TransformNormal(nrm[i], normalMatrix);
            float len = n.Length();
            Add(Vector3.Transform(pos[i], transform), len > 1e-6f ? n / len : Vector3.UnitY, uvs[i], tint);
        }
        // A mirroring matrix turns every face inside out; swapping two corners undoes it.
        bool mirrored = transform.GetDeterminant() < 0;
        var src = mesh.indices;
        for (int i = 0; i < src.Length; i += 3)
            Triangle(baseIndex + src[i], baseIndex + (mirrored ? src[i + 2] : src[i + 1]), baseIndex + (mirrored ? src[i + 1] : src[i + 2]));
    }

    public Mesh ToMesh(string name) =>
        new(name, _pos[..VertexCount], _nrm[..VertexCount], _uv[..VertexCount], _idx[..IndexCount], _col[..VertexCount]);

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }
}
