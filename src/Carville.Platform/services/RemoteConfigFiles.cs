using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// The settings files of the simulated services, DIR/settings/*.json. A missing file means the
/// defaults; a file that is not valid JSON is reported once per read and ignored.
/// </summary>
public static class RemoteConfigFiles
{
    /// <summary>DIR/settings, or null before <see cref="Open"/> (every service then runs on its defaults).</summary>
    public static string? Folder { get; private set; }

    public static void Open(string dataDir) => Folder = Path.Combine(Path.GetFullPath(dataDir), "settings");

    /// <summary>Tests point the services at a folder of their own, or at none.</summary>
    public static void UseFolder(string? folder) => Folder = folder;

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
