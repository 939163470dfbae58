/*
 * Drives a car on flat ground with injected keys and checks acceleration, braking, rest, cornering
 * and repeatability. Each test builds its own CarRig, steps it at 50 frames a second and reads the
 * car's state, so no motion carries over between tests.
 */
using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class DrivingTests
{
    [Fact]
    public void Full_throttle_reaches_100_kmh_in_a_believable_time_shifting_up_on_the_way()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        rig.Press(Key.W);
        // StepUntil gives -1 when time runs out, so the lower bound of 3 also catches a car that
        // never reaches 100.
        float t = rig.StepUntil(() => car.Speed >= 100, 15);
        Assert.InRange(t, 3f, 15f);
        Assert.True(car.CurrentGear >= 2);
        Assert.True(car.IsGrounded);
        Assert.InRange(car.Transform.Position.X, -0.5f, 0.5f); // straight line, no pull to a side
    }

    [Fact]
    public void Braking_from_100_kmh_stops_within_50_metres_and_then_reverses()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        rig.Press(Key.W);
        rig.StepUntil(() => car.Speed >= 100, 15);
        rig.Press(Key.W, false);
        // W is released first; keys stay down until told otherwise, and throttle would then fight
        // the brake.
        rig.Press(Key.S);
        var from = car.Transform.Position;
        Assert.True(rig.StepUntil(() => car.ForwardSpeed < 0.5f, 10) > 0);
        Assert.True(Vector3.Distance(from, car.Transform.Position) < 50f);

        rig.Step(150); // still holding S: now it backs up
        Assert.Equal(-1, car.Direction);
        Assert.True(car.ForwardSpeed < -1f);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(6f, false)]
    public void Grounded_only_with_a_wheel_on_the_ground(float height, bool grounded)
    {
        using var rig = new CarRig();
        var car = CarBuilder.Build("Car", new Vector3(0, height, 0), Quaternion.Identity);
        // Three frames are 0.06 s, enough for the wheels to be tested but far too short to fall
        // from 6 m.
        rig.Step(3);
        Assert.Equal(grounded, car.IsGrounded);
    }

    [Fact]
    public void A_car_on_its_springs_comes_to_rest_level()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        rig.Step(100);
        Assert.True(car.Body!.Velocity.Length() < 0.05f);
        Assert.True(car.Transform.Up.Y > 0.999f);
        Assert.All(car.Wheels, w => Assert.InRange(w.Compression, 0.1f, 0.6f));
    }

    [Fact]
    public void A_hard_turn_at_speed_does_not_tip_the_car()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        rig.Press(Key.W);
        rig.StepUntil(() => car.Speed >= 90, 15);
        rig.Press(Key.D);
        float minUp = 1;
        for (int i = 0; i < 250; i++)
        {
            rig.Step();
            // Up.Y is the cosine of the tilt, so 0.85 allows about 32 degrees. The minimum is kept
            // because a car could tip and recover before the loop ends.
            minUp = MathF.Min(minUp, car.Transform.Up.Y);
        }
        Assert.True(minUp > 0.85f, $"rolled to up.y {minUp}");
        Assert.True(car.IsGrounded);
    }

    [Fact]
    public void Same_inputs_give_the_same_positions()
    {
        Vector3 Run()
        {
            using var rig = new CarRig();
            var car = rig.Car();
            rig.Press(Key.W);
            rig.Step(100);
            rig.Press(Key.A);
            rig.Step(60);
            rig.Press(Key.Space);
            rig.Step(40);
            return car.Transform.Position;
        }
        // The comparison has no tolerance, so any state left over from the first run or any
        // dependence on real time breaks it.
        Assert.Equal(Run(), Run());
    }
}
