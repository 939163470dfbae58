/*
 * Runs the same three seconds of full throttle on asphalt and on grass, each in its own CarRig,
 * and compares the speeds reached. The wheels must first report the expected material.
 */
using System.Numerics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class GroundTests
{
    [Fact]
    public void Wheels_know_the_ground_under_them_and_grass_holds_the_car_back()
    {
        float SpeedAfter3s(bool grass)
        {
            using var rig = new CarRig();
            if (grass)
            {
                // Its top lies at 0.01, one centimetre above the ground's top at 0, so the wheels
                // meet the grass first.
                var patch = rig.Box("Grass", new Vector3(0, -0.49f, 0), new Vector3(400, 1, 400));
                patch.AddComponent<GroundSurface>().Material = GroundMaterial.Grass;
            }
            var car = rig.Car();
            Assert.All(car.Wheels, w => Assert.Same(grass ? GroundMaterial.Grass : GroundMaterial.Asphalt, w.Ground));
            car.OverrideInputs(new CarInput(1, 0, 0));
            rig.Step(150);
            return car.Speed;
        }
        Assert.True(SpeedAfter3s(grass: true) < SpeedAfter3s(grass: false) - 5f);
    }
}
