using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Static scenery pieces: a coloured box merged into the city mesh, with a solid collider when it blocks.</summary>
internal static class Scenery
{
    /// <summary>A static box; only solid ones get an object (for the collider), the look goes to the mesher.</summary>
    public static GameObject Box(CityPalette p, GameObject parent, string name, Color c, Vector3 centre, Vector3 size,
        int layer, bool solid, float yaw = 0)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = centre;
        if (yaw != 0) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        if (solid) go.AddComponent<BoxCollider>().Size = size;
        Visual(p, go, c, size, layer);
        return go;
    }

    /// <summary>A box of this size and colour at an offset from an object, merged into the city mesh.</summary>
    public static void Visual(CityPalette p, GameObject parent, Color c, Vector3 size, int layer, Vector3 offset = default)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * parent.Transform.WorldMatrix;
        p.Mesher.Add(p.UnitBox, world, c, layer, glow: c == p.Lamp);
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
