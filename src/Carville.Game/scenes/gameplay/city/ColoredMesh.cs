using System.Numerics;
using Carville.Platform;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Static scenery of one material and layer, gathered as vertex-coloured geometry and handed out
/// as a few big static renderers: hundreds of props cost a handful of objects this way.
/// </summary>
public sealed class ColoredMesh
{
    // Below the 16-bit index limit with room for the biggest single shape appended at once.
    const int FlushAt = 60000;

    readonly GameObject _parent;
    readonly string _name;
    readonly Material _material;
    readonly int _layer;
    readonly VertexBuffer _b = new();
    int _part;

    public ColoredMesh(GameObject parent, string name, Material material, int layer)
    {
        _parent = parent;
        _name = name;
        _material = material;
        _layer = layer;
    }

    public int Triangles { get; private set; }

    /// <summary>An axis-aligned box turned by <paramref name="yawDegrees"/> about its centre.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, float yawDegrees = 0) =>
        Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(size) * Yaw(yawDegrees, center), color);

    /// <summary>A horizontal rectangle facing up at height y.</summary>
    public void Flat(float x0, float z0, float x1, float z1, float y, Color color)
    {
        Reserve(4);
        int a = _b.Add(new(x0, y, z0), Vector3.UnitY, Vector2.Zero, color);
        int b = _b.Add(new(x1, y, z0), Vector3.UnitY, Vector2.Zero, color);
        int c = _b.Add(new(x1, y, z1), Vector3.UnitY, Vector2.Zero, color);
        int d = _b.Add(new(x0, y, z1), Vector3.UnitY, Vector2.Zero, color);
        // Seen from above, +x then +z runs clockwise, so the corners go the other way round.
        _b.Triangle(a, c, b);
        _b.Triangle(a, d, c);
        Triangles += 2;
    }

    /// <summary>A flat quad of any four corners, facing the given way, with its own uvs.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color color, Vector2 uv0, Vector2 uv2)
    {
        Reserve(4);
        _b.Quad(p0, p1, p2, p3, normal, color, uv0, uv2);
        Triangles += 2;
    }

    public void Shape(Mesh shape, in Matrix4x4 transform, Color color)
    {
        Reserve(shape.VertexCount);
        _b.Append(shape, transform, color);
        Triangles += shape.TriangleCount;
    }

    public static Matrix4x4 Yaw(float degrees, Vector3 at) =>
        Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);

    void Reserve(int vertices)
    {
        if (_b.VertexCount + vertices > FlushAt) Flush();
    }

    /// <summary>Turns what was gathered into a static renderer; call once at the end.</summary>
    public void Flush()
    {
        if (_b.VertexCount == 0) return;
        var go = new GameObject(_part == 0 ? _name : $"{_name} {_part}", _parent) { Layer = _layer };
        go.Add(new MeshRenderer(_b.ToMesh(go.Name), _material, isStatic: true));
        _part++;
        _b.Clear();
    }
}
