/*
 * Checks skid marks at two levels: a sliding car reporting to a recording manager, and the ring
 * buffer of segments on its own without an engine. The recorder has to be passed in when the car
 * is built, since that is how the wheels get their manager.
 */
using System.Numerics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class SkidmarkTests
{
    /// <summary>
    /// Replaces the scoring callbacks with counters, while the laying of marks stays with the base
    /// class.
    /// </summary>
    sealed class Recorder : KARO_SkidmarksManager
    {
        public int Scored, Off;
        public float MaxIntensity;
        public override void ScoredSkid(float intensity)
        {
            Scored++;
            MaxIntensity = MathF.Max(MaxIntensity, intensity);
        }
        public override void driftOff() => Off++;
    }

    [Fact]
    public void A_handbrake_slide_lays_scored_marks_and_re_arms_the_payout_then_straight_driving_reports_no_point()
    {
        using var rig = new CarRig(CarSettings.Drift);
        var marksObject = new GameObject("Skidmarks");
        var marks = new Recorder();
        marksObject.Add(marks);
        var car = rig.Car(marks: marks);

        car.OverrideInputs(new CarInput(1, 0, 0));
        rig.StepUntil(() => car.Speed > 60, 15);
        // The run-up may have reported already, so the counters are cleared and oneTime is raised;
        // the slide itself must then lower it.
        marks.Scored = marks.Off = 0;
        marks.oneTime = true;
        car.OverrideInputs(new CarInput(0, 0, 0.4f, 1));
        rig.Step(40);
        Assert.True(marks.Scored > 0);
        Assert.InRange(marks.MaxIntensity, 0.01f, 2f);
        Assert.False(marks.oneTime);
        Assert.True(marks.TotalLaid > 0);

        // Roll on gently in a straight line: no marks, and the reporting wheel says so every step.
        car.OverrideInputs(new CarInput(0.3f, 0, 0));
        rig.Step(150);
        // Three seconds let the slide die out before counting. Ten steps must then give exactly
        // ten driftOff calls, so one wheel reports per step, not all of them.
        marks.Scored = marks.Off = 0;
        rig.Step(10);
        Assert.Equal(0, marks.Scored);
        Assert.Equal(10, marks.Off);
    }

    [Fact]
    public void The_ring_reuses_its_oldest_slots_and_marks_continue_from_their_last_point()
    {
        var marks = new SkidmarksManager(4);
        int slot = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, SkidmarksManager.NoMark);
        // Passing the returned slot back chains the points. Seven calls give six segments, as the
        // first only sets a starting point, and with four slots the two oldest are overwritten.
        for (int i = 1; i <= 6; i++) slot = marks.AddSkidMark(new Vector3(0, 0, i), Vector3.UnitY, 0.5f, slot);
        Assert.Equal(4, marks.Count);
        Assert.Equal(6, marks.TotalLaid);
        ref readonly var last = ref marks.Segment(slot);
        Assert.Equal((new Vector3(0, 0, 5), new Vector3(0, 0, 6)), (last.From, last.To));
        // Too close to the previous point: nothing new.
        Assert.Equal(slot, marks.AddSkidMark(new Vector3(0, 0, 6.01f), Vector3.UnitY, 0.5f, slot));
    }
}
