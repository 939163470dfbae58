/*
 * Sends a car at full throttle over a ramp and follows it frame by frame through flight and
 * landing, checking that it neither sinks into the ground nor rolls over.
 */
using System.Numerics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class JumpTests
{
    [Fact]
    public void A_car_leaving_a_ramp_flies_and_lands_on_its_wheels_without_sinking_through()
    {
        using var rig = new CarRig();
        // A 12-degree ramp 10 m long ending at about 2 m high, 30 m ahead.
        var tilt = MathUtil.FromEuler(new Vector3(-12, 0, 0));
        rig.Box("Ramp", new Vector3(0, 0.9f, 30), new Vector3(6, 0.4f, 10), tilt);
        var car = rig.Car();
        car.OverrideInputs(new CarInput(1, 0, 0));

        bool flew = false;
        float lowest = float.MaxValue;
        for (int i = 0; i < 500; i++)
        {
            rig.Step();
            // The ramp ends near z = 34.9, so past 36 a car without ground contact has really
            // taken off. The lowest height counts only from then on.
            if (car.Transform.Position.Z > 36 && !car.IsGrounded) flew = true;
            if (flew) lowest = MathF.Min(lowest, car.Transform.Position.Y);
            if (flew && car.IsGrounded && car.Transform.Position.Z > 60) break;
        }
        Assert.True(flew);
        Assert.True(car.IsGrounded);
        Assert.True(lowest > 0.3f, $"body origin reached {lowest} m"); // resting height is about 0.6 m
        Assert.True(car.Transform.Up.Y > 0.9f);
    }
}
