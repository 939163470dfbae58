using System.Numerics;
using Carville.Game.Catalog;
using Carville.Game.Gameplay;
using Carville.Game.Vehicle;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.Traffic;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.Gameplay.Cars;

/// <summary>The drivable cars of the open world, the parked display models and the traffic cars.</summary>
public static class CarTemplates
{
    static readonly (Vector3 At, Mesh Mesh)[] SmokePuffs =
    {
        (new Vector3(0, 0, 0), MeshBuilder.Sphere(0.3f, 6, 8)),
        (new Vector3(0.2f, 0.4f, -0.1f), MeshBuilder.Sphere(0.38f, 6, 8)),
        (new Vector3(-0.15f, 0.85f, -0.25f), MeshBuilder.Sphere(0.46f, 6, 8)),
    };
    static readonly Material SmokeMaterial = Material.Lit("smoke", new Carville.Platform.UI.Color(0.32f, 0.32f, 0.34f, 0.8f));

    /// <summary>The catalogue cars the dummy cars are built from (parked beside the player's).</summary>
    public static readonly int[] DummyCarSpecs = { 1, 4, 7 };

    public static Template Player(CarSpec model) => new($"{model.Name}", () => Drivable(model, $"{model.Name}", nitro: true));

    public static Template Dummy(CarSpec model) => new($"Dummy {model.Name}", () => Drivable(model, $"Dummy {model.Name}", nitro: true));

    /// <summary>The scene's skid-mark ring, if it has one (the open world does).</summary>
    static KARO_SkidmarksManager? SceneSkidmarks()
    {
        var all = SkidmarksManager.All.Items;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is KARO_SkidmarksManager k) return k;
        return null;
    }

    /// <summary>A car with every piece the open world needs: markers, door point, left-car timer, fuel and health, camera values, nitro.</summary>
    public static GameObject Drivable(CarSpec model, string name, bool nitro)
    {
        var car = CarBuilder.Build(name, Vector3.Zero, Quaternion.Identity, Layers.PlayerCar, SceneSkidmarks());
        var go = car.GameObject;
        car.Mass = model.MassKg;
        if (car.Body != null) car.Body.Mass = model.MassKg;
        car.CarEngine.MaxTorque = model.MaxEngineTorqueNm;
        car.TopSpeedBonusKmh = model.TopSpeedKmh - CarSettings.Presets[gameManager.FreeRoamBehaviour].TopSpeedKmh;
        car.FrontBrakeTorque = model.BrakeTorqueNm;
        car.canControl = false;
        car.KillEngine();
        CarLooks.Dress(go, model);

        var marker = go.AddComponent<waterEffect>();
        marker.CarController = car;
        var door = go.Child("DoorPoint", new Vector3(-model.Width * 0.5f - 1.2f, -0.4f, 0.3f));
        go.AddComponent<driftdetactor>().characterSpawnPoint = door;
        go.AddComponent<checkActive>().carName = model.Name;
        var damage = go.AddComponent<DamageAndFuel>();
        // A column of puffs rising off the bonnet, slowly turning, so the chase camera behind the
        // car sees it over the roof; a single puff at bonnet height hid inside the body.
        var smoke = go.Child("Smoke", new Vector3(0, model.Height * 0.5f + 0.15f, model.Length * 0.3f));
        for (int i = 0; i < SmokePuffs.Length; i++)
        {
            var (at, mesh) = SmokePuffs[i];
            smoke.Child("Puff", at).Add(new MeshRenderer(mesh, SmokeMaterial));
        }
        smoke.AddComponent<Rotate>();
        smoke.SetActive(false);
        damage.Smoke = smoke;
        go.AddComponent<DriftModeValues>();
        if (nitro) go.AddComponent<KARO_Nos>().playerCar = true;

        var detection = go.Child("CharacterDetection", Vector3.Zero);
        detection.Tag = carDetector.CarTag;
        detection.Layer = Layers.IgnoreRaycast;
        var volume = detection.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Wide enough to reach a walker on the sidewalk beside a car in the parking lane.
        volume.Size = new Vector3(model.Width + 5f, 2.5f, model.Length + 1.5f);
        var sound = go.Child("EngineSound", Vector3.Zero);
        sound.AddComponent<CarEngineSound>();
        marker.carAudio = sound.GetComponent<Carville.Platform.EngineAudio.EngineSound>();
        return go;
    }

    /// <summary>A parked display car: a still model and the drivable car the player gets when taking it.</summary>
    public static GameObject Display(CarSpec model, Vector3 at, float yaw)
    {
        var go = new GameObject($"DisplayCar {model.Name}") { Tag = carDetector.DisplayCarTag, Layer = Layers.IgnoreRaycast };
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(model.Width + 3.5f, 2.5f, model.Length + 1.5f);
        var still = go.Child("Model", Vector3.Zero);
        still.Layer = CarBuilder.VehicleLayer;
        still.AddComponent<BoxCollider>().Size = new Vector3(model.Width, 1.3f, model.Length);
        CarLooks.Dress(still, model);
        var taken = go.AddComponent<controllerObject>();
        taken.mainObject = still;
        taken.carTemplate = Player(model);
        taken.eventCall = true;
        taken.eventName = "DisplayCar_" + model.Name.Replace(' ', '_');
        return go;
    }

    /// <summary>A traffic car: kinematic, moved along its lane by the traffic package, in a random catalogue look.</summary>
    public static GameObject Traffic(CarSpec model)
    {
        var go = new GameObject("TrafficCar") { Layer = CarBuilder.VehicleLayer };
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var box = go.Child("Body", new Vector3(0, 0.75f, 0));
        box.Layer = CarBuilder.VehicleLayer;
        box.AddComponent<BoxCollider>().Size = new Vector3(model.Width, 1.3f, model.Length);
        var look = go.Child("Look", new Vector3(0, 0.55f, 0));
        look.Layer = CarBuilder.VehicleLayer;
        CarLooks.Dress(look, model);
        go.AddComponent<TrafficCar>();
        return go;
    }
}
