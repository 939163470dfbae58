/*
 * Builds the lake inside the square given by Hole, which GroundBuilder leaves open between its
 * slabs and JumpBuilder uses to place the lake jump. Build lays the bed, water and banks, then
 * adds the island and the four corner spits, and last the trigger box, whose bounds it returns as
 * a WaterVolume. Colliders become objects under the lake, while visible geometry goes into the
 * shared tiles and needs their flush to be drawn. Ground level is 0, so depths are negative.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Minimap;
using Carville.Platform.Physics;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// A square lake where four blocks would be, with a grass shore, steep earth banks, a wooded
/// island in the middle, and a trigger volume under the surface.
/// </summary>
public static class LakeBuilder
{
    /// <summary>
    /// Width of the strip of ground left between the kerb line of the surrounding streets and the
    /// water's edge.
    /// </summary>
    const float Shore = 12f;
    public const float SurfaceY = -0.6f;
    public const float BedY = -4f;
    public const float IslandHalf = 30f;

    /// <summary>The square hole in the ground the water fills, the same on both axes.</summary>
    public static (float Min, float Max) Hole =>
        (CityGrid.Line(CityGrid.LakeBlockMin) + CityGrid.KerbToBlock + Shore, CityGrid.Line(CityGrid.LakeBlockMax + 1) - CityGrid.KerbToBlock - Shore);

    public static Vector3 Center
    {
        get
        {
            var (a, b) = Hole;
            return new Vector3((a + b) / 2, 0, (a + b) / 2);
        }
    }

    public static WaterVolume Build(GameObject parent, CityTiles tiles, CityRandom random)
    {
        var (h0, h1) = Hole;
        float size = h1 - h0;
        var c = Center;
        var lake = new GameObject("Lake", parent);

        // The box is 2 thick and centred 1 below BedY, which puts its top exactly at the bed.
        CityColliders.Box(lake, "Lake Bed", new Vector3(c.X, BedY - 1, c.Z), new Vector3(size, 2, size), Layers.Default);
        var water = tiles.At(c, CityMaterials.Water, Layers.Water);
        water.Flat(h0, h0, h1, h1, SurfaceY, CityColors.LaneWhite);
        var earth = tiles.At(c, CityMaterials.Paint, Layers.GroundRoad);
        earth.Flat(h0, h0, h1, h1, BedY, CityColors.Earth);
        // Banks: thin walls of earth from the grass down to the bed.
        const float Bank = 0.5f;
        // With the bed at -4 the middle is -2 and the height 4, so each bank runs from the bed up
        // to ground level.
        float mid = (BedY) / 2;
        earth.Box(new Vector3(c.X, mid, h0 + Bank / 2), new Vector3(size, -BedY, Bank), CityColors.Earth);
        earth.Box(new Vector3(c.X, mid, h1 - Bank / 2), new Vector3(size, -BedY, Bank), CityColors.Earth);
        earth.Box(new Vector3(h0 + Bank / 2, mid, c.Z), new Vector3(Bank, -BedY, size), CityColors.Earth);
        earth.Box(new Vector3(h1 - Bank / 2, mid, c.Z), new Vector3(Bank, -BedY, size), CityColors.Earth);

        Island(lake, tiles, c, random);
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                Corner(lake, tiles, new Vector3(sx < 0 ? h0 : h1, 0, sz < 0 ? h0 : h1));

        // The volume reaches from the bed at -4 to -0.4, a little above the surface but below the
        // ground. The island's top at 0.4 stands clear of it, so resting there is not being in the
        // water.
        float top = SurfaceY + 0.2f;
        var min = new Vector3(h0, BedY, h0);
        var max = new Vector3(h1, top, h1);
        var volume = CityColliders.Trigger(lake, "Water Volume", (min + max) / 2, max - min, Layers.Water);
        var f = volume.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Water;
        f.size = new Vector2(size, size);
        return new WaterVolume(volume, min, max, SurfaceY);
    }

    /// <summary>A diagonal spit of bank across a corner, so the shore reads as an octagon, not a pool.</summary>
    static void Corner(GameObject lake, CityTiles tiles, Vector3 corner)
    {
        const float Leg = 38f;
        // A square of this side turned by 45 degrees has its points Leg away from its centre: 38 *
        // 1.414 = 53.7, and half that diagonal is 38. Centred on the hole's corner, it cuts off a
        // triangle with legs of 38.
        float side = Leg * MathF.Sqrt(2f), depth = -BedY + 0.5f;
        var center = corner + new Vector3(0, BedY - 0.5f + depth / 2, 0);
        CityColliders.Box(lake, "Lake Bank", center, new Vector3(side, depth, side), Layers.Default, 45f);
        var m = tiles.At(corner, CityMaterials.Paint, Layers.GroundRoad);
        // Drawn 0.01 lower than the collider, whose top is at 0, so the earth does not flicker
        // through the grass laid just above.
        m.Box(center - new Vector3(0, 0.01f, 0), new Vector3(side, depth, side), CityColors.Earth, 45f);
        float r = side / MathF.Sqrt(2f);
        m.Quad(corner + new Vector3(-r, 0.005f, 0), corner + new Vector3(0, 0.005f, -r), corner + new Vector3(r, 0.005f, 0), corner + new Vector3(0, 0.005f, r),
            Vector3.UnitY, CityColors.Grass, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
    }

    static void Island(GameObject lake, CityTiles tiles, Vector3 c, CityRandom random)
    {
        const float Top = 0.4f;
        var island = CityColliders.Box(lake, "Island", new Vector3(c.X, (Top + BedY) / 2, c.Z), new Vector3(2 * IslandHalf, Top - BedY, 2 * IslandHalf), Layers.Default);
        var m = tiles.At(c, CityMaterials.Paint, Layers.GroundRoad);
        // The collider's local position serves as the drawing position because the lake object is
        // left at its parent's origin.
        m.Box(island.Transform.LocalPosition, new Vector3(2 * IslandHalf, Top - BedY, 2 * IslandHalf), CityColors.ParkGrass);
        var f = island.AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Park;
        f.size = new Vector2(2 * IslandHalf, 2 * IslandHalf);
        for (int t = 0; t < 7; t++)
        {
            // The position is drawn before the test below, so a rejected spot still uses two
            // numbers and is not tried again: seven is the upper limit. Changing the number of
            // draws shifts what later users of the same generator get.
            var at = c + new Vector3(random.Range(-IslandHalf + 4, IslandHalf - 4), Top, random.Range(-IslandHalf + 4, IslandHalf - 4));
            // Keep the middle clear: that is where a jump from the shore lands.
            if (MathF.Abs(at.X - c.X) < 12 && MathF.Abs(at.Z - c.Z) < 12) continue;
            StreetProps.Tree(lake, tiles, at, random);
        }
    }
}
