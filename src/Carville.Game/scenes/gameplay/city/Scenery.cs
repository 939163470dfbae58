using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Static scenery pieces: a coloured box merged into the city mesh, with a solid collider when it blocks.</summary>
internal static class Scenery
{
    /// <summary>
    /// A static box. Its look goes to the mesher; only a solid one gets an object, for its
    /// collider, so painted ground costs no objects at all.
    /// </summary>
    public static GameObject Box(CityPalette p, GameObject parent, string name, Color c, Vector3 centre, Vector3 size,
        int layer, bool solid, float yaw = 0)
    {
        if (!solid)
        {
            var turn = yaw != 0 ? Matrix4x4.CreateRotationY(yaw * MathUtil.Deg2Rad) : Matrix4x4.Identity;
            Paint(p, turn * Matrix4x4.CreateTranslation(centre) * parent.Transform.WorldMatrix, c, size, layer);
            return parent;
        }
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = centre;
        if (yaw != 0) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        if (solid) go.AddComponent<BoxCollider>().Size = size;
        Visual(p, go, c, size, layer);
        return go;
    }

    /// <summary>A box of this size and colour at an offset from an object, merged into the city mesh.</summary>
    public static void Visual(CityPalette p, GameObject parent, Color c, Vector3 size, int layer, Vector3 offset = default) =>
        Paint(p, Matrix4x4.CreateTranslation(offset) * parent.Transform.WorldMatrix, c, size, layer);

    static void Paint(CityPalette p, in Matrix4x4 at, Color c, Vector3 size, int layer)
    {
        // Paint-thin pieces (roads, markings, lawns) only ever show their top: two triangles, not twelve.
        if (size.Y <= FlatBelow)
        {
            var top = Matrix4x4.CreateScale(size.X, 1, size.Z) * Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0) * at;
            p.Mesher.Add(p.UnitPlane, top, c, layer);
            return;
        }
        p.Mesher.Add(p.UnitBox, Matrix4x4.CreateScale(size) * at, c, layer, glow: c == p.Lamp);
    }

    const float FlatBelow = 0.03f;

    /// <summary>A band on the front and back faces of a box of this depth (window rows).</summary>
    public static void Facades(CityPalette p, GameObject parent, Color c, float width, float height, float depth, float y, int layer)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var face = Matrix4x4.CreateScale(width, 1, height) * Matrix4x4.CreateRotationX(side * MathF.PI / 2)
                * Matrix4x4.CreateTranslation(0, y, side * (depth * 0.5f + 0.05f)) * parent.Transform.WorldMatrix;
            p.Mesher.Add(p.UnitPlane, face, c, layer);
        }
    }

    /// <summary>A ramp that rises toward +Z (turned by yaw), solid on its slope.</summary>
    public static GameObject Ramp(GameObject parent, string name, CityPalette p, Vector3 foot, Vector3 size, float yaw)
    {
        var go = new GameObject(name, parent) { Layer = Layers.GroundRoad };
        go.Transform.LocalPosition = foot + new Vector3(0, size.Y * 0.5f, 0);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        var wedge = MeshBuilder.Wedge(size);
        go.AddComponent<MeshCollider>().SetMesh(wedge.positions, wedge.indices);
        p.Mesher.Add(wedge, go.Transform.WorldMatrix, p.Ramp, Layers.GroundRoad);
        return go;
    }
}
