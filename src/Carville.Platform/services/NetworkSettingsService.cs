using System.Diagnostics;

namespace Carville.Platform;

/// <summary>
/// Opens the desktop's network settings, the nearest thing to a phone's Wi-Fi screen: the first
/// known tool found on PATH, started directly with its arguments (no shell). False when there is
/// none, so the caller can explain instead.
/// </summary>
public static class NetworkSettingsService
{
    /// <summary>Program and arguments, in order of preference.</summary>
    public static readonly (string Program, string[] Arguments)[] Tools =
    [
        ("nm-connection-editor", []),
        ("gnome-control-center", ["network"]),
        ("systemsettings", ["kcm_networkmanagement"]),
    ];

    /// <summary>Starts a program; tests swap in their own.</summary>
    public static Func<string, string[], bool> Starter { get; set; } = StartDirect;

    /// <summary>Finds a program on PATH; tests swap in their own.</summary>
    public static Func<string, string?> Locate { get; set; } = FindOnPath;

    public static bool Open()
    {
        foreach (var (program, arguments) in Tools)
        {
            var path = Locate(program);
            if (path == null) continue;
            try
            {
                if (Starter(path, arguments)) return true;
            }
            catch (Exception e)
            {
                Log.Warning($"network settings: {program} did not start: {e.Message}");
            }
        }
        Log.Warning("network settings: no settings tool found");
        return false;
    }

    public static void Reset()
    {
        Starter = StartDirect;
        Locate = FindOnPath;
    }

    static bool StartDirect(string path, string[] arguments)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start);
        return process != null;
    }

    static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
