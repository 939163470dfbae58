using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

/// <summary>An engine with physics, a large flat ground and helpers to build and drive cars on it.</summary>
internal sealed class CarRig : IDisposable
{
    public readonly Engine Engine;
    public readonly PhysicsWorld World;
    public readonly GameObject Ground;

    public CarRig(int preset = CarSettings.Ordinary)
    {
        Keyboard.Reset();
        DrivingButtons.ReleaseAll();
        CarSettings.Reset();
        CarSettings.SelectBehaviour(preset);
        CarRegistry.Reset();
        Engine = new Engine { RethrowHookExceptions = true };
        World = PhysicsWorld.Attach(Engine);
        Ground = Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(2000, 1, 2000));
    }

    public GameObject Box(string name, Vector3 pos, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = pos;
        go.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A car resting on the ground at (x, z), facing +Z unless rotated.</summary>
    public CarController Car(float x = 0, float z = 0, float yawDeg = 0, int layer = Layers.PlayerCar, KARO_SkidmarksManager? marks = null)
    {
        var car = CarBuilder.Build("Car", new Vector3(x, 0.6f, z), MathUtil.FromEuler(new Vector3(0, yawDeg, 0)), layer, marks, playerWheels: marks != null);
        Step(25); // settle on the springs
        return car;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Frame(1 / 50f, 1 / 50f);
    }

    /// <summary>Steps until the condition holds or the time runs out; returns the seconds it took (or -1).</summary>
    public float StepUntil(Func<bool> done, float maxSeconds)
    {
        for (int i = 1; i <= maxSeconds * 50; i++)
        {
            Step();
            if (done()) return i / 50f;
        }
        return -1;
    }

    /// <summary>Holds the car at a speed by driving it with a given input until it gets there.</summary>
    public void Press(Key key, bool down = true) => Keyboard.Inject(key, down);

    public void Dispose()
    {
        Keyboard.Reset();
        DrivingButtons.ReleaseAll();
        CarSettings.Reset();
        CarRegistry.Reset();
        World.Dispose();
        Engine.Dispose();
    }
}
