/*
 * Turns script text into a time-ordered list of ScriptLine records, or into one error for the
 * first bad line. Parse walks the text, ParseLine uses Split to peel off "at", the time and the
 * command, and a helper for the command's kind of argument builds the record. A failure travels up
 * as a null result with its reason in an out parameter, and Parse alone puts the line number in
 * front. No state is kept between calls.
 */
using System.Globalization;
using Carville.Platform.Input;

namespace Carville.Desktop.Script;

/// <summary>
/// Reads a whole script up front, so that a typo on line 40 is reported before the run starts
/// rather than two minutes into it.
/// </summary>
public static class ScriptParser
{
    /// <summary>The lines in the order they run, or null and "line N: reason".</summary>
    public static IReadOnlyList<ScriptLine>? Parse(string source, out string? error)
    {
        error = null;
        var lines = new List<ScriptLine>();
        var raw = source.Split('\n');
        for (int i = 0; i < raw.Length; i++)
        {
            // Trim also takes off the '\r' that Windows line endings leave after the split.
            // Skipped lines still count in i, so reported numbers match the script as written.
            var text = raw[i].Trim();
            if (text.Length == 0 || text[0] == '#') continue;
            var line = ParseLine(i + 1, text, out var why);
            if (line == null)
            {
                error = $"line {i + 1}: {why}";
                return null;
            }
            lines.Add(line);
        }
        // Stable, so lines with the same time keep the order they were written in.
        return lines.OrderBy(l => l.At).ToList();
    }

    static ScriptLine? ParseLine(int number, string text, out string? why)
    {
        why = null;
        // "at 1.5 click New Game" splits into "at", then "1.5", then "click" with "New Game" left
        // as its arguments.
        var (word, rest) = Split(text);
        if (word != "at") return Fail($"expected 'at T COMMAND', got '{text}'", out why);
        var (timeText, afterTime) = Split(rest);
        // The invariant culture reads "1.5" alike on every machine. "NaN" and "Infinity" can parse
        // as doubles, so they need the finite check; an empty time fails to parse.
        if (!double.TryParse(timeText, NumberStyles.Float, CultureInfo.InvariantCulture, out double at)
            || !double.IsFinite(at) || at < 0)
            return Fail($"'{timeText}' is not a time in seconds (0 or more)", out why);
        var (command, args) = Split(afterTime);
        switch (command)
        {
            case "press": return KeyLine(number, at, ScriptCommandKind.Press, args, out why);
            case "release": return KeyLine(number, at, ScriptCommandKind.Release, args, out why);
            case "tap": return KeyLine(number, at, ScriptCommandKind.Tap, args, out why);
            case "click": return Named(number, at, ScriptCommandKind.Click, args, "a button name or label", out why);
            case "expect-scene": return Named(number, at, ScriptCommandKind.ExpectScene, args, "a scene name", out why);
            case "dump-state": return Named(number, at, ScriptCommandKind.DumpState, args, "a file name", out why);
            case "screenshot": return Named(number, at, ScriptCommandKind.Screenshot, args, "a file name", out why);
            case "expect-text": return ExpectText(number, at, args, out why);
            case "quit":
                if (args.Length > 0) return Fail($"quit takes nothing after it, got '{args}'", out why);
                return new ScriptLine(number, at, ScriptCommandKind.Quit, Key.None, "", "");
            // Split yields an empty word when nothing follows the time, as in "at 2".
            case "": return Fail("a command is missing after the time", out why);
            default: return Fail($"unknown command '{command}'", out why);
        }
    }

    static ScriptLine? KeyLine(int number, double at, ScriptCommandKind kind, string args, out string? why)
    {
        why = null;
        // Split has trimmed args, so a space here means a second word. A tab gets past this test
        // but fails the letter-or-digit one below.
        if (args.Length == 0 || args.Contains(' ')) return Fail($"expected one key name, got '{args}'", out why);
        // Enum parsing also takes numbers ("5") and lists ("A,B"); a script names keys, nothing else.
        if (!char.IsLetter(args[0]) || !args.All(char.IsLetterOrDigit) || !Keyboard.TryParse(args, out var key))
            return Fail($"unknown key '{args}'", out why);
        return new ScriptLine(number, at, kind, key, args, "");
    }

    /// <summary>
    /// Takes the whole remainder as the target, so names with spaces need no quotes, and quotes
    /// would become part of the name.
    /// </summary>
    static ScriptLine? Named(int number, double at, ScriptCommandKind kind, string args, string what, out string? why)
    {
        why = null;
        if (args.Length == 0) return Fail($"expected {what}", out why);
        return new ScriptLine(number, at, kind, Key.None, args, "");
    }

    // expect-text NAME TEXT, where a NAME with spaces goes in double quotes.
    static ScriptLine? ExpectText(int number, double at, string args, out string? why)
    {
        why = null;
        string name, expected;
        if (args.StartsWith('"'))
        {
            // For "Score Label" 10 the closing quote is at index 12, giving the name Score Label
            // and the text 10. There is no escape, so a quoted name cannot contain a quote.
            int close = args.IndexOf('"', 1);
            if (close < 0) return Fail("the quoted object name is not closed", out why);
            name = args[1..close];
            expected = args[(close + 1)..].TrimStart();
        }
        else
        {
            (name, expected) = Split(args);
        }
        // Only the name is required; an empty text is kept and expects the object to show nothing.
        if (name.Length == 0) return Fail("expected an object name and its text", out why);
        return new ScriptLine(number, at, ScriptCommandKind.ExpectText, Key.None, name, expected);
    }

    /// <summary>
    /// Cuts at the first space or tab and trims the remainder, so a run of blanks separates like
    /// one. Text must not start with a blank, or the word comes out empty.
    /// </summary>
    static (string Word, string Remainder) Split(string text)
    {
        int space = text.IndexOfAny([' ', '\t']);
        return space < 0 ? (text, "") : (text[..space], text[(space + 1)..].Trim());
    }

    /// <summary>
    /// Sets the reason and returns null together, so a caller can reject a line in a single return
    /// statement.
    /// </summary>
    static ScriptLine? Fail(string message, out string? why)
    {
        why = message;
        return null;
    }
}
