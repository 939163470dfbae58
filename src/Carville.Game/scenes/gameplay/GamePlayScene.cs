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

    /// <summary>The city of the last build, for tools and tests that need its places.</summary>
    public static BuiltCity? Current { get; private set; }

    public static void Build()
    {
        QuietTriggers();
        Sky();
        var world = new GameObject("notMegaRamp");
        var city = CityBuilder.Build(world, CitySeed);
        Current = city;
        // The mega-ramp world is its own root so the manager can swap the two worlds.
        city.MegaRamp.Root.SetParent(null);

        var gm = new GameObject("gameManager").AddComponent<gameManager>();
        gm.notMegaRamp = world;
        gm.MegaRamp = city.MegaRamp.Root;
        // One ring of skid marks for every car the scene builds, laid as their tyres slide.
        new GameObject("Skidmarks").AddComponent<KARO_SkidmarksManager>();
        Cars(gm, city);
        SpeedTraps(city);
        PlayerRig.Build(gm, city.CharacterSpawn.Position);
        HudBuilder.Build(gm, gm.carFollowCamera!.GetComponent<CarCamera>()!);
        Traffic(gm, city.Roads);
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

    static void Cars(gameManager gm, BuiltCity city)
    {
        foreach (var model in CarCatalog.All) gm.allCars.Add(CarTemplates.Player(model));
        foreach (int i in CarTemplates.DummyCarSpecs) gm.allDummyCars.Add(CarTemplates.Dummy(CarCatalog.All[i]));
        gm._ui_Elements.spawnPoint = city.PlayerSpawn.GameObject;
        gm.SpawnPointPlayerCar2 = city.DummySpawn1;
        gm.SpawnPointPlayerCar3 = city.DummySpawn2;
        for (int k = 0; k < city.ParkedCars.Count; k++)
        {
            var at = city.ParkedCars[k];
            var model = CarCatalog.All[(k * 4 + 2) % CarCatalog.Count];
            var display = CarTemplates.Display(model, at.Position, at.EulerAngles.Y);
            display.SetParent(gm.notMegaRamp);
        }
    }

    /// <summary>Each camera of the city becomes a speed trap with its target speed and flash.</summary>
    static void SpeedTraps(BuiltCity city)
    {
        foreach (var place in city.SpeedCameras)
        {
            place.Volume.Layer = Layers.IgnoreRaycast;
            var trap = place.Volume.AddComponent<cameraDetector>();
            trap.speed = place.TargetSpeedKmh;
            trap.captureEffect = place.Flash;
            if (place.Flash.GetComponent<enableFalse>() == null) place.Flash.AddComponent<enableFalse>();
        }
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
