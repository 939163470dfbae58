/*
 * Prints figures for reading by eye and asserts nothing. It first samples a resting car five
 * times, then compares a race car pushed with torque multipliers 1 and 1.5 after passing 100 km/h.
 */
using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Vehicle;
using Xunit.Abstractions;

namespace Carville.Platform.Tests.Vehicle;

public class Probe(ITestOutputHelper o)
{
    [Fact]
    public void P()
    {
        using (var rig = new CarRig())
        {
            var car = rig.Car();
            for (int i = 0; i < 5; i++) { rig.Step(20); o.WriteLine($"v {car.Body!.Velocity} av {car.Body.AngularVelocity} up {car.Transform.Up} hold {car.Handbrake}"); }
        }
        foreach (var m in new[] { 1f, 1.5f })
        {
            using var rig = new CarRig(CarSettings.Race);
            var car = rig.Car();
            rig.Press(Key.W);
            rig.StepUntil(() => car.Speed > 100, 20);
            // The multiplier is set again before each step because it drops back to 1; a line is
            // printed at frames 0, 25, 50 and 75.
            for (int i = 0; i < 100; i++) { car.CarEngine.TorqueMultiplier = m; rig.Step(); if (i % 25 == 0) o.WriteLine($"m {m} speed {car.Speed:F1} gear {car.CurrentGear} rpm {car.EngineRpm:F0} slip {car.Wheels[2].ForwardSlip:F2} last {car.CarEngine.LastMultiplier}"); }
            o.WriteLine($"m {m} final {car.Speed:F1}");
        }
    }
}
