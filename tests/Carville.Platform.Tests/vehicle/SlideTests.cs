/*
 * Measures how far the tyres slide under the drift and ordinary presets, and checks switching
 * between presets. The preset is chosen in the CarRig constructor, so each measurement gets its
 * own rig, disposed before the next one resets the shared settings.
 */
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class SlideTests
{
    /// <summary>Gets the car to 60 km/h, then holds the given steering (and handbrake) for two seconds.</summary>
    static float MaxSlideAt60(CarRig rig, CarController car, float steer, bool handbrake)
    {
        car.OverrideInputs(new CarInput(1, 0, 0));
        rig.StepUntil(() => car.Speed > 60, 15);
        float max = 0;
        for (int i = 0; i < 100; i++)
        {
            // Throttle is 0.6 below 60 km/h and 0.2 above, which holds the speed roughly steady,
            // so the slide comes from steering and handbrake.
            car.OverrideInputs(new CarInput(car.Speed < 60 ? 0.6f : 0.2f, 0, steer, handbrake ? 1 : 0));
            rig.Step();
            foreach (var w in car.Wheels) max = MathF.Max(max, w.Slide);
        }
        return max;
    }

    [Fact]
    public void Drift_handling_slides_past_the_skid_threshold_under_handbrake_while_ordinary_handling_holds_a_steady_turn()
    {
        float threshold = GroundMaterial.Asphalt.SkidThreshold;
        using (var rig = new CarRig(CarSettings.Drift))
            Assert.True(MaxSlideAt60(rig, rig.Car(), 0.5f, handbrake: true) > threshold + 0.3f);
        using (var rig = new CarRig(CarSettings.Ordinary))
            Assert.True(MaxSlideAt60(rig, rig.Car(), 0.5f, handbrake: false) < threshold);
    }

    [Fact]
    public void Presets_switch_by_index_and_a_bad_index_changes_nothing()
    {
        using var rig = new CarRig();
        int? raised = null;
        CarSettings.BehaviourChanged += i => raised = i;
        CarSettings.SelectBehaviour(CarSettings.Drift);
        Assert.Equal(("Drift", 1), (CarSettings.Current.Name, raised));
        // 9 is not a valid preset index, so the Drift choice made above has to remain.
        CarSettings.SelectBehaviour(9);
        Assert.Equal(CarSettings.Drift, CarSettings.BehaviourIndex);
    }
}
