/*
 * Runs the whole program in-process through HostRun and judges it by exit code, captured output,
 * log and files. The codes seen here are 0 for a finished run, 1 for an unexpected error, 2 for a
 * start that is refused and 3 for a failed script expectation. Time and Log are static, so the
 * tests read them after the run has returned. HostRun's constructor clears the recent log and the
 * script hooks, so a test creates it before setting a hook of its own.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Carville.Desktop.Script;
using Carville.Platform;

namespace Carville.Desktop.Tests.Host;

public class ProgramRunTests
{
    [Fact]
    public void HeadlessFramesRunExactlyThatManyAndLogToTheDataFolder()
    {
        using var run = new HostRun();
        Assert.Equal(0, run.Run("--headless", "--frames", "90"));
        Assert.Equal(90, Time.FrameCount);
        Assert.Equal("", run.Err.ToString());
        Assert.Contains("stopping after 90 frames", File.ReadAllText(run.PathOf("logs/game.log")));
    }

    [Theory]
    [InlineData("--scene Nope", "unknown scene 'Nope'")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--script missing.script", "cannot read the script")]
    public void BadCommandLinesExitWithCodeTwoAndOneLine(string line, string reason)
    {
        using var run = new HostRun();
        // The row's arguments follow a valid "--headless --frames 1", so "--frames abc" is refused
        // even though a good value came first.
        Assert.Equal(2, run.Run(["--headless", "--frames", "1", .. line.Split(' ')]));
        var err = run.Err.ToString();
        Assert.Contains(reason, err);
        // The closing newline is trimmed first, since splitting would otherwise yield an extra
        // empty piece.
        Assert.Single(err.TrimEnd('\n').Split('\n'));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefused()
    {
        using var run = new HostRun();
        // A plain file already holds this path, so no folder can be created there.
        var file = run.PathOf("not-a-folder");
        File.WriteAllText(file, "");
        // Calls Program.Run directly because HostRun.Run would put its own --data-dir in front.
        Assert.Equal(2, Program.Run(["--data-dir", file, "--headless", "--frames", "1"], run.Out, run.Err));
        Assert.StartsWith($"carville: cannot use {file} as the data folder", run.Err.ToString());
    }

    [Fact]
    public void AWindowedRunWithoutADisplaySuggestsHeadlessAndExitsWithCodeTwo()
    {
        // Elsewhere the window back end does its own display check.
        if (!OperatingSystem.IsLinux()) return;
        using var run = new HostRun();
        // Environment variables belong to the whole process, so both are saved here and put back
        // even when the assertion fails. Otherwise later tests, such as the windowed ones that
        // look at DISPLAY, would see them missing.
        var saved = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        // Setting a variable to null removes it. Both go, since either one can point to a display.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            Assert.Equal(2, run.Run("--frames", "10"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", saved.Item1);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", saved.Item2);
        }
        // The dot does not match a newline, so the pattern also holds the message to a single
        // line.
        Assert.Matches("^carville: no display .*--headless.*xvfb-run\n$", run.Err.ToString());
    }

    [Fact]
    public void ABadScriptLineIsRefusedBeforeAnyFrameRuns()
    {
        using var run = new HostRun();
        var script = run.WriteScript("at 0 press W\n\nat 1 fly away\n");
        Assert.Equal(2, run.Run("--headless", "--script", script));
        Assert.Equal($"carville: script {script} line 3: unknown command 'fly'\n", run.Err.ToString());
        // With no log file in the data folder, the script must have been refused before logging to
        // it began.
        Assert.False(File.Exists(run.PathOf("logs/game.log")));
    }

    [Fact]
    public void AWrongSceneExpectationExitsWithCodeThreeNamingTheLine()
    {
        using var run = new HostRun();
        // The first expectation holds and the second fails at 1 s. The run ends there, at 60
        // frames of 1/60 s, and never gets to the quit at 5 s.
        var script = run.WriteScript("at 0.5 expect-scene Boot\nat 1 expect-scene GamePlay\nat 5 quit\n");
        Assert.Equal(3, run.Run("--headless", "--script", script));
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Text.StartsWith("script line 2: expected scene 'GamePlay'"));
        Assert.Equal(60, Time.FrameCount);
    }

    [Fact]
    public void ScriptQuitEndsTheRunBeforeTheFrameLimit()
    {
        using var run = new HostRun();
        var script = run.WriteScript("at 0.5 quit\n");
        Assert.Equal(0, run.Run("--headless", "--frames", "1000", "--script", script));
        // 0.5 s at 60 steps a second is frame 30, far below the limit of 1000.
        Assert.Equal(30, Time.FrameCount);
    }

    [Fact]
    public void ScriptsReadAndPressTheRealUi()
    {
        using var run = new HostRun();
        var dump = run.PathOf("ui.json");
        // No UI hook is set here, so the script meets the program's own UI. The dump comes before
        // the click because the click ends the run at 1 s. Were the click to do nothing, the
        // expectation at 9 s would fail and the exit code would be 3 instead of 0.
        var script = run.WriteScript($"at 0.5 expect-text bootTitle Carville\nat 0.5 dump-state {dump}\nat 1 click Quit\nat 9 expect-scene Nope\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));
        Assert.Equal(60, Time.FrameCount);
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var texts = doc.RootElement.GetProperty("ui").EnumerateArray()
            .Select(e => e.GetProperty("name").GetString() + "=" + e.GetProperty("text").GetString());
        Assert.Contains("bootTitle=Carville", texts);
        Assert.Contains("Label=Quit", texts);
    }

    [Fact]
    public void StatsPrintOneLineWithEveryFigure()
    {
        using var run = new HostRun();
        Assert.Equal(0, run.Run("--headless", "--frames", "120", "--stats"));
        const string number = @"\d+(\.\d+)?";
        // The anchors at both ends mean the stats line has to be all that is written to standard
        // output.
        Assert.Matches(new Regex(
            $@"^stats frames=120 mean_ms={number} p99_ms={number} update_ms={number} physics_ms={number} " +
            $@"draw_ms={number} alloc_bytes_per_frame={number} peak_mb={number}\n$"), run.Out.ToString());
    }

    [Fact]
    public void DumpStateWritesSceneClockStoreAndUiTexts()
    {
        using var run = new HostRun();
        // Set after HostRun is built, as its constructor resets the hook. The run has to keep a
        // hook that is already there, or these texts would not show up in the dump.
        ScriptHooks.UiTexts = () => [new("coinsText", "250"), new("ClaimReward 3", "Claim")];
        // The "out" folder does not exist yet, so writing the dump has to create it.
        var script = run.WriteScript($"at 0 press W\nat 1 dump-state {run.PathOf("out/state.json")}\n");
        Assert.Equal(0, run.Run("--headless", "--script", script));

        using var doc = JsonDocument.Parse(File.ReadAllText(run.PathOf("out/state.json")));
        var root = doc.RootElement;
        Assert.Equal("Boot", root.GetProperty("scene").GetString());
        Assert.Equal(-1, root.GetProperty("buildIndex").GetInt32());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        Assert.Equal(60, root.GetProperty("frame").GetInt32());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("store").ValueKind);
        // Compares the entries in order, so the dump must keep the sequence the hook returned.
        Assert.Equal(
            new[] { ("coinsText", "250"), ("ClaimReward 3", "Claim") },
            root.GetProperty("ui").EnumerateArray().Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("text").GetString()!)));
        // No temporary file may stay behind beside the finished dump.
        Assert.False(File.Exists(run.PathOf("out/state.json.tmp")));
    }

    [Fact]
    public void AnUnexpectedErrorIsLoggedWithItsStackTraceAndExitsWithCodeOne()
    {
        using var run = new HostRun();
        // A dump onto an existing folder cannot be written.
        Directory.CreateDirectory(run.PathOf("taken"));
        var script = run.WriteScript($"at 0.1 dump-state {run.PathOf("taken")}\n");
        Assert.Equal(1, run.Run("--headless", "--script", script));
        var error = Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error);
        Assert.StartsWith("unexpected error: System.IO.IOException", error.Text);
        // The "   at" prefix is how .NET starts a stack trace line, so this fails if only the
        // exception's message is logged.
        Assert.Contains("   at Carville.Desktop.Script.StateDump.Write", error.Text);
        Assert.Contains("unexpected error", File.ReadAllText(run.PathOf("logs/game.log")));
    }

    [Fact]
    public void HeadlessScreenshotsWarnAndTheRunGoesOn()
    {
        using var run = new HostRun();
        var script = run.WriteScript("at 0.1 screenshot a.png\n");
        Assert.Equal(0, run.Run("--headless", "--frames", "30", "--script", script, "--screenshot", run.PathOf("b.png")));
        // One warning comes from the script's screenshot line and one from the --screenshot
        // option.
        Assert.Equal(2, Log.Snapshot().Count(l => l.Level == LogLevel.Warning && l.Text.Contains("headless")));
        Assert.Equal(30, Time.FrameCount);
    }
}
