using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// Builds the standard car hierarchy: a body box on a rigid body, four ray-cast wheels, lights
/// and the controller. Scenes, tests and benchmarks share it; a scene adds its looks on top.
/// </summary>
public static class CarBuilder
{
    /// <summary>Layer of cars the player doesn't drive (AI, traffic, parked).</summary>
    public const int VehicleLayer = 12;

    public static readonly Vector3 BodySize = new(1.8f, 0.65f, 4.3f);
    public const float HalfTrack = 0.8f;
    public const float HalfWheelbase = 1.3f;

    /// <summary>
    /// The car's origin is the middle of the body; wheels hang from it. With <paramref name="game"/>
    /// the wheels are the drift-scoring kind, wired to that manager.
    /// </summary>
    public static CarController Build(string name, Vector3 position, Quaternion rotation, int layer = VehicleLayer,
        KARO_SkidmarksManager? skidmarks = null, bool playerWheels = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.AddComponent<Rigidbody>();
        var body = go.Child("Body", new Vector3(0, 0.15f, 0));
        body.Layer = layer;
        body.AddComponent<BoxCollider>().Size = BodySize;
        var cabin = go.Child("Cabin", new Vector3(0, 0.7f, -0.2f));
        cabin.Layer = layer;
        cabin.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.5f, 2.2f);

        Wheel(go, "WheelFL", -HalfTrack, HalfWheelbase, front: true, skidmarks, playerWheels);
        Wheel(go, "WheelFR", HalfTrack, HalfWheelbase, front: true, skidmarks, playerWheels);
        Wheel(go, "WheelRL", -HalfTrack, -HalfWheelbase, front: false, skidmarks, playerWheels);
        Wheel(go, "WheelRR", HalfTrack, -HalfWheelbase, front: false, skidmarks, playerWheels);

        go.AddComponent<CarLights>();
        var car = go.AddComponent<CarController>();
        car.RefreshWheels();
        return car;
    }

    static void Wheel(GameObject car, string name, float x, float z, bool front, KARO_SkidmarksManager? skidmarks, bool player)
    {
        var go = car.Child(name, new Vector3(x, -0.05f, z));
        go.Layer = car.Layer;
        var wheel = go.AddComponent<KARO_WheelCollider>();
        wheel.Steerable = front;
        wheel.Driven = !front;
        wheel.Rear = !front;
        wheel.skidmarksManager = skidmarks;
        wheel.playerCar = player && !front && x < 0;
        wheel.dragOn = player && !front;
        wheel.Visual = go.Child("Visual", Vector3.Zero).Transform;
    }
}
