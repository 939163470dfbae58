using System.Diagnostics;
using System.Numerics;
using Carville.Platform;
using Carville.Platform.Physics;

namespace Carville.Bench.PhysicsStep;

/// <summary>
/// One physics step of a city-sized scene: 1,500 static boxes (one of them the ground) and 15
/// dynamic boxes kept awake by a push each step, so they slide among the props. Reports the mean
/// step time and what a step allocates once warmed up.
/// </summary>
public sealed class PhysicsStepBench : IBench
{
    public string Name => "physics";

    public void Run()
    {
        using var engine = new Engine();
        var world = PhysicsWorld.Attach(engine);
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        for (int i = 0; i < 1499; i++)
        {
            var prop = new GameObject("prop" + i);
            prop.Transform.Position = new Vector3((i % 39 - 19) * 5f, 0.75f, (i / 39 - 19) * 5f);
            prop.AddComponent<BoxCollider>().Size = new Vector3(1 + i % 3 * 0.5f, 1.5f, 1 + i % 2);
        }
        var bodies = new Rigidbody[15];
        for (int i = 0; i < bodies.Length; i++)
        {
            var crate = new GameObject("crate" + i);
            crate.Transform.Position = new Vector3((i - 7) * 5f + 2.5f, 1f, 2.5f);
            crate.AddComponent<BoxCollider>();
            bodies[i] = crate.AddComponent<Rigidbody>();
        }

        const float dt = 0.02f;
        for (int i = 0; i < 500; i++) Step(world, bodies, i, dt);

        const int steps = 5000;
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++) Step(world, bodies, i, dt);
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"physics statics=1500 dynamics={bodies.Length} step_us={sw.Elapsed.TotalMilliseconds * 1000 / steps:F1} " +
                          $"alloc_bytes_per_step={alloc / (double)steps:F1}");
    }

    static void Step(PhysicsWorld world, Rigidbody[] bodies, int step, float dt)
    {
        // Push each crate round a slow circle so the pile never settles to sleep.
        for (int b = 0; b < bodies.Length; b++)
        {
            float a = step * 0.01f + b;
            bodies[b].AddForce(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f, ForceMode.Acceleration);
        }
        world.Step(dt);
    }
}
