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
        Device.OverrideMemoryMb(8192);
        SceneCatalog.RegisterAll(engine.Scenes);
        var load = Stopwatch.StartNew();
        engine.LoadSceneNow("GamePlay");
        engine.Frame(Dt, Dt);
        load.Stop();

        // Into the car and away at full throttle, as a player would after the first seconds.
        var gm = Carville.Game.Gameplay.gameManager.instance!;
        gm.characterControllerDeactivated();
        DrivingButtons.Press(DrivingButton.Throttle);
        for (int i = 0; i < 600; i++) engine.Frame(Dt, Dt);

        const int frames = 3000;
        GC.Collect();
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            // Weave so the car keeps meeting new traffic rather than stopping at a wall.
            DrivingButtons.Set(DrivingButton.Left, i % 240 < 60);
            engine.Frame(Dt, Dt);
        }
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        DrivingButtons.ReleaseAll();

        var statics = RenderWorld.StaticRenderers;
        var chunks = StaticBatcher.Build(statics);
        long tris = 0;
        foreach (var c in chunks) tris += c.Mesh.TriangleCount;
        Console.WriteLine($"gameplay load_ms={load.Elapsed.TotalMilliseconds:F0} frame_ms={sw.Elapsed.TotalMilliseconds / frames:F3} " +
                          $"alloc_bytes_per_frame={alloc / (double)frames:F1} objects={engine.AllObjects.Count} " +
                          $"static_renderers={statics.Count} chunks={chunks.Count} static_tris={tris} " +
                          $"speed_kmh={CarRegistry.LivePlayerCar?.Speed ?? 0:F0}");
        world.Dispose();
        Device.Reset();
    }
}
