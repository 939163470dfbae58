/*
 * Starts the built game through the dotnet host, waits for it and returns its exit code with all
 * its output. Callers should see null from Unavailable first, since Run takes xvfb-run for granted
 * when no display is set.
 */
using System.Diagnostics;

namespace Carville.Desktop.Tests.Window;

/// <summary>Runs the built game as a child process on a display: the one set, else a fresh virtual one.</summary>
static class GameRun
{
    /// <summary>Why windowed runs cannot happen here, or null when they can.</summary>
    public static string? Unavailable()
    {
        if (HasDisplay) return null;
        return FindOnPath("xvfb-run") == null ? "no DISPLAY and no xvfb-run" : null;
    }

    static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));

    public static (int Code, string Output) Run(params string[] gameArgs)
    {
        var dir = AppContext.BaseDirectory;
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = dir };
        if (!HasDisplay)
        {
            // -a picks a free server number, so runs side by side do not collide; -s passes the
            // screen size and depth on to the virtual server.
            psi.FileName = FindOnPath("xvfb-run")!;
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x720x24");
        }
        else psi.FileName = Dotnet();
        if (!HasDisplay) psi.ArgumentList.Add(Dotnet());
        psi.ArgumentList.Add(Path.Combine(dir, "Carville.dll"));
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);

        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs; a full pipe would block the child and the
        // wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // Under xvfb-run the game is a grandchild, so killing only the direct child could
            // leave it running.
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Prefers the host named by the SDK, then the first on PATH, then the bare name for the system
    /// to resolve.
    /// </summary>
    static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : FindOnPath("dotnet") ?? "dotnet";

    static string? FindOnPath(string name)
    {
        foreach (var d in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var f = Path.Combine(d, name);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
