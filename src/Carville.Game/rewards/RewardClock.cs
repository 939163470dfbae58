using System.Globalization;
using Carville.Platform;

namespace Carville.Game.Rewards;

/// <summary>
/// The one place the reward code asks what time it is, and how it writes a time into the store.
/// Tests replace <see cref="Now"/> and <see cref="UtcNow"/> to walk the calendar through days.
/// </summary>
public static class RewardClock
{
    /// <summary>Stored times round-trip through this pattern whatever the machine's language.</summary>
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    static readonly Func<DateTime> SystemNow = () => DateTime.Now;
    static readonly Func<DateTime> SystemUtcNow = () => DateTime.UtcNow;

    /// <summary>Local wall-clock time: the calendar follows the player's days.</summary>
    public static Func<DateTime> Now = SystemNow;

    /// <summary>Universal time: the wheel's cooldown ignores time-zone and daylight changes.</summary>
    public static Func<DateTime> UtcNow = SystemUtcNow;

    public static void UseSystemClock()
    {
        Now = SystemNow;
        UtcNow = SystemUtcNow;
    }

    public static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored time. Empty means none; a text that is not ours (edited by hand, damaged)
    /// also counts as none, with a warning naming the key, so the player is never stuck on it.
    /// </summary>
    public static bool TryRead(string key, string text, DateTimeKind kind, out DateTime time)
    {
        time = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
        {
            time = DateTime.SpecifyKind(parsed, kind);
            return true;
        }
        Log.Warning($"rewards: stored time under \"{key}\" is not readable ('{text}'); treating it as never claimed");
        return false;
    }
}
