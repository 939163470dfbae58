using System.Diagnostics;
using System.Globalization;

namespace Carville.Bench.Perf;

/// <summary>
/// The windowed frame cost of scenes as a multiple of the bare "Empty" frame, each round running
/// Empty and then every scene in fresh game processes, so a slow spell of the machine weighs on
/// both sides of a ratio alike. Needs a display (run it under xvfb-run).
/// BENCH_SCENES (RenderBench,GamePlay), BENCH_ROUNDS (6), BENCH_FRAMES (1200).
/// </summary>
public sealed class FrameRatioBench : IBench
{
    public string Name => "frame-ratio";

    // The traffic a scene fills up to follows the machine's memory; this fixes it to the most.
    static readonly string[] FixedArgs = { "--memory-mb", "8192", "--stats" };

    public void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("frame-ratio skipped: no DISPLAY (try xvfb-run -a)");
            return;
        }
        var scenes = (Environment.GetEnvironmentVariable("BENCH_SCENES") ?? "RenderBench,GamePlay")
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int rounds = Setting("BENCH_ROUNDS", 6);
        int frames = Setting("BENCH_FRAMES", 1200);
        var empty = new List<double>();
        var cost = scenes.ToDictionary(s => s, _ => new List<double>());
        var ratio = scenes.ToDictionary(s => s, _ => new List<double>());
        for (int r = 1; r <= rounds; r++)
        {
            double bare = MeanFrameMs("Empty", frames);
            empty.Add(bare);
            var line = $"round {r} Empty={bare:F3}ms";
            foreach (var s in scenes)
            {
                double ms = MeanFrameMs(s, frames);
                cost[s].Add(ms);
                ratio[s].Add(ms / bare);
                line += $" {s}={ms:F3}ms ({ms / bare:F2}x)";
            }
            Console.WriteLine(line);
        }
        foreach (var s in scenes)
            Console.WriteLine($"frame-ratio scene={s} median_ratio={Median(ratio[s]):F2} min={ratio[s].Min():F2} max={ratio[s].Max():F2} " +
                $"median_ms={Median(cost[s]):F3} empty_median_ms={Median(empty):F3} rounds={rounds}");
    }

    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>Runs the game on <paramref name="scene"/> in a process of its own and reads mean_ms from its stats line.</summary>
    static double MeanFrameMs(string scene, int frames)
    {
        string data = Path.Combine(Path.GetTempPath(), $"carville-ratio-{Environment.ProcessId}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(Carville.Desktop.Program).Assembly.Location);
        foreach (var a in new[] { "--scene", scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data }) start.ArgumentList.Add(a);
        foreach (var a in FixedArgs) start.ArgumentList.Add(a);
        try
        {
            using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
            var errors = game.StandardError.ReadToEndAsync();
            string output = game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            errors.Wait();
            foreach (var line in output.Split('\n'))
            {
                int key = line.IndexOf("mean_ms=", StringComparison.Ordinal);
                if (!line.StartsWith("stats ", StringComparison.Ordinal) || key < 0) continue;
                int at = key + "mean_ms=".Length;
                int end = line.IndexOf(' ', at);
                return double.Parse(line.AsSpan(at, (end < 0 ? line.Length : end) - at), CultureInfo.InvariantCulture);
            }
            throw new InvalidOperationException($"{scene} gave no stats line (exit {game.ExitCode}): {errors.Result.Trim()}");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
