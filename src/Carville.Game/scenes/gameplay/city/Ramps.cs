/*
 * Makes sloped driving surfaces, each as a collider object plus matching geometry added to the
 * tiles. Wedge builds a solid ramp standing on the ground and returns where it starts and ends;
 * Slab builds a tilted box between two points. Both use one centre as the object's local position
 * and as the place in the tiles, so parent and tiles must share a frame.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>Wedge ramps: drawn merged with the tile, colliding with their exact shape.</summary>
public static class Ramps
{
    public static RampPlace Wedge(GameObject parent, CityTiles tiles, string name, Vector3 foot, Vector3 dir, float width, float height, float length, bool big)
    {
        // Any slope in dir is dropped; it needs a horizontal part, since normalizing a zero vector
        // gives NaN.
        dir = Vector3.Normalize(new Vector3(dir.X, 0, dir.Z));
        // Yaw is in degrees and zero along +z, so a dir of +x gives 90.
        float yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var center = foot + dir * (length / 2) + new Vector3(0, height / 2, 0);
        var go = new GameObject(name, parent) { Layer = Layers.GroundRoad };
        go.Transform.LocalPosition = center;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var shape = MeshBuilder.Wedge(new Vector3(width, height, length));
        go.AddComponent<MeshCollider>().SetMesh(shape.positions, shape.indices);

        var m = tiles.At(center, CityMaterials.Paint, Layers.GroundRoad);
        var place = ColoredMesh.Yaw(yaw, center);
        m.Shape(shape, place, big ? CityColors.Concrete : CityColors.RampStripe);
        // Orange rails along both edges mark the ramp from afar.
        var rail = MeshBuilder.Wedge(new Vector3(0.35f, height + 0.06f, length));
        // A rail is 0.06 taller and lifted 0.03, so its base stays level with the ramp's and its
        // top shows 0.06 higher. The offset comes before place, hence along the ramp's own axes.
        // Rails are not part of the collider.
        foreach (float s in new[] { -1f, 1f })
            m.Shape(rail, Matrix4x4.CreateTranslation(s * (width / 2 - 0.17f), 0.03f, 0) * place, big ? CityColors.RampStripe : CityColors.LaneWhite);
        return new RampPlace(go, foot, foot + dir * length + new Vector3(0, height, 0), dir, height, big);
    }

    /// <summary>A plain slab tilted from <paramref name="a"/> up or down to <paramref name="b"/>, its top surface through both points.</summary>
    public static GameObject Slab(GameObject parent, CityTiles tiles, string name, Vector3 a, Vector3 b, float width, float thickness, Color color, int layer)
    {
        // The points must differ, or there is no direction to normalize.
        var dir = Vector3.Normalize(b - a);
        var rot = MathUtil.LookRotation(dir, Vector3.UnitY);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        // Moving down the slab's own normal by half the thickness keeps the top on both points:
        // from (0, 40, 190) to (0, 40, 290) at thickness 2, the centre is (0, 39, 240).
        var center = (a + b) / 2 - up * (thickness / 2);
        var size = new Vector3(width, thickness, Vector3.Distance(a, b));
        var go = new GameObject(name, parent) { Layer = layer };
        go.Transform.LocalPosition = center;
        go.Transform.LocalRotation = rot;
        go.AddComponent<BoxCollider>().Size = size;
        var m = tiles.At(center, CityMaterials.SkyRamp, layer);
        m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(center), color);
        return go;
    }
}
