using System.Runtime.InteropServices;
using Carville.Platform;

namespace Carville.Desktop.Render;

/// <summary>
/// Gives each worker thread of Mesa's software rasteriser a processor core of its own, and the
/// main thread the core left over.
/// </summary>
/// <remarks>
/// llvmpipe draws with about one worker per core and wakes them all at every hand-over of the
/// frame. Left to the scheduler, two workers often shared a core, and the frame waited for the
/// slower of them; or one took the main thread's core, and the main thread sat ready but not
/// running while it still had the rest of the frame to send. Threads the main thread starts
/// after this share its core; the game starts none that work for long.
/// </remarks>
static partial class RasterThreads
{
    const string WorkerPrefix = "llvmpipe-";
    const int MaskBytes = 128; // room for 1,024 cores

    /// <summary>
    /// Pins the workers and the calling (main) thread; does nothing where there is nothing to pin
    /// (not Linux, no such workers, a single core).
    /// </summary>
    public static void Pin()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var cores = AllowedCores();
            var workers = FindWorkers();
            var plan = Plan(cores, workers.Count, sched_getcpu());
            if (plan == null) return;
            if (!SetCore(gettid(), plan.Value.Main))
            {
                Log.Warning($"could not keep the main thread on core {plan.Value.Main} (error {Marshal.GetLastPInvokeError()}); the rasteriser's threads are left to the system");
                return;
            }
            for (int i = 0; i < workers.Count; i++) SetCore(workers[i], plan.Value.Workers[i]);
            Log.Info($"software rasteriser: {workers.Count} drawing threads over {cores.Count - 1} cores, the main thread on core {plan.Value.Main}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not give the rasteriser's threads cores of their own ({e.Message}); frames are drawn all the same");
        }
    }

    /// <summary>
    /// Which core the main thread and each of <paramref name="workers"/> workers get: the main
    /// thread keeps the core it runs on (so two games side by side are unlikely to share one),
    /// the others are dealt out in turn. Null when there is no core to spare.
    /// </summary>
    public static (int Main, int[] Workers)? Plan(IReadOnlyList<int> cores, int workers, int current)
    {
        if (cores.Count < 2 || workers == 0) return null;
        int main = cores.Contains(current) ? current : cores[0];
        var spare = new List<int>(cores.Count - 1);
        foreach (int c in cores) if (c != main) spare.Add(c);
        var given = new int[workers];
        for (int i = 0; i < workers; i++) given[i] = spare[i % spare.Count];
        return (main, given);
    }

    /// <summary>The worker's number from a thread name such as "llvmpipe-12", or -1 for any other thread.</summary>
    public static int WorkerNumber(string threadName)
    {
        var name = threadName.Trim();
        if (!name.StartsWith(WorkerPrefix, StringComparison.Ordinal)) return -1;
        return int.TryParse(name.AsSpan(WorkerPrefix.Length), out int n) && n >= 0 ? n : -1;
    }

    // Thread ids of the workers, in their own numbering, so each run deals the cores out alike.
    static List<int> FindWorkers()
    {
        var found = new List<(int Number, int Tid)>();
        foreach (var dir in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int tid)) continue;
            string name;
            try { name = File.ReadAllText(Path.Combine(dir, "comm")); }
            catch (IOException) { continue; } // the thread ended meanwhile
            int n = WorkerNumber(name);
            if (n >= 0) found.Add((n, tid));
        }
        found.Sort();
        return found.ConvertAll(f => f.Tid);
    }

    static List<int> AllowedCores()
    {
        var mask = new byte[MaskBytes];
        var cores = new List<int>();
        if (sched_getaffinity(0, MaskBytes, mask) != 0) return cores;
        for (int i = 0; i < MaskBytes * 8; i++)
            if ((mask[i / 8] & (1 << (i % 8))) != 0) cores.Add(i);
        return cores;
    }

    static bool SetCore(int tid, int core)
    {
        var mask = new byte[MaskBytes];
        mask[core / 8] = (byte)(1 << (core % 8));
        return sched_setaffinity(tid, MaskBytes, mask) == 0;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_getaffinity(int pid, nint size, [Out] byte[] mask);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_setaffinity(int pid, nint size, byte[] mask);

    [LibraryImport("libc")]
    private static partial int gettid();

    [LibraryImport("libc")]
    private static partial int sched_getcpu();
}
