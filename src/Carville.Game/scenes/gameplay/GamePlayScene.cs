using System.Numerics;
using Carville.Game.App.DeviceTier;
using Carville.Game.Catalog;
using Carville.Game.Gameplay;
using Carville.Game.Scenes.Gameplay.Cars;
using Carville.Game.Scenes.Gameplay.City;
using Carville.Game.Scenes.Gameplay.Hud;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.Traffic;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay;

/// <summary>
/// The open world: the city, the manager and its references, the player rig, the HUD, traffic
/// and the device tier. The manager spawns the cars when it starts.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    /// <summary>Layout seed: the same city every run.</summary>
    const int CitySeed = 20261223;

    public static void Build()
    {
        QuietTriggers();
        Sky();
        var palette = new CityPalette();
        var rng = new Random(CitySeed);
        var world = new GameObject("notMegaRamp");
        var graph = new GameObject("RoadGraph", world).AddComponent<RoadGraph>();
        Ground(world, palette);
        RoadBuilder.Build(world, palette, graph);
        BlockBuilder.Build(world, palette, rng);
        Features.Ramps(world, palette);
        Features.SpeedCameras(world, palette);
        MapData.Build(world);
        palette.Mesher.Flush(world);

        var gm = new GameObject("gameManager").AddComponent<gameManager>();
        gm.notMegaRamp = world;
        gm.MegaRamp = Features.MegaRamp(palette);
        Cars(gm, world);
        PlayerRig.Build(gm, StartSpots.Character);
        HudBuilder.Build(gm, gm.carFollowCamera!.GetComponent<CarCamera>()!);
        Traffic(gm, graph);
    }

    /// <summary>
    /// The door and speed-camera volumes sit on the ignore-raycast layer and only ever look for
    /// the character and the player's car, so they need not be tested against the ground, the
    /// buildings, the trees or each other every step.
    /// </summary>
    static void QuietTriggers()
    {
        foreach (int layer in new[] { Layers.IgnoreRaycast, Layers.Water, CarBuilder.VehicleLayer, Layers.DetachableParts,
                     Layers.DumpsterTree, Layers.GroundRoad, Layers.BuildingHouse })
            Physics.IgnoreLayerCollision(Layers.IgnoreRaycast, layer);
    }

    static void Sky()
    {
        RenderSettings.Reset();
        RenderSettings.skybox = new SkyMaterial("day", Color.FromBytes(70, 130, 210), Color.FromBytes(190, 215, 235), Color.FromBytes(120, 125, 120));
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromBytes(190, 210, 228);
        // The fog ends where the city stops being drawn: chunks beyond it are skipped whole.
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 260f;
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.52f);
        var sun = new GameObject("Sun");
        sun.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(50, -30, 0));
        RenderSettings.sun = sun.AddComponent<Light>();
    }

    static void Ground(GameObject world, CityPalette p)
    {
        // One solid slab carries every car and walker; the painted pieces above it have no colliders.
        float size = CityLayout.Extent * 2 + 200;
        var ground = new GameObject("Ground", world) { Layer = Layers.GroundRoad };
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        // Inside the city every spot is covered by a block, a road or a sidewalk, so the grass is
        // only the ring around it: painting the ground twice is what a software renderer feels most.
        float inner = CityLayout.Extent, band = (size * 0.5f) - inner, mid = inner + band * 0.5f;
        Scenery.Visual(p, ground, p.Grass, new Vector3(size, 0.02f, band), Layers.GroundRoad, new Vector3(0, 0.49f, mid));
        Scenery.Visual(p, ground, p.Grass, new Vector3(size, 0.02f, band), Layers.GroundRoad, new Vector3(0, 0.49f, -mid));
        Scenery.Visual(p, ground, p.Grass, new Vector3(band, 0.02f, inner * 2), Layers.GroundRoad, new Vector3(mid, 0.49f, 0));
        Scenery.Visual(p, ground, p.Grass, new Vector3(band, 0.02f, inner * 2), Layers.GroundRoad, new Vector3(-mid, 0.49f, 0));
    }

    static void Cars(gameManager gm, GameObject world)
    {
        foreach (var model in CarCatalog.All) gm.allCars.Add(CarTemplates.Player(model));
        foreach (int i in CarTemplates.DummyCarSpecs) gm.allDummyCars.Add(CarTemplates.Dummy(CarCatalog.All[i]));
        gm._ui_Elements.spawnPoint = Spot("PlayerCarSpawn", StartSpots.PlayerCar);
        gm.SpawnPointPlayerCar2 = Spot("SpawnPointPlayerCar2", StartSpots.Dummy1).Transform;
        gm.SpawnPointPlayerCar3 = Spot("SpawnPointPlayerCar3", StartSpots.Dummy2).Transform;
        for (int k = 0; k < StartSpots.Display.Length; k++)
        {
            var model = CarCatalog.All[(k * 3 + 2) % CarCatalog.Count];
            CarTemplates.Display(model, StartSpots.Display[k], 90f).SetParent(world);
        }
    }

    static GameObject Spot(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        return go;
    }

    static void Traffic(gameManager gm, RoadGraph graph)
    {
        var spawnerObject = new GameObject("TrafficSpawner");
        var spawner = spawnerObject.AddComponent<TrafficSpawner>();
        spawner.Graph = graph;
        int look = 0;
        spawner.Build = () => CarTemplates.Traffic(CarCatalog.All[look++ % CarCatalog.Count]);
        spawner.Player = () => gm.currentPlayer;
        spawner.StoreContainer = c => gm.trafficContainer = c;
        var tier = new GameObject("DisableObjectsBasedOnMemory").AddComponent<DisableObjectsBasedOnMemory>();
        tier.TrafficSpawner = spawner;
        tier.manager = gm;
    }
}
