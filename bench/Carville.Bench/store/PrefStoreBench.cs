/*
 * Measures the preference store against a real directory in the temp folder, named by process id
 * so that parallel runs don't collide. Run fills the store and saves it once, then times reads,
 * writes and saves in turn, and last counts what frames allocate with the store attached. The
 * store is static, so the finally block takes it off the directory before deleting it.
 */
using System.Diagnostics;
using Carville.Platform;

namespace Carville.Bench.Store;

/// <summary>
/// Store costs: a read, an in-memory write, a durable save of 500 keys (temporary file, fsync,
/// rename), and what an idle frame with the store attached allocates.
/// </summary>
public sealed class PrefStoreBench : IBench
{
    public string Name => "store";

    public void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "carville-bench-store-" + Environment.ProcessId);
        try
        {
            PrefStore.Open(dir);
            for (int i = 0; i < 500; i++)
            {
                switch (i % 3)
                {
                    case 0: PrefStore.writeInt("unlockCar" + i, i); break;
                    case 1: PrefStore.writeFloat("Time_Lap" + i, i * 1.37f); break;
                    default: PrefStore.writeString("LastClaimed" + i, "12/23/2026 10:15:00"); break;
                }
            }
            // The numbered keys are all distinct, so this one brings the count to 501.
            PrefStore.writeInt("Coins", 1000);
            PrefStore.flush();

            double readNs = PerCallNs(2_000_000, () => PrefStore.readInt("Coins"));
            int n = 0;
            double writeNs = PerCallNs(2_000_000, () => PrefStore.writeInt("Coins", n++));

            var saves = new double[300];
            for (int i = 0; i < saves.Length; i++)
            {
                // Changes a value before the clock starts, so each sample holds the flush alone.
                PrefStore.writeInt("Coins", i);
                long t0 = Stopwatch.GetTimestamp();
                PrefStore.flush();
                saves[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            // The percentiles are read by index, which needs ascending order: of 300 samples, p50
            // is index 150 and p95 is index 285.
            Array.Sort(saves);

            long idleAlloc = IdleFrameAllocation();
            Console.WriteLine($"store keys={PrefStore.Count} read_ns={readNs:F1} write_ns={writeNs:F1} " +
                              $"save500_ms_p50={saves[saves.Length / 2]:F3} save500_ms_p95={saves[saves.Length * 95 / 100]:F3} " +
                              $"save500_ms_max={saves[^1]:F3} idle_frame_alloc_bytes={idleAlloc}");
        }
        finally
        {
            PrefStore.UseMemoryOnly();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Returns the mean over the timed calls, with the cost of invoking the delegate included.
    /// </summary>
    static double PerCallNs(int calls, Action op)
    {
        for (int i = 0; i < 500_000; i++) op(); // past tiered compilation
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < calls; i++) op();
        return Stopwatch.GetElapsedTime(t0).TotalNanoseconds / calls;
    }

    /// <summary>
    /// Returns the total over the 6,000 measured frames, not a mean for one frame; the 120 before
    /// them are warm-up.
    /// </summary>
    static long IdleFrameAllocation()
    {
        using var engine = new Engine();
        PrefStore.Attach(engine);
        const float dt = 1f / 60f;
        for (int i = 0; i < 120; i++) engine.Frame(dt, dt);
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 6000; i++) engine.Frame(dt, dt);
        return GC.GetAllocatedBytesForCurrentThread() - a0;
    }
}
