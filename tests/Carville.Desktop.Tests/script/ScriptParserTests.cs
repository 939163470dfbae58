/*
 * Pins the script language as ScriptParser.Parse reads it: one timed command per line, returned as
 * ScriptLine records sorted by time. On success the error is null; on the first bad line the list
 * is null and the error names that line. The tests cover each command's argument form, the
 * ordering rule and the wording of the errors.
 */
using Carville.Desktop.Script;
using Carville.Platform.Input;

namespace Carville.Desktop.Tests.Script;

public class ScriptParserTests
{
    [Fact]
    public void ReadsEveryCommandAndSkipsCommentsAndBlankLines()
    {
        const string source = """
            # a drive round the block
            at 7.5 click goToNextScene

            at 10 press W
            at 12 release w
            at 12.25 tap LeftShift
            at 20 screenshot shots/a b.png
            at 21 expect-scene Final Racing Track
            at 21 expect-text "ClaimReward 3" Claim now
            at 21 expect-text coinsText 100
            at 22 dump-state s.json
            at 30 quit
            """;
        var lines = ScriptParser.Parse(source, out var error)!;
        // Key names match in any case, yet the text is kept as written: "release w" yields Key.W
        // beside "w".
        Assert.Null(error);
        Assert.Equal(
            new[]
            {
                new ScriptLine(2, 7.5, ScriptCommandKind.Click, Key.None, "goToNextScene", ""),
                new ScriptLine(4, 10, ScriptCommandKind.Press, Key.W, "W", ""),
                new ScriptLine(5, 12, ScriptCommandKind.Release, Key.W, "w", ""),
                new ScriptLine(6, 12.25, ScriptCommandKind.Tap, Key.LeftShift, "LeftShift", ""),
                new ScriptLine(7, 20, ScriptCommandKind.Screenshot, Key.None, "shots/a b.png", ""),
                new ScriptLine(8, 21, ScriptCommandKind.ExpectScene, Key.None, "Final Racing Track", ""),
                new ScriptLine(9, 21, ScriptCommandKind.ExpectText, Key.None, "ClaimReward 3", "Claim now"),
                new ScriptLine(10, 21, ScriptCommandKind.ExpectText, Key.None, "coinsText", "100"),
                new ScriptLine(11, 22, ScriptCommandKind.DumpState, Key.None, "s.json", ""),
                new ScriptLine(12, 30, ScriptCommandKind.Quit, Key.None, "", ""),
            },
            lines);
    }

    [Fact]
    public void LinesRunInTimeOrderAndTiesKeepTheirWrittenOrder()
    {
        var lines = ScriptParser.Parse("at 2 quit\nat 1 press A\nat 1 release A\r\nat 0 tap B\n", out _)!;
        Assert.Equal(new[] { 4, 2, 3, 1 }, lines.Select(l => l.LineNumber));
    }

    /// <summary>
    /// NaN, "None", "5" and "A,B" are here because .NET's own number and enum parsing accepts such
    /// text, so the parser has to refuse them itself.
    /// </summary>
    [Theory]
    [InlineData("press W", 1, "expected 'at T COMMAND'")]
    [InlineData("# fine\n\nat x press W", 3, "'x' is not a time")]
    [InlineData("at -1 press W", 1, "'-1' is not a time")]
    [InlineData("at NaN quit", 1, "not a time")]
    [InlineData("at 1", 1, "a command is missing")]
    [InlineData("at 1 jump", 1, "unknown command 'jump'")]
    [InlineData("at 1 press", 1, "expected one key name")]
    [InlineData("at 1 press W S", 1, "expected one key name")]
    [InlineData("at 1 quit\nat 2 tap Warp", 2, "unknown key 'Warp'")]
    [InlineData("at 1 release None", 1, "unknown key")]
    [InlineData("at 1 press 5", 1, "unknown key '5'")]
    [InlineData("at 1 press A,B", 1, "unknown key 'A,B'")]
    [InlineData("at 1 click", 1, "expected a button name")]
    [InlineData("at 1 expect-scene", 1, "expected a scene name")]
    [InlineData("at 1 dump-state", 1, "expected a file name")]
    [InlineData("at 1 expect-text \"open name", 1, "not closed")]
    [InlineData("at 1 quit now", 1, "quit takes nothing")]
    public void BadLinesNameTheirLineNumber(string source, int line, string reason)
    {
        // Checks only the line prefix and a fragment of the reason, so the rest of a message may
        // change freely.
        Assert.Null(ScriptParser.Parse(source, out var error));
        Assert.StartsWith($"line {line}: ", error);
        Assert.Contains(reason, error);
    }
}
