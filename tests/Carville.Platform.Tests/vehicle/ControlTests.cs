/*
 * Covers who may drive a car and how inputs reach it: control and engine flags, the registered
 * player, overrides, the torque multiplier and the merging of input sources. Tests set a flag or
 * input on a car from a fresh CarRig, step 1/50 s frames, then read speed or throttle. Key state
 * is shared through the static Keyboard, which the rig clears when it is built and disposed.
 */
using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class ControlTests
{
    [Theory]
    [InlineData(false, true)]  // player holding W
    [InlineData(true, true)]   // AI on a route
    [InlineData(false, false)] // engine off
    public void A_car_without_control_or_engine_does_not_drive_off(bool ai, bool engineOn)
    {
        using var rig = new CarRig();
        var car = rig.Car();
        if (ai)
        {
            // The AI gets a route straight ahead of the car, so it has a reason to drive and
            // standing still can only come from the lost control.
            var route = car.GameObject.AddComponent<WaypointRoute>();
            route.Add(new Vector3(0, 0, 200), 80).Add(new Vector3(0, 0, 400), 80);
            car.GameObject.AddComponent<CarAI>().Route = route;
        }
        rig.Press(Key.W);
        // One thing is taken away per case, so control and engine are each shown to be enough to
        // hold the car.
        if (engineOn) car.canControl = false; else car.KillEngine();
        rig.Step(150);
        Assert.True(car.Speed < 1f, $"moved at {car.Speed} km/h");
        Assert.Equal(engineOn, car.engineRunning);

        // Control back: the same driver gets it moving.
        car.canControl = true;
        // Both are given back whichever was taken, while W is still down and the route still
        // attached, so no new input is needed.
        car.StartEngine();
        rig.Step(100);
        Assert.True(car.Speed > 10f);
    }

    [Fact]
    public void The_keys_drive_only_the_registered_player_car()
    {
        using var rig = new CarRig();
        var parked = rig.Car(-6);
        var mine = rig.Car(6);
        // Both cars exist before one is registered, and W is a global key, so only the
        // registration can tell them apart.
        CarRegistry.RegisterPlayerVehicle(mine, canControl: true, engineRunning: true);
        rig.Press(Key.W);
        rig.Step(100);
        Assert.True(mine.Speed > 10f);
        Assert.True(parked.Speed < 1f);
    }

    [Fact]
    public void A_car_frozen_at_speed_reads_as_standing_still()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        car.OverrideInputs(new CarInput(1, 0, 0));
        rig.Step(100);
        Assert.True(car.Speed > 10f);
        // The car is above 10 km/h at this point, so a speed remembered from before the freeze
        // would fail the check below.
        car.Body!.IsKinematic = true;
        rig.Step(5);
        Assert.True(car.Speed < 0.5f);
    }

    [Fact]
    public void A_switched_off_controller_leaves_the_car_parked_on_its_wheels()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        car.OverrideInputs(new CarInput(1, 0, 0));
        rig.Step(50);
        car.Enabled = false;
        // Five seconds let the car roll out from its one second of full throttle.
        rig.Step(250);
        Assert.True(car.Body!.Velocity.Length() < 0.1f);
        Assert.InRange(car.Transform.Position.Y, 0.55f, 0.7f); // on its springs, not on its belly
        Assert.True(car.IsGrounded);
    }

    [Fact]
    public void An_input_override_drives_the_car_even_without_control_until_released()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        car.canControl = false;
        car.OverrideInputs(new CarInput(1, 0, 0));
        rig.Step(100);
        Assert.True(car.Speed > 10f);
        // canControl is still false, so with the override gone nothing may feed the throttle and
        // it has to drop to zero.
        car.DisableOverrideInputs();
        rig.Step(2);
        Assert.Equal(0, car.Throttle);
    }

    [Fact]
    public void Torque_multiplier_applies_to_the_next_steps_and_then_returns_to_one()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        rig.Press(Key.W);
        // TorqueMultiplier is the request and LastMultiplier is what the engine used; the request
        // falls back to 1 after a frame, so a boost has to be set again to last.
        car.CarEngine.TorqueMultiplier = 1.5f;
        rig.Step();
        Assert.Equal(1.5f, car.CarEngine.LastMultiplier);
        Assert.Equal(1f, car.CarEngine.TorqueMultiplier);
        rig.Step();
        Assert.Equal(1f, car.CarEngine.LastMultiplier);

        // A slow frame holds two steps: a boost set before it lasts through both.
        car.CarEngine.TorqueMultiplier = 1.5f;
        // 0.04 s makes two 0.02 s steps. If the multiplier went back to 1 after the first,
        // LastMultiplier would read 1 here instead of 1.5.
        rig.Engine.Frame(0.04f, 0.04f);
        Assert.Equal(1.5f, car.CarEngine.LastMultiplier);
        rig.Step();
        Assert.Equal(1f, car.CarEngine.LastMultiplier);
    }

    [Fact]
    public void Holding_the_torque_multiplier_every_frame_accelerates_harder()
    {
        float SpeedAfter(float multiplier)
        {
            using var rig = new CarRig(CarSettings.Race);
            var car = rig.Car();
            rig.Press(Key.W);
            rig.StepUntil(() => car.Speed > 100, 20); // past the speeds where the tyres, not the engine, set the pace
            for (int i = 0; i < 100; i++)
            {
                // Set before each frame because it returns to 1 afterwards; setting it once
                // outside the loop would boost a single frame out of 100.
                car.CarEngine.TorqueMultiplier = multiplier;
                rig.Step();
            }
            return car.Speed;
        }
        Assert.True(SpeedAfter(1.5f) > SpeedAfter(1f) + 4f);
    }

    [Fact]
    public void Keys_buttons_and_external_input_combine_and_release_all_clears_the_buttons()
    {
        using var rig = new CarRig();
        var input = new PlayerInput();
        DrivingButtons.Press(DrivingButton.Throttle);
        DrivingButtons.Press(DrivingButton.Nitro);
        Keyboard.Inject(Key.Space, true);
        input.SetExternalInput(new CarInput(0, 0, -0.6f));
        var read = input.Read(0.02f);
        // Throttle and nitro come from the buttons, handbrake from the Space key and steering from
        // the external input, so a source that overwrote the others would show up as a zero.
        Assert.Equal((1f, 1f, 1f, -0.6f), (read.Throttle, read.Nitro, read.Handbrake, read.Steer));

        DrivingButtons.ReleaseAll();
        input.ClearExternalInput();
        Keyboard.Inject(Key.Space, false);
        read = input.Read(0.02f);
        Assert.Equal((0f, 0f, 0f), (read.Throttle, read.Nitro, read.Handbrake));
    }
}
