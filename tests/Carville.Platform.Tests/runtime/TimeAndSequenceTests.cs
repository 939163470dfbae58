/*
 * Checks the clock, the fixed physics steps and the sequences that wait on them. A Waiter runs
 * small sequences made by After, which add a label once their wait is over, and a StepCounter
 * counts physics steps. The tests then run frames of chosen lengths and look at which labels and
 * steps have come through.
 */
using Carville.Platform;

namespace Carville.Platform.Tests.Runtime;

public class TimeAndSequenceTests
{
    sealed class Waiter : Component
    {
        public readonly List<string> Done = new();
        /// <summary>
        /// Lets a test start a sequence on this component, which then owns it: the sequence ends
        /// when the component goes inactive or is destroyed.
        /// </summary>
        public Sequence Run(IEnumerator<Wait> r) => StartSequence(r);
    }

    /// <summary>
    /// The label is added only when the sequence is resumed after the wait, so an empty list means
    /// nothing has come due.
    /// </summary>
    static IEnumerator<Wait> After(Wait w, List<string> done, string label)
    {
        yield return w;
        done.Add(label);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_physics_while_real_time_goes_on()
    {
        using var f = new EngineFixture();
        var w = new GameObject("w").Add(new Waiter());
        int steps = 0;
        new GameObject("s").Add(new StepCounter(() => steps++));
        w.Run(After(Wait.ForSeconds(0.5f), w.Done, "scaled"));
        w.Run(After(Wait.ForRealSeconds(0.5f), w.Done, "real"));
        Time.TimeScale = 0f;
        f.Seconds(1f);
        Assert.Equal(new[] { "real" }, w.Done);
        Assert.Equal(0, steps);
        Assert.Equal(0f, Time.ScaledTime);
        Assert.True(Time.RealTime >= 1.0);

        Time.TimeScale = 1f;
        // The scaled wait made no progress while time stood still, so it needs its full 0.5 s now.
        f.Seconds(0.6f);
        Assert.Equal(new[] { "real", "scaled" }, w.Done);
        // About 30 steps in 0.6 s, or roughly 0.02 s a step, with room for rounding at either end.
        Assert.InRange(steps, 28, 32);
    }

    sealed class StepCounter(Action onStep) : Component
    {
        protected internal override void FixedUpdate() => onStep();
    }

    [Fact]
    public void Next_frame_next_step_and_until_waits_resume_when_due()
    {
        using var f = new EngineFixture();
        var w = new GameObject("w").Add(new Waiter());
        bool flag = false;
        w.Run(After(Wait.NextFrame, w.Done, "frame"));
        w.Run(After(Wait.Until(() => flag), w.Done, "until"));
        Assert.Empty(w.Done);
        f.Engine.Frame(0.001f, 0.001f); // too short for a physics step
        Assert.Equal(new[] { "frame" }, w.Done);

        w.Run(After(Wait.NextStep, w.Done, "step"));
        f.Engine.Frame(0.001f, 0.001f);
        Assert.DoesNotContain("step", w.Done);
        f.Engine.Frame(0.02f, 0.02f);
        Assert.Contains("step", w.Done);

        flag = true;
        f.Frames(1);
        Assert.Contains("until", w.Done);
    }

    [Fact]
    public void Sequences_stop_with_their_component()
    {
        using var f = new EngineFixture();
        var go = new GameObject("w");
        var w = go.Add(new Waiter());
        var seq = w.Run(After(Wait.ForSeconds(0.1f), w.Done, "a"));
        go.SetActive(false);
        // Deactivating ends the sequence for good. Switching the object back on does not resume
        // it, as the empty list shows.
        Assert.True(seq.IsDone);
        go.SetActive(true);
        f.Seconds(0.5f);
        Assert.Empty(w.Done);

        w.Run(After(Wait.ForSeconds(0.1f), w.Done, "b"));
        Objects.Destroy(go);
        f.Seconds(0.5f);
        Assert.Empty(w.Done);
        // The engine must also drop its own record of ended sequences, not just stop resuming
        // them.
        Assert.Equal(0, f.Engine.RunningSequenceCount);
    }

    [Fact]
    public void An_inactive_component_cannot_start_a_sequence()
    {
        using var f = new EngineFixture();
        var go = new GameObject("w");
        var w = go.Add(new Waiter());
        go.SetActive(false);
        // The caller gets a sequence that is already done, not null, so it can check IsDone as
        // usual.
        Assert.True(w.Run(After(Wait.NextFrame, w.Done, "x")).IsDone);
    }

    [Fact]
    public void A_long_stall_does_not_burst_into_many_physics_steps()
    {
        using var f = new EngineFixture();
        int steps = 0;
        new GameObject("s").Add(new StepCounter(() => steps++));
        // At about 0.02 s a step, 2 s would call for some 100 steps; the cap keeps one slow frame
        // from causing more slow ones.
        f.Engine.Frame(2f, 2f);
        Assert.InRange(steps, 1, f.Engine.MaxStepsPerFrame);
    }
}
