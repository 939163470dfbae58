/*
 * Starts the built game as a separate process, directly or under xvfb-run, and compares its exit
 * code with what the script should lead to. HostRun only supplies the data folder and the script
 * file here; the game's output is read through pipes.
 */
using System.Diagnostics;

namespace Carville.Desktop.Tests.Host;

/// <summary>
/// The real executable in a real window: scripts, screenshots and exit codes behave as they do
/// headless. Runs on a display or under xvfb-run; passes without running where neither exists.
/// </summary>
public class WindowedRunTests
{
    [Theory]
    [InlineData("at 0.2 expect-scene Boot\nat 0.5 screenshot {png}\nat 1 quit\n", 0)]
    [InlineData("at 0.2 expect-scene GamePlay\n", 3)]
    public async Task AScriptedWindowedRunEndsWithTheScriptsVerdict(string script, int exitCode)
    {
        var launcher = Launcher();
        if (launcher == null) return;
        using var run = new HostRun();
        var png = run.PathOf("shot.png");
        var scriptPath = run.WriteScript(script.Replace("{png}", png));

        var game = Path.Combine(AppContext.BaseDirectory, "Carville.dll");
        var info = new ProcessStartInfo(launcher.Value.File) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in launcher.Value.Args) info.ArgumentList.Add(a);
        // The launcher takes this whole command as its last arguments. The 600-frame limit ends a
        // run whose script does not.
        foreach (var a in new[] { "dotnet", game, "--data-dir", run.Dir, "--scene", "Boot", "--script", scriptPath, "--frames", "600" })
            info.ArgumentList.Add(a);

        using var process = Process.Start(info)!;
        // Both streams are read while the game runs, because a full pipe would block it and the
        // wait would not end.
        var stderrTask = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try { await process.WaitForExitAsync(timeout.Token); }
        catch (OperationCanceledException)
        {
            // Kills the whole tree, as under xvfb-run the game is a child of the process started
            // here.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the windowed run did not end");
        }
        var stderr = await stderrTask;
        // Assert.True is used because it takes a message, which lets a failure show the game's
        // stderr.
        Assert.True(exitCode == process.ExitCode, $"exit code {process.ExitCode}; stderr:\n{stderr}");
        if (exitCode == 0)
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(png)[..4]);
        else
            Assert.Contains("script line 1: expected scene 'GamePlay'", stderr);
    }

    // With a display the game starts directly; without one, xvfb-run lends it a virtual screen.
    static (string File, string[] Args)? Launcher()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // env simply runs the command it is given, so both launchers accept the same arguments
        // after their own.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("env", []);
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Looks for xvfb-run in each PATH folder, since starting a missing program would throw
        // instead of skipping the test.
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, "xvfb-run")))
                return ("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24"]);
        return null;
    }
}
