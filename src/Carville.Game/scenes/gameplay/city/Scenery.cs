using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Static scenery pieces: a unit mesh scaled to size, with a solid collider when it blocks.</summary>
internal static class Scenery
{
    /// <summary>
    /// A static box. The collider sits on the unscaled object and the scaled mesh on a child,
    /// so physics sees true sizes whatever the mesh scale.
    /// </summary>
    public static GameObject Box(GameObject parent, string name, Mesh unit, Material m, Vector3 centre, Vector3 size,
        int layer, bool solid, float yaw = 0)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = centre;
        if (yaw != 0) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        if (solid) go.AddComponent<BoxCollider>().Size = size;
        Visual(go, unit, m, size, layer);
        return go;
    }

    /// <summary>A mesh-only piece under an existing object, scaled to size.</summary>
    public static MeshRenderer Visual(GameObject parent, Mesh unit, Material m, Vector3 size, int layer, Vector3 offset = default)
    {
        var mesh = new GameObject("Mesh", parent) { Layer = layer };
        mesh.Transform.LocalPosition = offset;
        mesh.Transform.LocalScale = size;
        return mesh.Add(new MeshRenderer(unit, m, isStatic: true));
    }

    /// <summary>A ramp that rises toward +Z (turned by yaw), solid on its slope.</summary>
    public static GameObject Ramp(GameObject parent, string name, CityPalette p, Vector3 foot, Vector3 size, float yaw)
    {
        var go = new GameObject(name, parent) { Layer = Layers.GroundRoad };
        go.Transform.LocalPosition = foot + new Vector3(0, size.Y * 0.5f, 0);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        var wedge = MeshBuilder.Wedge(size);
        go.AddComponent<MeshCollider>().SetMesh(wedge.positions, wedge.indices);
        go.Add(new MeshRenderer(wedge, p.Ramp, isStatic: true));
        return go;
    }
}
