using Carville.Platform;
using Carville.Platform.Traffic;

namespace Carville.Game.Scenes.Gameplay.City;

/// <summary>
/// Builds the open-world city under a root object, the same city for the same seed: streets
/// with their traffic lanes, blocks of buildings, parks, the lake, jumps, speed cameras, the
/// start with its spawn points, and the inactive mega-ramp world. Call it while the scene is
/// being built, with the root at the origin.
/// </summary>
public static class CityBuilder
{
    public static BuiltCity Build(GameObject root, int seed)
    {
        var random = new CityRandom(seed);
        var plan = new CityPlan(random);

        var sceneryGroup = new GameObject("Scenery", root);
        var tiles = new CityTiles(sceneryGroup);
        var ground = new GameObject("Ground", root);
        GroundBuilder.Build(ground, tiles, random);
        RoadMeshes.Build(tiles);
        ParkingMarks.Build(tiles);

        var roads = new GameObject("Roads", root);
        var graph = roads.AddComponent<RoadGraph>();
        RoadNetwork.Fill(graph);
        var roadFeatures = RoadMap.Build(roads);

        var blocks = new GameObject("Blocks", root);
        BlockFiller.Build(blocks, tiles, plan, random);
        var water = LakeBuilder.Build(root, tiles, random);
        StreetLights.Build(root, tiles);
        TrafficSignals.Build(root, tiles);
        var ramps = JumpBuilder.Build(root, tiles, plan);
        var cameras = SpeedCameras.Build(root, tiles);

        var (player, dummy1, dummy2, onFoot) = SpawnPlaces.Start(root);
        var parked = SpawnPlaces.ParkedCars(root, random);
        var stunt = new GameObject("MegaRamp Entry", root);
        var mega = MegaRampBuilder.Build(root, stunt, tiles);

        tiles.FlushAll();
        var parts = new List<GameObject> { sceneryGroup, blocks, root.Find("Street Lights")!, root.Find("Traffic Signals")!, root.Find("Jumps")!, root.Find("Speed Cameras")! };
        return new BuiltCity(seed, 2 * CityGrid.HalfExtent, root, graph, player, dummy1, dummy2, onFoot, parked, cameras, ramps, water, mega, parts, roadFeatures);
    }
}
