/*
 * Tests what surrounds a car rather than its driving: spawning, transport, saved customization,
 * upgrade buttons, add-ons and the dashboard. Each test opens a CarRig, which resets the registry
 * that buttons and dashboard use to find the player car. Tests that touch saved data switch
 * PrefStore to memory before the first save or load.
 */
using System.Numerics;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Platform.Tests.Vehicle;

public class ShowroomTests
{
    /// <summary>
    /// Each read makes a new template whose factory builds at the origin, so the positions checked
    /// below come from Spawn.
    /// </summary>
    static Template CarTemplate => new("Sedan", () => CarBuilder.Build("Sedan", Vector3.Zero, Quaternion.Identity).GameObject);

    [Fact]
    public void Spawning_with_the_three_flags_registers_and_sets_the_car()
    {
        using var rig = new CarRig();
        // The flags are, in order, register as player, can control and engine running; the values
        // true, false, true tell the last two apart.
        var car = CarRegistry.Spawn(CarTemplate, new Vector3(5, 0.6f, 0), Quaternion.Identity, true, false, true)!;
        Assert.Same(car, CarRegistry.PlayerCar);
        Assert.Equal((false, true), (car.canControl, car.engineRunning));
        Assert.Equal(new Vector3(5, 0.6f, 0), car.Transform.Position);

        // Spawned without the first flag, so the earlier car must stay the player car.
        var other = CarRegistry.Spawn(CarTemplate, Vector3.Zero, Quaternion.Identity, false, true, false)!;
        Assert.Same(car, CarRegistry.PlayerCar);
        Assert.False(other.engineRunning);
    }

    [Fact]
    public void Transport_places_the_car_and_stops_it_and_a_frozen_axis_holds()
    {
        using var rig = new CarRig();
        var car = rig.Car();
        car.OverrideInputs(new CarInput(1, 0, 0.5f));
        rig.Step(100);
        // The override stays active through the move. Velocity is therefore checked before another
        // step, as the car drives off again on the next frames.
        CarRegistry.Transport(car, new Vector3(50, 0.6f, 50), Quaternion.Identity);
        Assert.Equal(Vector3.Zero, car.Body!.Velocity);
        Assert.Equal(new Vector3(50, 0.6f, 50), car.Transform.Position);

        car.FreezePosition(x: true);
        Assert.True(car.Body.Constraints.HasFlag(RigidbodyConstraints.FreezePositionX));
        rig.Step(100); // still steering hard: x must not change
        Assert.InRange(car.Transform.Position.X, 49.9f, 50.1f); // the body may yaw about its centre of mass
    }

    [Fact]
    public void A_customization_survives_save_and_load_applies_once_and_delete_restores_the_car()
    {
        using var rig = new CarRig();
        PrefStore.UseMemoryOnly();
        var car = rig.Car();
        var custom = car.GameObject.AddComponent<CarCustomizer>();
        float baseTorque = car.MaxEngineTorque, baseBrake = car.FrontBrakeTorque;
        custom.Upgrades.EngineLevel = 5;
        custom.Upgrades.BrakeLevel = 2;
        custom.Paint = new global::Carville.Platform.UI.Color(0, 0, 1, 1);
        custom.Save();

        var fresh = rig.Car(10).GameObject.AddComponent<CarCustomizer>();
        // Load looks the entry up by SaveName, so the second car takes the first one's name to
        // read what that one saved.
        fresh.SaveName = car.GameObject.Name;
        fresh.Load();
        Assert.Equal((5, 2, new global::Carville.Platform.UI.Color(0, 0, 1, 1)), (fresh.Upgrades.EngineLevel, fresh.Upgrades.BrakeLevel, fresh.Paint));

        custom.Initialize();
        // The second call must change nothing. Level 5 is worth a factor of 1.3, and applying it
        // on top of itself would give 1.69 times the base torque.
        custom.Initialize();
        Assert.Equal(baseTorque * 1.3f, car.MaxEngineTorque, 2);
        Assert.True(car.FrontBrakeTorque > baseBrake);

        custom.Delete();
        Assert.False(PrefStore.hasKey(custom.StoreKey));
        Assert.Equal(baseTorque, car.MaxEngineTorque, 2);
    }

    /// <summary>
    /// Counts Reload calls, so the test can tell one reload from none or several.
    /// </summary>
    sealed class CountingAddon : CarAddon
    {
        public int Reloads;
        public override void Reload() => Reloads++;
    }

    [Fact]
    public void An_upgrade_button_raises_stores_and_applies_a_level_up_to_the_cap_and_transport_reloads_add_ons()
    {
        using var rig = new CarRig();
        PrefStore.UseMemoryOnly();
        var car = rig.Car();
        CarRegistry.RegisterPlayerVehicle(car, true, true);
        var custom = car.GameObject.AddComponent<CarCustomizer>();
        var addon = car.GameObject.AddComponent<CountingAddon>();
        var button = new GameObject("UpgradeEngine").AddComponent<CarUpgradeButton>();
        float before = car.MaxEngineTorque;
        // Two clicks more than the cap allows, to show that the level stops there instead of
        // running past it.
        for (int i = 0; i < CarUpgrades.MaxLevel + 2; i++) button.OnClick();
        Assert.Equal(CarUpgrades.MaxLevel, button.Level);
        Assert.True(car.MaxEngineTorque > before);
        Assert.True(PrefStore.hasKey(custom.StoreKey));
        // The add-on was never handed a car; it has to find the controller on its own game object.
        Assert.Same(car, addon.CarController);

        car.Transport(Vector3.One, Quaternion.Identity);
        Assert.Equal(1, addon.Reloads);
    }

    [Fact]
    public void A_damaged_customization_entry_is_ignored_whole()
    {
        using var rig = new CarRig();
        PrefStore.UseMemoryOnly();
        var custom = rig.Car().GameObject.AddComponent<CarCustomizer>();
        // The last field is not a number. The readable ones before it must not be applied either,
        // so the engine level stays 0.
        PrefStore.writeString(custom.StoreKey, "3;1;x");
        custom.Load();
        Assert.Equal(0, custom.Upgrades.EngineLevel);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.079f, true)]
    public void The_dashboard_reports_a_nearly_empty_nitro_tank(float amount, bool low)
    {
        using var rig = new CarRig();
        var car = rig.Car();
        CarRegistry.RegisterPlayerVehicle(car, true, true);
        var dash = new GameObject("Dash").AddComponent<CarDashboard>();
        int raised = 0;
        // The event repeats on each frame while the tank is low, so three frames raise it three
        // times; a listener must expect repeats.
        dash.NitroLow += _ => raised++;
        car.NitroAmount = amount;
        rig.Step(3);
        Assert.Equal(low, raised == 3);
        Assert.Equal(low ? 3 : 0, raised);
        Assert.Equal("1", dash.GearText);
    }
}
