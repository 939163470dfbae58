/*
 * Puts the vehicles into the test drive scene. Player builds the controllable car and the camera
 * that follows it, AiCar places a car at the start of a route, and Traffic sets up a spawner on
 * the road graph. The spawner is given TrafficLook as its factory, so traffic cars are simple
 * boxes rather than CarBuilder cars.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.Traffic;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.Scenes.TestDrive;

/// <summary>The player's car with its follow camera, an AI car on the loop, and the traffic.</summary>
internal static class TestDriveCars
{
    public static CarController Player(KARO_SkidmarksManager marks)
    {
        var car = CarBuilder.Build("PlayerCar", new Vector3(0, 0.65f, 0), Quaternion.Identity, Layers.PlayerCar, marks, playerWheels: true);
        CarLooks.Dress(car, new Color(0.85f, 0.12f, 0.1f));
        car.GameObject.AddComponent<CarCustomizer>();
        CarRegistry.RegisterPlayerVehicle(car, canControl: true, engineRunning: true);

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<CarCamera>();
        follow.playerCar = car;
        follow.TPSDistance = 5.7f;
        follow.TPSHeight = 1.6f;
        follow.TPSPitch = 7.5f;
        return car;
    }

    /// <summary>
    /// Needs a route with at least two different points: the car starts 0.65 above the first and
    /// faces the second.
    /// </summary>
    public static void AiCar(WaypointRoute route)
    {
        var start = route.Points[0].Position;
        var next = route.Points[1].Position;
        var car = CarBuilder.Build("AICar", start + new Vector3(0, 0.65f, 0), MathUtil.LookRotation(next - start, Vector3.UnitY));
        CarLooks.Dress(car, new Color(0.15f, 0.35f, 0.85f));
        car.GameObject.AddComponent<CarAI>().Route = route;
    }

    public static void Traffic(RoadGraph graph)
    {
        var spawner = graph.GameObject.AddComponent<TrafficSpawner>();
        spawner.Graph = graph;
        spawner.MaxActiveVehicles = 5;
        spawner.SpawnRadius = 250f;
        spawner.MinSpawnDistance = 30f;
        spawner.Build = TrafficLook;
    }

    static readonly Material TrafficPaint = Material.Lit("TrafficPaint", new Color(0.85f, 0.8f, 0.3f));
    static readonly Material TrafficCabin = Material.Lit("TrafficCabin", new Color(0.2f, 0.22f, 0.25f));
    /// <summary>
    /// Made for the first traffic car and then shared by later ones, as are the two materials.
    /// </summary>
    static Mesh? _body, _cabin;

    static GameObject TrafficLook()
    {
        _body ??= MeshBuilder.Box(new Vector3(1.8f, 0.8f, 4.3f));
        _cabin ??= MeshBuilder.Box(new Vector3(1.6f, 0.55f, 2.2f));
        var go = new GameObject("TrafficCar") { Layer = CarBuilder.VehicleLayer };
        // Kinematic, so forces and collisions do not push the car; it has to be moved by code.
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var body = go.Child("Body", new Vector3(0, 0.7f, 0));
        body.Layer = CarBuilder.VehicleLayer;
        // The collider matches the body mesh, so change both sizes together. The cabin has no
        // collider.
        body.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.8f, 4.3f);
        body.Add(new MeshRenderer(_body, TrafficPaint));
        go.Child("Cabin", new Vector3(0, 1.35f, -0.2f)).Add(new MeshRenderer(_cabin, TrafficCabin));
        go.AddComponent<TrafficCar>();
        return go;
    }
}
