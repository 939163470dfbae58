/*
 * Turns the CityLayout grid into minimap features under one "MapData" object. Build draws two
 * crossing road lines per grid index, then one rectangle for each block between neighbouring
 * roads, using the same CityLayout spans and tests that BlockBuilder uses for the 3D scenery.
 */
using System.Numerics;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Platform;
using Carville.Platform.Minimap;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>The minimap's picture of the city: roads, parks, the lake and the building blocks, drawn in 2D.</summary>
internal static class MapData
{
    public static void Build(GameObject world)
    {
        var root = new GameObject("MapData", world);
        float end = CityLayout.Extent;
        for (int i = 0; i < CityLayout.Roads; i++)
        {
            float c = CityLayout.RoadAt(i);
            Road(root, new Vector3(c, 0, -end), new Vector3(c, 0, end));
            Road(root, new Vector3(-end, 0, c), new Vector3(end, 0, c));
        }
        for (int bx = 0; bx < CityLayout.Roads - 1; bx++)
        for (int bz = 0; bz < CityLayout.Roads - 1; bz++)
        {
            var (x0, x1) = CityLayout.BlockSpan(bx);
            var (z0, z1) = CityLayout.BlockSpan(bz);
            // Lake and park are tested before the start block here, while BlockBuilder tests the
            // start block first. Map and city agree as long as the start block is neither lake nor
            // park.
            var kind = CityLayout.IsLake(bx, bz) ? MinimapFeatureKind.Water
                : CityLayout.IsPark(bx, bz) ? MinimapFeatureKind.Park
                : bx == CityLayout.StartBlockX && bz == CityLayout.StartBlockZ ? MinimapFeatureKind.Ground
                : MinimapFeatureKind.Building;
            var go = root.Child("Block", new Vector3((x0 + x1) * 0.5f, 0, (z0 + z1) * 0.5f));
            var f = go.AddComponent<MinimapFeature>();
            f.kind = kind;
            f.size = new Vector2(x1 - x0, z1 - z0);
        }
    }

    static void Road(GameObject root, Vector3 a, Vector3 b)
    {
        // The object stays at the root's origin because the two end points alone place the line.
        var f = root.Child("Road", Vector3.Zero).AddComponent<MinimapFeature>();
        f.kind = MinimapFeatureKind.Road;
        f.points = new[] { a, b };
        f.width = CityLayout.RoadWidth;
    }
}
