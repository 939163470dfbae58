using System.Diagnostics;
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Traffic;
using Carville.Platform.Vehicle;

namespace Carville.Bench.Vehicle;

/// <summary>
/// One physics step of a busy street: 1,500 static boxes, the player's car, 3 AI cars and
/// 10 traffic cars, wheels included. Reports the step's cost and its allocation in steady state.
/// </summary>
public sealed class VehicleStepBench : IBench
{
    public string Name => "vehicle-step";

    public void Run()
    {
        using var engine = new Engine();
        using var world = PhysicsWorld.Attach(engine);
        CarSettings.Reset();
        GameRandom.Seed(1);
        Street.Build(out var player);

        for (int i = 0; i < 500; i++) engine.Frame(0.02f, 0.02f);
        const int frames = 2000;
        var samples = new double[frames];
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        int gc0 = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(0.02f, 0.02f);
            samples[i] = engine.LastPhysicsTicks * 1000.0 / Stopwatch.Frequency;
        }
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        int gcs = GC.CollectionCount(0) - gc0;
        Array.Sort(samples);
        Console.WriteLine($"{Name}: step_ms mean={samples.Average():F3} p50={samples[frames / 2]:F3} p99={samples[frames * 99 / 100]:F3} " +
                          $"alloc_bytes_per_step={alloc / (double)frames:F1} gen0={gcs} player_kmh={player.Speed:F0}");
        DrivingFigures.Report();
    }
}
