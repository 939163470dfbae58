/*
 * Runs short scripts through the real game loop on a headless engine and checks what each command
 * did. ScriptRig parses the text, runs it to its end and returns the runner, whose Failure holds
 * the first error or null. KeyProbe in the rig's scene records the frames in which W was held or
 * went down. UI commands reach the game through the static ScriptHooks, which a test must set
 * after creating the rig, because its constructor clears them.
 */
using Carville.Desktop.Script;
using Carville.Platform;

namespace Carville.Desktop.Tests.Script;

public class ScriptRunnerTests
{
    [Fact]
    public void KeysActOnTheFrameTheirTimeComesAndATapLastsOneFrame()
    {
        using var rig = new ScriptRig();
        // At 60 frames a second, 1 s is frame 60 and 0.5 s is frame 30.
        var runner = rig.Run("at 0.5 tap W\nat 1 press W\nat 1.05 release W\n");
        Assert.Null(runner.Failure);
        // The tap holds W for frame 30 alone. The press starts at frame 60 and the release falls
        // on 1.05 × 60 = 63, so 62 is the last held frame.
        Assert.Equal(new[] { 30, 60, 61, 62 }, rig.Probe.HeldFrames);
        Assert.Equal(new[] { 30, 60 }, rig.Probe.WentDownFrames);
    }

    [Fact]
    public void AHeadlessScriptEndsAfterItsLastLine()
    {
        using var rig = new ScriptRig();
        // 0.25 s × 60 frames a second = frame 15.
        var runner = rig.Run("at 0.25 tap W\n");
        Assert.True(runner.Finished);
        // Frame 15 taps, frame 16 releases the tap, then the run ends.
        Assert.Equal(16, Time.FrameCount);
    }

    [Fact]
    public void AFailedCheckNamesItsLineQuitsAndSkipsTheRest()
    {
        using var rig = new ScriptRig();
        bool quit = false;
        rig.Engine.Quitting += () => quit = true;
        var runner = rig.Run("at 0 expect-scene Probe\n# next one fails\nat 0.5 expect-scene GamePlay\nat 1 press W\n");
        Assert.Equal("script line 3: expected scene 'GamePlay' but the active scene is 'Probe'", runner.Failure);
        Assert.True(quit);
        Assert.Empty(rig.Probe.HeldFrames);
        // The run stops in the very frame of the failure, with no extra frame after it.
        Assert.Equal(30, Time.FrameCount);
    }

    [Theory]
    [InlineData(false, false, "cannot click 'ClaimReward 3': no UI")]
    [InlineData(true, false, "no active button named or labelled 'ClaimReward 3'")]
    [InlineData(true, true, null)]
    public void ClickGoesThroughTheUiHook(bool wired, bool found, string? failure)
    {
        using var rig = new ScriptRig();
        var clicked = new List<string>();
        // The hook's return value says whether a button was found; false becomes the script's
        // failure.
        if (wired) ScriptHooks.Click = name => { clicked.Add(name); return found; };
        var runner = rig.Run("at 0.1 click ClaimReward 3\n");
        Assert.Equal(failure == null ? null : "script line 1: " + failure, runner.Failure);
        // The hook gets the whole name, space included, and only once. Without a hook nothing is
        // recorded.
        Assert.Equal(wired ? new[] { "ClaimReward 3" } : [], clicked);
    }

    [Theory]
    [InlineData("at 0 expect-text coins 250", null)]
    [InlineData("at 0 expect-text \"Panel title\" Daily Reward", null)]
    [InlineData("at 0 expect-text coins 300", "expected 'coins' to show '300' but it shows '250'")]
    [InlineData("at 0 expect-text lives 3", "no active UI text named 'lives'")]
    public void ExpectTextComparesTheNamedText(string line, string? failure)
    {
        using var rig = new ScriptRig();
        // The keys are the names a script may ask for and the values are the texts on show.
        ScriptHooks.UiTexts = () => new Dictionary<string, string> { ["coins"] = "250", ["Panel title"] = "Daily Reward" };
        var runner = rig.Run(line);
        Assert.Equal(failure == null ? null : "script line 1: " + failure, runner.Failure);
    }

    [Fact]
    public void ExpectTextWithoutUiFails()
    {
        // The rig leaves UiTexts null, which must read as "no UI" and not as a missing name.
        using var rig = new ScriptRig();
        Assert.Equal("script line 1: cannot read 'coins': no UI", rig.Run("at 0 expect-text coins 1").Failure);
    }
}
