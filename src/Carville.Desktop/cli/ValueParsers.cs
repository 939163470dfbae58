using System.Globalization;

namespace Carville.Desktop.Cli;

/// <summary>The value shapes the command line accepts, as plain functions so the messages stay ours.</summary>
public static class ValueParsers
{
    /// <summary>A whole number within [min, max]; null and a reason otherwise.</summary>
    public static int? WholeNumber(string option, string text, int min, int max, out string? error)
    {
        error = null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            && value >= min && value <= max)
            return value;
        error = max == int.MaxValue
            ? $"{option} expects a whole number of {min} or more, not '{text}'"
            : $"{option} expects a whole number from {min} to {max}, not '{text}'";
        return null;
    }

    /// <summary>"WxH" with both sides positive, for example 1280x720.</summary>
    public static bool WindowSize(string text, out int width, out int height, out string? error)
    {
        width = height = 0;
        error = null;
        int x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && TryDimension(text[..x], out width)
            && TryDimension(text[(x + 1)..], out height))
            return true;
        error = $"--window expects WIDTHxHEIGHT such as 1280x720, not '{text}'";
        return false;
    }

    // Anything past this is a typo, not a monitor.
    const int MaxDimension = 16384;

    static bool TryDimension(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value)
        && value >= 1 && value <= MaxDimension;
}
