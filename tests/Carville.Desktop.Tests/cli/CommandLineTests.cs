/*
 * Pins what CommandLine.Parse makes of an argument list. A line that can run gives Options, a
 * refused line gives a one-line Error, and the help request gives only Output. The tests go
 * through the local Parse helper, which cuts a line at its spaces and passes the known scenes, or
 * call CommandLine.Parse directly when they need other arguments.
 */
using Carville.Desktop.Cli;

namespace Carville.Desktop.Tests.Cli;

public class CommandLineTests
{
    static readonly string[] Scenes = ["Boot", "Final Racing Track"];

    /// <summary>
    /// Empty pieces are dropped, so "" becomes an empty argument list. A value with a space in it
    /// cannot pass through here, because it would be cut in two.
    /// </summary>
    static CliOutcome Parse(string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes);

    [Fact]
    public void EveryOptionReachesTheOptions()
    {
        // Built as an array because "Final Racing Track" has to stay one argument.
        var args = new[]
        {
            "--data-dir", "/tmp/x", "--headless", "--frames", "120", "--scene", "Final Racing Track",
            "--script", "s.txt", "--screenshot", "a.png", "--seed", "-7", "--offline", "--memory-mb", "2048",
            "--window", "800x600", "--fullscreen", "--stats",
        };
        var o = CommandLine.Parse(args, Scenes).Options!;
        // Comparing the whole object also catches a value that lands in the wrong property.
        Assert.Equal(new GameOptions
        {
            DataDir = "/tmp/x", Headless = true, Frames = 120, Scene = "Final Racing Track", ScriptFile = "s.txt",
            ScreenshotFile = "a.png", Seed = -7, Offline = true, MemoryMb = 2048, WindowWidth = 800, WindowHeight = 600,
            Fullscreen = true, Stats = true,
        }, o);
    }

    [Fact]
    public void NoArgumentsIsAWindowedRunWithDefaults()
    {
        var o = Parse("").Options!;
        Assert.Equal(new GameOptions(), o);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// Each reason is only a fragment of the error, so some rows fix the wording and others just
    /// the option it names. In "--frames -1" the "-1" is read as the value, not as another option.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames expects a whole number")]
    [InlineData("--frames -1", "--frames expects a whole number of 0 or more")]
    [InlineData("--frames 1.5", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--window 12x", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window x720", "--window")]
    [InlineData("--window 0x720", "--window")]
    [InlineData("--window 1280*720", "--window")]
    [InlineData("--memory-mb 0", "--memory-mb")]
    [InlineData("--seed twelve", "--seed")]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("stray", "'stray'")]
    [InlineData("--scene Nope", "unknown scene 'Nope'")]
    [InlineData("--headless", "--headless needs --frames or --script")]
    [InlineData("--headless --stats", "--headless needs --frames or --script")]
    public void BadLinesAreRefusedWithOneLine(string line, string reason)
    {
        var outcome = Parse(line);
        Assert.Null(outcome.Options);
        Assert.Contains(reason, outcome.Error);
        Assert.DoesNotContain('\n', outcome.Error!);
    }

    /// <summary>
    /// These rows sit on the edges: zero frames is still a limit for a headless run, the size takes
    /// a capital X, and a value may follow an equals sign.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 0")]
    [InlineData("--headless --script s.txt")]
    [InlineData("--window 1920X1080 --fullscreen")]
    [InlineData("--frames=10 --seed 0")]
    public void GoodLinesRun(string line) => Assert.NotNull(Parse(line).Options);

    [Fact]
    public void HelpListsEveryOptionAndRunsNothing()
    {
        var outcome = Parse("--help");
        Assert.Null(outcome.Options);
        // Options is null for help as well as for a refused line, so a null Error is what tells
        // them apart.
        Assert.Null(outcome.Error);
        foreach (var option in new[] { "--data-dir", "--headless", "--frames", "--scene", "--script", "--screenshot",
                     "--seed", "--offline", "--memory-mb", "--window", "--fullscreen", "--stats" })
            Assert.Contains(option, outcome.Output);
    }

    [Fact]
    public void SceneIsNotCheckedWhenNoScenesAreGiven() =>
        Assert.Equal("Anything", CommandLine.Parse(["--scene", "Anything"]).Options!.Scene);
}
