using System.Diagnostics;
using System.Globalization;
using Carville.Game.Scenes;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Bench.Perf;

/// <summary>
/// One scene headless, as the host runs it with --headless: the load, a warm-up, then the mean
/// cost and allocation of a frame (BENCH_FRAMES changes how many). Set BENCH_ALLOC_TYPES=1 to also list what type of object the
/// allocations were (sampled by the runtime about every 100 KB).
/// </summary>
public static class SceneFrameRun
{
    public const int WarmUpFrames = 300;
    public static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("BENCH_FRAMES"), out int n) ? n : 3000;
    const float Dt = 1f / 60f;

    public static void Run(string benchName, string scene, Action? afterWarmUp = null)
    {
        using var engine = new Engine();
        var world = PhysicsWorld.Attach(engine);
        PrefStore.UseMemoryOnly();
        Device.OverrideMemoryMb(int.TryParse(Environment.GetEnvironmentVariable("BENCH_MEMORY_MB"), out int mb) ? mb : 8192);
        SceneCatalog.RegisterAll(engine.Scenes);

        var load = Stopwatch.StartNew();
        engine.LoadSceneNow(scene);
        double built = load.Elapsed.TotalMilliseconds;
        engine.Frame(Dt, Dt);
        load.Stop();

        for (int i = 0; i < WarmUpFrames; i++) engine.Frame(Dt, Dt);
        afterWarmUp?.Invoke();

        using var types = Environment.GetEnvironmentVariable("BENCH_ALLOC_TYPES") == "1" ? new AllocationTypes() : null;
        GC.Collect();
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        long physics = 0, update = 0;
        int gc0 = GC.CollectionCount(0);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            engine.Frame(Dt, Dt);
            physics += engine.LastPhysicsTicks;
            update += engine.LastUpdateTicks;
        }
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        int gcs = GC.CollectionCount(0) - gc0;

        // Again, with the code already compiled: what the player waits for beyond the first start.
        var reload = Stopwatch.StartNew();
        engine.LoadSceneNow(scene);
        engine.Frame(Dt, Dt);
        reload.Stop();

        double toUs = 1e6 / Stopwatch.Frequency / Frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{benchName} scene={scene} load_ms={load.Elapsed.TotalMilliseconds:F0} (built_ms={built:F0}, first frame after) reload_ms={reload.Elapsed.TotalMilliseconds:F0} " +
            $"frame_us={sw.Elapsed.TotalMilliseconds * 1000 / Frames:F1} physics_us={physics * toUs:F1} update_us={update * toUs:F1} " +
            $"alloc_bytes_per_frame={alloc / (double)Frames:F1} gen0_collections={gcs} objects={engine.AllObjects.Count} " +
            $"bodies={world.BodyCount} statics={world.StaticCount}"));
        types?.Print(Console.Out);
        world.Dispose();
        Device.Reset();
        DrivingReset();
    }

    static void DrivingReset() => Carville.Platform.Vehicle.DrivingButtons.ReleaseAll();
}
