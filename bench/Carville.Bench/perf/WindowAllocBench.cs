namespace Carville.Bench.Perf;

/// <summary>
/// The real game in a window (needs a display; run it under xvfb-run) with the allocation
/// sampler listening once the scene has settled, to name what a drawn frame allocates.
/// BENCH_SCENE picks the scene (GamePlay by default), BENCH_ARM_SECONDS when listening starts (6).
/// </summary>
public sealed class WindowAllocBench : IBench
{
    public string Name => "window-alloc";

    public void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window-alloc skipped: no DISPLAY (try xvfb-run -a)");
            return;
        }
        string scene = Environment.GetEnvironmentVariable("BENCH_SCENE") ?? "GamePlay";
        double arm = double.TryParse(Environment.GetEnvironmentVariable("BENCH_ARM_SECONDS"), out double a) ? a : 6;
        string data = Path.Combine(Path.GetTempPath(), $"carville-bench-{Environment.ProcessId}");
        using var types = new AllocationTypes();
        types.Paused = true;
        using var armTimer = new Timer(_ => types.Paused = false, null, TimeSpan.FromSeconds(arm), Timeout.InfiniteTimeSpan);
        var output = new StringWriter();
        int code = Carville.Desktop.Program.Run(
            new[] { "--scene", scene, "--frames", "500", "--stats", "--data-dir", data }, output, Console.Error);
        Console.Write(output.ToString());
        Console.WriteLine($"window-alloc scene={scene} exit={code}");
        types.Print(Console.Out);
        Directory.Delete(data, recursive: true);
    }
}
