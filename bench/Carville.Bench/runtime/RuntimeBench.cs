/*
 * Times whole engine frames whose components do next to nothing, leaving the engine's own dispatch
 * and sequence bookkeeping as the cost. Run fills one engine with idle objects, warms it up, then
 * measures time and allocation over the same loop.
 */
using System.Diagnostics;
using Carville.Platform;

namespace Carville.Bench.Runtime;

/// <summary>The runtime's own cost per frame: 2,000 components with empty hooks, 200 waiting sequences.</summary>
public sealed class RuntimeBench : IBench
{
    public string Name => "runtime";

    sealed class Idle : Component
    {
        protected override void Update() { }
    }

    sealed class Waiter : Component
    {
        protected override void Start() => StartSequence(WaitLong());

        static IEnumerator<Wait> WaitLong()
        {
            while (true)
            {
                // Longer than the run: 20,600 frames of 1/60 s simulate about 343 s, so no wait
                // ends and a sequence costs only its waiting.
                yield return Wait.ForSeconds(1e6f);
            }
        }
    }

    public void Run()
    {
        using var engine = new Engine();
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("idle" + i);
            go.Add(new Idle());
            if (i % 10 == 0) go.Add(new Waiter());
        }
        const float dt = 1f / 60f;
        // Keeps the Start hooks and first-call compilation out of the measured frames.
        for (int i = 0; i < 600; i++) engine.Frame(dt, dt);

        const int frames = 20000;
        long alloc0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) engine.Frame(dt, dt);
        sw.Stop();
        long alloc = GC.GetAllocatedBytesForCurrentThread() - alloc0;
        Console.WriteLine($"runtime components={engine.LiveComponentCount} sequences={engine.RunningSequenceCount} " +
                          $"frame_us={sw.Elapsed.TotalMilliseconds * 1000 / frames:F2} alloc_bytes_per_frame={alloc / (double)frames:F2}");
    }
}
