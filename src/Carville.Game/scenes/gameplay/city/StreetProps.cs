using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Trees, street lights, benches and dumpsters: drawn merged into their tile, each with one
/// small static collider of its own so a car stops against it.
/// </summary>
public static class StreetProps
{
    public static void Tree(GameObject parent, CityTiles tiles, Vector3 at, CityRandom random)
    {
        float h = random.Range(3.5f, 6f), r = random.Range(2f, 3.4f);
        var m = tiles.At(at, CityMaterials.Paint, Layers.DumpsterTree);
        m.Shape(CityShapes.Pole, Matrix4x4.CreateScale(0.28f, h, 0.28f) * Matrix4x4.CreateTranslation(at + new Vector3(0, h / 2, 0)), CityColors.Trunk);
        var leaves = random.Vary(CityColors.Leaves, 0.25f);
        m.Shape(CityShapes.Crown, Matrix4x4.CreateScale(r, r * 1.1f, r) * Matrix4x4.CreateTranslation(at + new Vector3(0, h + r * 0.6f, 0)), leaves);
        if (random.Chance(0.5f))
        {
            var off = new Vector3(random.Range(-1f, 1f), 0, random.Range(-1f, 1f)) * r * 0.5f;
            m.Shape(CityShapes.Crown, Matrix4x4.CreateScale(r * 0.7f) * Matrix4x4.CreateTranslation(at + off + new Vector3(0, h + r * 1.3f, 0)), random.Vary(leaves, 0.1f));
        }
        CityColliders.Box(parent, "Tree", at + new Vector3(0, h / 2, 0), new Vector3(0.6f, h, 0.6f), Layers.DumpsterTree);
    }

    /// <summary>A lamp post on the kerb; <paramref name="toRoad"/> points from the post over the carriageway.</summary>
    public static void StreetLight(GameObject parent, CityTiles tiles, Vector3 at, Vector3 toRoad)
    {
        const float H = 7.5f;
        var m = tiles.At(at, CityMaterials.Paint, Layers.DumpsterTree);
        m.Shape(CityShapes.Pole, Matrix4x4.CreateScale(0.12f, H, 0.12f) * Matrix4x4.CreateTranslation(at + new Vector3(0, H / 2, 0)), CityColors.Metal);
        var arm = at + toRoad * 1.2f + new Vector3(0, H - 0.1f, 0);
        var armSize = new Vector3(MathF.Abs(toRoad.X) * 2.4f + 0.12f, 0.12f, MathF.Abs(toRoad.Z) * 2.4f + 0.12f);
        m.Box(arm, armSize, CityColors.Metal);
        var lampAt = at + toRoad * 2.2f + new Vector3(0, H - 0.3f, 0);
        tiles.At(at, CityMaterials.Lamp, Layers.DumpsterTree).Box(lampAt, new Vector3(0.6f, 0.18f, 0.6f), CityColors.LaneWhite);
        CityColliders.Box(parent, "Street Light", at + new Vector3(0, H / 2, 0), new Vector3(0.3f, H, 0.3f), Layers.DumpsterTree);
    }

    /// <summary>
    /// Small things a car runs into share the car's own layer number, which the gameplay camera
    /// culls nearest; the gameplay triggers also ask for the car's marker component, so a bench
    /// is never taken for the player.
    /// </summary>
    public const int VehicleHittingObject = Layers.PlayerCar;

    public static void Bench(GameObject parent, CityTiles tiles, Vector3 at, float yaw)
    {
        var m = tiles.At(at, CityMaterials.Paint, VehicleHittingObject);
        var turn = ColoredMesh.Yaw(yaw, at);
        m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(1.8f, 0.08f, 0.5f) * Matrix4x4.CreateTranslation(0, 0.45f, 0) * turn, CityColors.Wood);
        m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(1.8f, 0.45f, 0.08f) * Matrix4x4.CreateTranslation(0, 0.75f, -0.25f) * turn, CityColors.Wood);
        foreach (float s in new[] { -0.8f, 0.8f })
            m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(0.08f, 0.45f, 0.5f) * Matrix4x4.CreateTranslation(s, 0.22f, 0) * turn, CityColors.DarkMetal);
        CityColliders.Box(parent, "Bench", at + new Vector3(0, 0.5f, 0), new Vector3(1.8f, 1f, 0.6f), VehicleHittingObject, yaw);
    }

    public static void Dumpster(GameObject parent, CityTiles tiles, Vector3 at, float yaw, CityRandom random)
    {
        var m = tiles.At(at, CityMaterials.Paint, Layers.DumpsterTree);
        var turn = ColoredMesh.Yaw(yaw, at);
        var body = random.Chance(0.5f) ? CityColors.Dumpster : BlueBin;
        m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(2f, 1.3f, 1.2f) * Matrix4x4.CreateTranslation(0, 0.75f, 0) * turn, body);
        m.Shape(CityShapes.UnitBox, Matrix4x4.CreateScale(2.05f, 0.1f, 1.25f) * Matrix4x4.CreateTranslation(0, 1.45f, 0) * turn, CityColors.DarkMetal);
        CityColliders.Box(parent, "Dumpster", at + new Vector3(0, 0.75f, 0), new Vector3(2f, 1.5f, 1.2f), Layers.DumpsterTree, yaw);
    }

    static readonly Color BlueBin = new(0.20f, 0.30f, 0.55f);
}
