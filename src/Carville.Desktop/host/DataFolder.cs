namespace Carville.Desktop.Host;

/// <summary>Where the game keeps its files: the store, save file, analytics, logs and settings.</summary>
public static class DataFolder
{
    /// <summary>--data-dir, else $XDG_DATA_HOME/carville, else ~/.local/share/carville.</summary>
    public static string Resolve(string? fromCommandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "carville");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "carville");
    }
}
