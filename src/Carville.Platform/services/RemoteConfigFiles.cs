using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// The settings files of the simulated services, DIR/settings/*.json. A missing file means the
/// defaults; a file that is not valid JSON is reported once per read and ignored.
/// </summary>
public static class RemoteConfigFiles
{
    static string? _folder;
    static bool _chosen;

    /// <summary>
    /// DIR/settings. Until <see cref="Open"/> names the data folder, the store's folder is taken
    /// for it (both live in DIR); with neither, null, and every service runs on its defaults.
    /// </summary>
    public static string? Folder
    {
        get
        {
            if (_chosen) return _folder;
            var store = PrefStore.FilePath;
            return store == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(store)) ?? ".", "settings");
        }
    }

    public static void Open(string dataDir) => UseFolder(Path.Combine(Path.GetFullPath(dataDir), "settings"));

    /// <summary>Tests point the services at a folder of their own, or at none (null).</summary>
    public static void UseFolder(string? folder)
    {
        _folder = folder;
        _chosen = true;
    }

    /// <summary>Back to following the store's folder.</summary>
    internal static void Forget()
    {
        _folder = null;
        _chosen = false;
    }

    public static JsonElement? Read(string fileName)
    {
        if (Folder == null) return null;
        var path = Path.Combine(Folder, fileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc.RootElement.Clone();
            Log.Warning($"settings: {path} is not a JSON object; using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"settings: cannot read {path} ({e.Message}); using defaults");
        }
        return null;
    }

    public static string Text(JsonElement? root, string name, string fallback) =>
        root is { } r && r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static bool Flag(JsonElement? root, string name, bool fallback) =>
        root is { } r && r.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    public static double Number(JsonElement? root, string name, double fallback) =>
        root is { } r && r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : fallback;
}
