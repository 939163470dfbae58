/*
 * Exercises the animation state machine, the plain clip player and the easing curves, with time
 * advanced by the UI fixture in frames of 1/60 s. Slide makes half-second clips that move an
 * object along x, and Panel wires four of them into a sliding panel driven by a bool and a
 * trigger. The tests count frames against the clip length to know which state or position to
 * expect.
 */
using System.Numerics;
using Carville.Platform.Animation;
using Carville.Platform.Tests.UI;

namespace Carville.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Two keys, at 0 and 0.5 s, set the x position at each end. Equal values give a clip that
    /// holds the object still.
    /// </summary>
    static AnimationClip Slide(string name, float fromX, float toX, bool loop = false) =>
        new(name, loop, new AnimationTrack("", AnimatedProperty.Position, new Keyframe(0, new Vector3(fromX, 0, 0)), new Keyframe(0.5f, new Vector3(toX, 0, 0))));

    /// <summary>
    /// The states form a ring: Hidden, In, Shown, Out and back to Hidden. The bool opens and closes
    /// the panel, the end of a clip completes each slide, and the trigger leads to Hidden from any
    /// state.
    /// </summary>
    static Animator Panel(out GameObject go)
    {
        go = new GameObject("Panel");
        var a = go.AddComponent<Animator>();
        a.AddState("Hidden", Slide("hidden", -500, -500))
            .AddState("In", Slide("in", -500, 0))
            .AddState("Out", Slide("out", 0, -500))
            .AddState("Shown", Slide("shown", 0, 0))
            .AddTransition("Hidden", "In", TransitionWhen.BoolTrue, "open")
            .AddTransition("In", "Shown", TransitionWhen.ClipEnded)
            .AddTransition("Shown", "Out", TransitionWhen.BoolFalse, "open")
            .AddTransition("Out", "Hidden", TransitionWhen.ClipEnded)
            .AddTransition(Animator.AnyState, "Hidden", TransitionWhen.Trigger, "reset");
        a.Play("Hidden");
        return a;
    }

    [Fact]
    public void Bools_drive_the_states_and_clips_move_the_object()
    {
        using var fx = new UiFixture();
        var a = Panel(out var go);
        fx.Frame();
        Assert.Equal("Hidden", a.currentState);
        a.SetBool("open", true);
        Assert.True(a.GetBool("open"));
        fx.Frame();
        Assert.Equal("In", a.currentState);
        // About a quarter of a second into a half-second clip, the object must be strictly between
        // both ends. The next 20 frames take it past the end and into Shown.
        fx.Frame(15);
        Assert.InRange(go.Transform.LocalPosition.X, -499f, -1f);
        fx.Frame(20);
        Assert.Equal("Shown", a.currentState);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        a.SetBool("open", false);
        // 40 frames are about 0.67 s, enough for the 0.5 s slide out and the change to Hidden
        // after it.
        fx.Frame(40);
        Assert.Equal("Hidden", a.currentState);
        Assert.Equal(-500f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up_and_reset_cancels_it()
    {
        using var fx = new UiFixture();
        var a = Panel(out _);
        a.SetBool("open", true);
        fx.Frame();
        a.SetTrigger("reset");
        // Only one frame is run, because open is still true and would lead from Hidden to In
        // again.
        fx.Frame();
        Assert.Equal("Hidden", a.currentState);
        Assert.False(a.IsTriggerSet("reset"));

        a.SetBool("open", false);
        a.SetTrigger("reset");
        a.ResetTrigger("reset");
        // Starting from Shown tells the two causes apart: the false bool leads to Out, while a
        // trigger still set could lead to Hidden.
        a.Play("Shown");
        fx.Frame();
        Assert.Equal("Out", a.currentState); // the bool, not the cancelled trigger
    }

    [Fact]
    public void A_looping_player_wraps_and_stop_holds_the_pose()
    {
        using var fx = new UiFixture();
        var go = new GameObject("Wheel");
        var p = go.AddComponent<AnimationPlayer>();
        p.AddClip(Slide("spin", 0, 10, loop: true));
        p.Play("spin");
        fx.Frame(45); // 0.75 s into a 0.5 s loop
        Assert.True(p.isPlaying);
        // 0.75 s wraps to 0.25 s in a 0.5 s loop, and the range leaves some room for frame
        // rounding.
        Assert.InRange(p.time, 0.2f, 0.3f);
        p.Stop();
        float x = go.Transform.LocalPosition.X;
        fx.Frame(10);
        Assert.Equal(x, go.Transform.LocalPosition.X);
        // An unknown clip name is answered with false and not with an exception.
        Assert.False(p.Play("missing"));
    }

    /// <summary>
    /// Times outside 0 to 1 must give the value of the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void An_ease_in_out_curve_holds_its_ends_and_passes_the_middle(float t, float expected)
    {
        Assert.Equal(expected, AnimationCurve.EaseInOut().Evaluate(t), 4);
    }

    [Fact]
    public void Curves_are_smooth_and_never_turn_back_between_rising_keys()
    {
        // The slope drops from about 2.3 before the middle key to about 0.4 after it, a bend where
        // a smooth curve could easily overshoot and fall back.
        var c = new AnimationCurve(new AnimationCurve.Key(0, 0), new AnimationCurve.Key(0.3f, 0.7f), new AnimationCurve.Key(1, 1));
        float last = -1;
        for (float t = 0; t <= 1f; t += 0.01f)
        {
            float v = c.Evaluate(t);
            // The tolerance allows for float rounding, not for a visible dip.
            Assert.True(v >= last - 1e-4f, $"fell at {t}");
            last = v;
        }
        Assert.Equal(0.7f, c.Evaluate(0.3f), 4);
        Assert.True(AnimationCurve.EaseInOut().Evaluate(0.1f) < 0.1f); // slow start
    }
}
