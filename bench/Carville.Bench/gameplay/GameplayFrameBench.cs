using System.Diagnostics;
using Carville.Game.Scenes;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Render;
using Carville.Platform.Vehicle;

namespace Carville.Bench.Gameplay;

/// <summary>
/// The open world headless: how long "GamePlay" takes to load, then the mean cost of one whole
/// frame (every hook and the physics) with the player driving through traffic, and what a frame
/// allocates once warmed up. Also the size of the static scenery the renderer merges.
/// </summary>
public sealed class GameplayFrameBench : IBench
{
    public string Name => "gameplay";
    const float Dt = 1f / 60f;

    public void Run()
    {
        using var engine = new Engine();
        var world = PhysicsWorld.Attach(engine);
        PrefStore.UseMemoryOnly();
        // The same traffic every run, so runs compare.
        GameRandom.Seed(1);
        Device.OverrideMemoryMb(int.TryParse(Environment.GetEnvironmentVariable("BENCH_MEMORY_MB"), out int mb) ? mb : 8192);
        SceneCatalog.RegisterAll(engine.Scenes);
        var load = Stopwatch.StartNew();
        engine.LoadSceneNow("GamePlay");
        engine.Frame(Dt, Dt);
        load.Stop();
        // A restart loads the scene again with the code already compiled: what a player waits for.
        var reload = Stopwatch.StartNew();
        engine.LoadSceneNow("GamePlay");
        engine.Frame(Dt, Dt);
        reload.Stop();

        // Into the car and away at full throttle along the start road, among the traffic.
        var gm = Carville.Game.Gameplay.gameManager.instance!;
        gm.characterControllerDeactivated();
        var car = gm.playerCar!.GetComponent<CarController>()!;
        // Along the start road, east, in its driving lane beside the parking lane.
        var spawn = gm._ui_Elements.spawnPoint!.Transform;
        car.Transport(spawn.Position + new System.Numerics.Vector3(0, 0, 3f), spawn.Rotation);
        DrivingButtons.Press(DrivingButton.Throttle);
        for (int i = 0; i < 300; i++) engine.Frame(Dt, Dt);

        int version0 = RenderWorld.StaticVersion;
        const int frames = 1200;
        GC.Collect();
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        long update = 0, physics = 0;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            engine.Frame(Dt, Dt);
            update += engine.LastUpdateTicks;
            physics += engine.LastPhysicsTicks;
        }
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        DrivingButtons.ReleaseAll();

        var statics = RenderWorld.StaticRenderers;
        var chunks = StaticBatcher.Build(statics);
        long tris = 0;
        foreach (var c in chunks) tris += c.Mesh.TriangleCount;
        Console.WriteLine($"gameplay load_ms={load.Elapsed.TotalMilliseconds:F0} reload_ms={reload.Elapsed.TotalMilliseconds:F0} frame_ms={sw.Elapsed.TotalMilliseconds / frames:F3} " +
                          $"update_ms={update * 1000.0 / Stopwatch.Frequency / frames:F3} physics_ms={physics * 1000.0 / Stopwatch.Frequency / frames:F3} " +
                          $"alloc_bytes_per_frame={alloc / (double)frames:F1} objects={engine.AllObjects.Count} " +
                          $"static_renderers={statics.Count} chunks={chunks.Count} static_tris={tris} " +
                          $"speed_kmh={CarRegistry.LivePlayerCar?.Speed ?? 0:F0} static_changes={RenderWorld.StaticVersion - version0} dynamic={RenderWorld.DynamicRenderers.Count}");
        world.Dispose();
        Device.Reset();
    }
}
