/*
 * Follows the player between walking and driving: getting in, getting out, abandoning a car,
 * finding one on foot and taking a display car. DrivingFixture gives most tests a car that is
 * already being driven; they then call the manager and check which side owns the controls, the
 * camera and the physics body. The manager acts on inControllCar, so that field has to be set
 * before the switch. Waits are simulated by running frames, and run just short of and just past
 * each limit.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Tests.Gameplay;

public class SwitchingTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The car hangs 5 above the origin
    /// and stays there, since the world has no gravity.
    /// </summary>
    static (GameplayFixture f, CarController car) DrivingFixture()
    {
        var f = new GameplayFixture();
        var car = f.Car("Car 1", new Vector3(0, 5, 0));
        // Lets the new car's components start before the manager takes hold of them.
        f.Frame();
        f.Gm.inControllCar = car.GameObject;
        f.Gm.characterControllerDeactivated();
        return (f, car);
    }

    [Fact]
    public void Getting_in_hands_the_controls_and_the_camera_to_the_car()
    {
        var (f, car) = DrivingFixture();
        // A deconstructed variable cannot be declared with using, so a second one takes over the
        // disposal.
        using var _ = f;
        var gm = f.Gm;
        Assert.False(gm.footCharacter!.ActiveSelf);
        Assert.False(gm.dogPlayer!.ActiveSelf);
        Assert.True(gm.carFollowCamera!.ActiveSelf);
        Assert.True(car.canControl);
        Assert.True(car.engineRunning);
        Assert.False(car.Body!.IsKinematic);
        // The low driving drag; getting out while moving raises it to 6 to brake.
        Assert.Equal(0.01f, car.Body.Drag);
        Assert.Same(car.GameObject, gm.playerCar);
        Assert.Same(car.Transform, gm.currentPlayer);
        Assert.Same(car.GetComponent<DamageAndFuel>(), gm.currentCar_DamageFuel);
        var cam = gm.carFollowCamera.GetComponent<CarCamera>()!;
        Assert.Same(car, cam.playerCar);
        Assert.Equal((5.2f, 1.1f), (cam.TPSDistance, cam.TPSHeight));
    }

    /// <summary>
    /// Exactly 5 km/h still counts as slow enough to step out at once.
    /// </summary>
    [Theory]
    [InlineData(6f, true)]
    [InlineData(5f, false)]
    public void Getting_out_brakes_first_only_above_5(float kmh, bool brakes)
    {
        var (f, car) = DrivingFixture();
        using var _ = f;
        var gm = f.Gm;
        f.Roll(car, kmh);
        gm.characterControllerActive();
        Assert.Equal(brakes ? 6f : 0.01f, car.Body!.Drag);
        Assert.Equal(!brakes, gm.footCharacter!.ActiveSelf);
        if (brakes)
        {
            // The driver steps out about one second after braking starts: not yet at 0.9 s, but
            // out by 1.1 s.
            f.Run(0.9f);
            Assert.False(gm.footCharacter.ActiveSelf);
            f.Run(0.2f);
            Assert.True(gm.footCharacter.ActiveSelf);
        }
        var door = car.GetComponent<driftdetactor>()!.characterSpawnPoint!.Transform.Position;
        // The character must appear at the door point of the car, not where it stood before
        // getting in.
        Assert.Equal(door, gm.footCharacter.Transform.Position);
        Assert.False(car.canControl);
        Assert.False(car.engineRunning);
        Assert.True(car.Body.IsKinematic);
        Assert.True(car.GetComponent<checkActive>()!.countStart);
        Assert.Contains("CharacterController_Activate", AnalyticsLog.Recent);
    }

    [Fact]
    public void A_car_left_for_30_seconds_goes_and_getting_back_in_resets_the_count()
    {
        var (f, car) = DrivingFixture();
        using var _ = f;
        var gm = f.Gm;
        // The car has not been set rolling, so the character is out at once and the count starts
        // without a braking delay.
        gm.characterControllerActive();
        f.Run(20f);
        gm.characterControllerDeactivated();
        gm.characterControllerActive();
        // The two waits add up to 49 s, so a car that is still alive proves that getting back in
        // cleared the first 20 s.
        f.Run(29f);
        Assert.True(Objects.Alive(car.GameObject));
        // Switched on by hand, to check that a door button does not outlive the car it would open.
        gm.carDoorBtn!.SetActive(true);
        f.Run(1.1f);
        Assert.False(Objects.Alive(car.GameObject));
        Assert.False(gm.carDoorBtn.ActiveSelf);
    }

    [Fact]
    public void The_door_button_follows_the_character_to_cars_and_remembers_the_last_one()
    {
        using var f = new GameplayFixture();
        var gm = f.Gm;
        var car = f.Car("Car 1", new Vector3(0, 0.5f, 0));
        var detection = car.GameObject.Child("CharacterDetection", Vector3.Zero);
        // The detector on the walker recognises the volume by this tag.
        detection.Tag = carDetector.CarTag;
        var volume = detection.AddComponent<BoxCollider>();
        // Reaches 2.5 to each side of the car, so the walker is outside at x = 20 and inside at x
        // = 1.
        volume.Size = new Vector3(5, 3, 6);
        volume.IsTrigger = true;
        var walker = gm.footCharacter!;
        walker.Transform.Position = new Vector3(20, 0.5f, 0);
        walker.AddComponent<SphereCollider>().IsTrigger = true;
        // Trigger contacts need a rigid body on one side; kinematic lets the test place the walker
        // directly.
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<carDetector>();
        gm.inControllCar = null;
        f.Frame(3);
        walker.Transform.Position = new Vector3(1, 0.5f, 0);
        f.Frame(3);
        Assert.True(gm.carDoorBtn!.ActiveSelf);
        Assert.Same(car.GameObject, gm.inControllCar);
        walker.Transform.Position = new Vector3(20, 0.5f, 0);
        // Leaving hides the button but keeps the car reference, so the manager still knows which
        // car was last in reach.
        f.Frame(20);
        Assert.False(gm.carDoorBtn.ActiveSelf);
        Assert.Same(car.GameObject, gm.inControllCar);
    }

    [Fact]
    public void Taking_a_display_car_freezes_the_old_car_and_drives_a_copy()
    {
        var (f, old) = DrivingFixture();
        using var _ = f;
        var gm = f.Gm;
        CarController? copy = null;
        // The factory runs when the car is taken, not here, so copy stays null until then. It
        // builds at the origin, which makes the later position check meaningful.
        var template = new Template("Display copy", () => (copy = f.Car("Display copy", Vector3.Zero)).GameObject);
        var display = new GameObject("DisplayCar") { Tag = carDetector.DisplayCarTag };
        // The display object has no offset, so this local position is also the world position the
        // copy must end up in.
        var model = display.Child("Model", new Vector3(30, 0.5f, 4));
        var taken = display.AddComponent<controllerObject>();
        taken.mainObject = model;
        taken.carTemplate = template;
        taken.eventCall = true;
        taken.eventName = "DisplayCar_Taken";
        gm.staticCarObject = display;
        gm.staticCarControllerActivated();
        f.Frame();
        Assert.NotNull(copy);
        Assert.True(old.Body!.IsKinematic);
        Assert.False(old.canControl);
        Assert.False(old.engineRunning);
        Assert.Same(copy!.GameObject, gm.inControllCar);
        Assert.Same(copy.GameObject, gm.playerCar);
        // The copy has been moved from the origin to the place of the display model, which is then
        // hidden.
        Assert.Equal(new Vector3(30, 0.5f, 4), copy.Transform.Position);
        Assert.True(copy.canControl);
        Assert.True(copy.engineRunning);
        Assert.False(copy.Body!.IsKinematic);
        Assert.False(model.ActiveSelf);
        Assert.Contains("NewCarController_Activated", AnalyticsLog.Recent);
        // Logged in addition to the manager's own event, because eventCall is set on the display
        // car.
        Assert.Contains("DisplayCar_Taken", AnalyticsLog.Recent);
    }
}
