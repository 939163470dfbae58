/*
 * Exercises the camera two ways: ChangeCamera called directly on a preset counter, and engine
 * frames that let it follow a registered player car. Both tests open a CarRig first, which resets
 * the settings and the car registry.
 */
using System.Numerics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class CameraTests
{
    /// <summary>
    /// The counter steps before the mode is picked, so 0 becomes 1 and gives FPS, while -1 becomes
    /// 0 and gives TPS.
    /// </summary>
    [Theory]
    [InlineData(0, true, CameraMode.FPS)]
    [InlineData(2, true, CameraMode.FIXED)]
    [InlineData(2, false, CameraMode.TPS)]   // fixed view switched off: skipped, top view off too
    [InlineData(-1, true, CameraMode.TPS)]
    [InlineData(4, true, CameraMode.TPS)]    // wraps
    public void Changing_camera_steps_the_counter_and_picks_that_mode(int counter, bool fixedOn, CameraMode expected)
    {
        using var rig = new CarRig();
        var cam = new GameObject("Camera").AddComponent<CarCamera>();
        cam.useFixedCamera = fixedOn;
        cam.cameraSwitchCount = counter;
        cam.ChangeCamera();
        Assert.Equal(expected, cam.cameraMode);
    }

    [Fact]
    public void The_chase_view_sits_behind_and_above_the_registered_player_car_and_looks_back_when_reversing()
    {
        using var rig = new CarRig();
        var car = rig.Car(yawDeg: 90); // facing +X
        CarRegistry.RegisterPlayerVehicle(car, true, true);
        var cam = new GameObject("Camera").AddComponent<CarCamera>();
        cam.TPSDistance = 6;
        cam.TPSHeight = 2;
        rig.Step(60);
        // At yaw 90 the car faces +X, so 6 behind and 2 above should read as about (-6, 2), give
        // or take half a metre.
        var rel = cam.Transform.Position - car.Transform.Position;
        Assert.InRange(rel.X, -6.5f, -5.5f);
        Assert.InRange(rel.Y, 1.5f, 2.5f);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitX) > 0.9f);

        car.OverrideInputs(new CarInput(0, 1, 0));
        rig.Step(150);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitX) < -0.9f);
    }
}
