/*
 * Drives a car through fixed inputs on a flat plate and reads its figures from the simulation.
 * Report runs Straight once and Slide twice; each sets CarSettings first, then has Flat build a
 * new engine, world and car, so no run inherits another's motion. Steps reaches the engine through
 * Engine.Current, so Flat must come before it.
 */
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Bench.Vehicle;

/// <summary>The car's headline figures on flat asphalt: 0-100, 100-0, and slide amounts by preset.</summary>
internal static class DrivingFigures
{
    public static void Report()
    {
        var (t100, brake) = Straight();
        Console.WriteLine($"vehicle-figures: zero_to_100_s={t100:F2} brake_100_to_0_m={brake:F1} " +
                          $"slide_drift_handbrake_60={Slide(CarSettings.Drift, true):F2} slide_ordinary_turn_60={Slide(CarSettings.Ordinary, false):F2} " +
                          $"skid_threshold={GroundMaterial.Asphalt.SkidThreshold:F2}");
    }

    static CarController Flat()
    {
        new Engine();
        PhysicsWorld.Attach(Engine.Current!);
        var ground = new GameObject("Ground");
        // A box 1 high centred at -0.5 has its top at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(3000, 1, 3000);
        var car = CarBuilder.Build("Car", new Vector3(0, 0.6f, 0), Quaternion.Identity, Layers.PlayerCar);
        // Half a simulated second for the car to settle on its wheels before any input.
        Steps(25);
        return car;
    }

    static void Steps(int n)
    {
        for (int i = 0; i < n; i++) Engine.Current!.Frame(0.02f, 0.02f);
    }

    static (float, float) Straight()
    {
        CarSettings.Reset();
        var car = Flat();
        car.OverrideInputs(new CarInput(1, 0, 0));
        int n = 0;
        // Stops after 1,500 steps, 30 simulated seconds, even if 100 is not reached; the time is
        // counted in steps of 0.02 s.
        while (car.Speed < 100 && n < 1500) { Steps(1); n++; }
        car.OverrideInputs(new CarInput(0, 1, 0));
        var from = car.Transform.Position;
        int m = 0;
        while (car.ForwardSpeed > 0.3f && m < 1500) { Steps(1); m++; }
        return (n * 0.02f, Vector3.Distance(from, car.Transform.Position));
    }

    static float Slide(int preset, bool handbrake)
    {
        CarSettings.Reset();
        CarSettings.SelectBehaviour(preset);
        var car = Flat();
        car.OverrideInputs(new CarInput(1, 0, 0));
        int n = 0;
        while (car.Speed < 60 && n < 1500) { Steps(1); n++; }
        // Keeps the largest slide of any wheel over 100 steps, 2 simulated seconds.
        float max = 0;
        for (int i = 0; i < 100; i++)
        {
            // Holds the speed near 60 while steering: 0.6 throttle below it, 0.2 at or above.
            car.OverrideInputs(new CarInput(car.Speed < 60 ? 0.6f : 0.2f, 0, 0.5f, handbrake ? 1 : 0));
            Steps(1);
            foreach (var w in car.Wheels) max = MathF.Max(max, w.Slide);
        }
        // Settings are static, so the preset would otherwise outlast this run.
        CarSettings.Reset();
        return max;
    }
}
