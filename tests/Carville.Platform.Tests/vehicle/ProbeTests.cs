/*
 * Prints resting height, time to 100 km/h and braking distance for one car, in a single run
 * without assertions. Braking starts from the speed the acceleration phase reached.
 */
using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Vehicle;
using Xunit.Abstractions;

namespace Carville.Platform.Tests.Vehicle;

public class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        output.WriteLine($"rest y {car.Transform.Position.Y:F3} grounded {car.IsGrounded} comp {car.Wheels[0].Compression:F2}");
        rig.Press(Key.W);
        // A timeout is not an error here: it prints as -1.00s and braking then starts from a lower
        // speed.
        float t = rig.StepUntil(() => car.Speed >= 100, 30);
        output.WriteLine($"0-100 {t:F2}s gear {car.CurrentGear} pos {car.Transform.Position}");
        rig.Press(Key.W, false);
        rig.Press(Key.S);
        var start = car.Transform.Position;
        float tb = rig.StepUntil(() => car.ForwardSpeed < 0.3f, 30);
        output.WriteLine($"brake {tb:F2}s dist {(car.Transform.Position - start).Length():F1} m");
    }
}
