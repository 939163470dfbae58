using System.Globalization;

namespace Carville.Game.Rewards;

/// <summary>The two countdown texts: the calendar's and the wheel's.</summary>
public static class RewardCountdown
{
    /// <summary>
    /// The calendar's "hh:mm:ss". Hours wrap at 48, not 24, so that a wait longer than a day
    /// (the clock was set back) reads as 24 hours or more instead of starting over.
    /// </summary>
    public static string Calendar(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) seconds = 0;
        int h = (int)MathF.Floor(seconds / 3600f % 48f);
        int m = (int)MathF.Floor(seconds / 60f % 60f);
        int s = (int)MathF.Floor(seconds % 60f);
        return Two(h) + ":" + Two(m) + ":" + Two(s);
    }

    /// <summary>The wheel's "hh:mm:ss" of a remaining span, in whole hours so a long wait does not wrap.</summary>
    public static string Spin(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}",
            (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);
    }

    static string Two(int v) => v.ToString("D2", CultureInfo.InvariantCulture);
}
