using System.Text.Json;
using Carville.Platform;

namespace Carville.Game.App;

/// <summary>
/// Addresses and remote-config key names the game is built with, overridable from
/// settings/game.json in the data folder:
/// <code>{ "storePage": "...", "links": { "privacy": "...", "moreGames": "...", "community": "..." },
///   "remoteConfigKeys": { "versionCheck": "...", "liveVersion": "...", "appOpen": "..." } }</code>
/// Read when first asked for, so the file is seen after the host has opened the data folder.
/// </summary>
public static class GameLinks
{
    public const string FileName = "game.json";

    static JsonElement? _settings;
    static bool _loaded;

    public static string StorePage => Get(null, "storePage", "https://store.carville.example/app/carville");
    public static string PrivacyPolicy => Get("links", "privacy", "https://carville.example/privacy");
    public static string MoreGames => Get("links", "moreGames", "https://store.carville.example/developer/carville");
    public static string Community => Get("links", "community", "https://community.carville.example/");

    public static string VersionCheckKey => Get("remoteConfigKeys", "versionCheck", "version_check_enabled");
    public static string LiveVersionKey => Get("remoteConfigKeys", "liveVersion", "live_version");
    public static string AppOpenKey => Get("remoteConfigKeys", "appOpen", "app_open_enabled");

    /// <summary>Reads the file again on next use (tests, a changed folder).</summary>
    public static void Reload() => _loaded = false;

    static string Get(string? section, string name, string fallback)
    {
        if (!_loaded)
        {
            _settings = RemoteConfigFiles.Read(FileName);
            _loaded = true;
        }
        JsonElement? scope = _settings;
        if (section != null)
            scope = _settings is { } s && s.TryGetProperty(section, out var inner) && inner.ValueKind == JsonValueKind.Object ? inner : null;
        var value = RemoteConfigFiles.Text(scope, name, fallback);
        return value.Length > 0 ? value : fallback;
    }
}
