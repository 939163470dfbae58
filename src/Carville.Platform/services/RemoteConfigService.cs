/*
 * Simulates remote configuration in two stages, so new values stay unseen until the caller asks
 * for them. Fetch reads the settings file and posts Answer to RemoteConfigQueue, which records the
 * result in Info and, on success, keeps the values in _fetched. Activate then makes those values
 * the active ones. GetBool and GetDouble look in the active values first and fall back to the
 * defaults from SetDefaults. The usual order is therefore SetDefaults, Fetch, Activate from the
 * fetch callback, then reads.
 */
using System.Globalization;
using System.Text.Json;

namespace Carville.Platform;

/// <summary>
/// The simulated remote configuration. Its values and the outcome of a fetch come from
/// settings/remote-config.json, read at each fetch:
/// <code>{ "outcome": "success", "delaySeconds": 0.5, "values": { "version_check_enabled": false, "live_version": 1.0, "app_open_enabled": true } }</code>
/// outcome is success, failure, throttled, pending or canceled. Every answer comes back on the
/// main thread after the delay; nothing contacts a server.
/// </summary>
public static class RemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const float DefaultDelaySeconds = 0.5f;

    static Dictionary<string, object> _defaults = new(StringComparer.Ordinal);
    static JsonElement? _fetched;
    static JsonElement? _active;

    public static RemoteConfigFetchInfo Info { get; private set; } =
        new(RemoteConfigFetchStatus.Pending, RemoteConfigFailureReason.None, DateTime.MinValue, DateTime.MinValue);

    /// <summary>Forgets fetched values and defaults (tests, a new run).</summary>
    public static void Reset()
    {
        _defaults = new(StringComparer.Ordinal);
        _fetched = _active = null;
        Info = new(RemoteConfigFetchStatus.Pending, RemoteConfigFailureReason.None, DateTime.MinValue, DateTime.MinValue);
    }

    /// <summary>
    /// Copies the dictionary, so later changes to the caller's own have no effect here. The
    /// defaults count at once; only the callback waits for the queue.
    /// </summary>
    public static void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action done)
    {
        _defaults = new Dictionary<string, object>(defaults, StringComparer.Ordinal);
        RemoteConfigQueue.Post(0f, done);
    }

    /// <summary>Asks the "server"; the settings file decides what it answers.</summary>
    public static void Fetch(TimeSpan cacheExpiration, Action<RemoteConfigTaskState> done)
    {
        _ = cacheExpiration; // always asks: there is no cache to expire
        // Read now, not when the answer runs: editing the file during the delay changes the next
        // fetch, not this one.
        var settings = RemoteConfigFiles.Read(FileName);
        string outcome = RemoteConfigFiles.Text(settings, "outcome", "success").ToLowerInvariant();
        float delay = (float)RemoteConfigFiles.Number(settings, "delaySeconds", DefaultDelaySeconds);
        RemoteConfigQueue.Post(delay, () => Answer(outcome, settings, done));
    }

    /// <summary>
    /// Sets Info before calling done, so the callback can read why a fetch failed. Only a success
    /// replaces _fetched and moves FetchTime; the other outcomes carry the old time over, and
    /// canceled leaves Info untouched.
    /// </summary>
    static void Answer(string outcome, JsonElement? settings, Action<RemoteConfigTaskState> done)
    {
        var now = DateTime.Now;
        switch (outcome)
        {
            case "failure":
                Info = new(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Error, DateTime.MinValue, Info.FetchTime);
                done(RemoteConfigTaskState.Faulted);
                break;
            case "throttled":
                Info = new(RemoteConfigFetchStatus.Failure, RemoteConfigFailureReason.Throttled, now.AddHours(1), Info.FetchTime);
                done(RemoteConfigTaskState.Faulted);
                break;
            case "pending":
                Info = new(RemoteConfigFetchStatus.Pending, RemoteConfigFailureReason.None, DateTime.MinValue, Info.FetchTime);
                // Completed alone does not mean new values came: here _fetched is unchanged, and
                // only Info tells this from a success.
                done(RemoteConfigTaskState.Completed);
                break;
            case "canceled":
                done(RemoteConfigTaskState.Canceled);
                break;
            default:
                if (outcome != "success") Log.Warning($"remote config: unknown outcome '{outcome}' in {FileName}; answering success");
                // A success without a "values" object stores null, so the next Activate puts every
                // key back on its default.
                _fetched = settings is { } s && s.TryGetProperty("values", out var v) && v.ValueKind == JsonValueKind.Object ? v.Clone() : null;
                Info = new(RemoteConfigFetchStatus.Success, RemoteConfigFailureReason.None, DateTime.MinValue, now);
                done(RemoteConfigTaskState.Completed);
                break;
        }
    }

    /// <summary>Makes the last fetched values the ones read.</summary>
    public static void Activate(Action done)
    {
        // Takes effect before done runs. With no successful fetch yet this is null, and reads keep
        // using the defaults.
        _active = _fetched;
        RemoteConfigQueue.Post(0f, done);
    }

    public static bool GetBool(string key)
    {
        if (TryActive(key, out var v))
        {
            // Accepts true, the string "True" or a number such as 1; any other kind or unreadable
            // text falls through to the default.
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
            if (v.ValueKind == JsonValueKind.String && bool.TryParse(v.GetString(), out bool b)) return b;
            if (v.ValueKind == JsonValueKind.Number) return v.GetDouble() != 0;
        }
        // A default that is not a bool counts as false, even a number such as 1.
        return _defaults.TryGetValue(key, out var d) && d is bool db && db;
    }

    public static double GetDouble(string key)
    {
        if (TryActive(key, out var v))
        {
            if (v.ValueKind == JsonValueKind.Number) return v.GetDouble();
            if (v.ValueKind == JsonValueKind.String && double.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d)) return d;
        }
        // Converts defaults of other types too: an int 2 gives 2.0 and true gives 1.0. An unknown
        // key gives 0.
        return _defaults.TryGetValue(key, out var dv) ? Convert.ToDouble(dv, CultureInfo.InvariantCulture) : 0.0;
    }

    static bool TryActive(string key, out JsonElement value)
    {
        value = default;
        return _active is { } a && a.TryGetProperty(key, out value);
    }
}
