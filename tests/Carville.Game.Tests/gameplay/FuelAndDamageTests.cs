/*
 * Tests fuel use, collision damage and the recovery panels on a car under the player's control.
 * Driving prepares the fixture and the car's record; the tests then call Burn, Hit or ApplyDamage
 * with chosen numbers instead of simulating a drive. Results are read from the record, the HUD
 * bars and the panels, which have to agree. Running out of fuel or health freezes the car until
 * the matching continue button restores it.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;

namespace Carville.Game.Tests.Gameplay;

public class FuelAndDamageTests
{
    /// <summary>
    /// Hands control to the car the way the game does, by naming it as the controlled car and then
    /// leaving the character. The caller owns the returned fixture and must dispose it.
    /// </summary>
    static (GameplayFixture f, DamageAndFuel record) Driving()
    {
        var f = new GameplayFixture();
        var car = f.Car("Car 1", new Vector3(0, 5, 0));
        f.Frame();
        f.Gm.inControllCar = car.GameObject;
        f.Gm.characterControllerDeactivated();
        return (f, car.GetComponent<DamageAndFuel>()!);
    }

    [Fact]
    public void A_full_tank_lasts_100_seconds_above_10_and_nothing_at_10()
    {
        var (f, record) = Driving();
        using var _ = f;
        // Speed 10 is the threshold and costs nothing, even over 100 s.
        for (int i = 0; i < 1000; i++) record.Burn(10f, 0.1f);
        Assert.Equal(100f, record.currentFuel);
        // Above the threshold a full tank loses one unit per second whatever the speed: 999 steps
        // of 0.1 s use 99.9 and leave 0.1.
        for (int i = 0; i < 999; i++) record.Burn(10.5f, 0.1f);
        Assert.Equal(0.1f, record.currentFuel, 2);
        Assert.Equal(record.currentFuel / 100f, f.Ui.CarFuelBar!.fillAmount, 4);
        Assert.False(f.Ui.FuelRecoveryPanel!.ActiveSelf);
        // Low health makes the one-time top-up visible: an empty tank adds 10, giving 15. If it
        // were granted on each empty frame, the value would climb past that.
        record.currentHealth = 5f;
        // The last drop goes in one frame; the frame after finds the tank empty. The frozen car
        // must not find it empty again on the frames after.
        for (int i = 0; i < 5; i++) record.Burn(11f, 0.1f);
        Assert.Equal(15f, record.currentHealth);
        Assert.True(record.GetComponent<Carville.Platform.Physics.Rigidbody>()!.IsKinematic);
        Assert.Equal(0f, record.currentFuel);
        Assert.True(f.Ui.FuelRecoveryPanel.ActiveSelf);
    }

    /// <summary>
    /// The cost is contacts times 0.8, from a relative speed of 5 upwards: three contacts cost 2.4
    /// and leave 97.6, ten cost 8 and leave 92. Without contacts even a fast hit is free.
    /// </summary>
    [Theory]
    [InlineData(3, 4.9f, 100f)]
    [InlineData(3, 5f, 97.6f)]
    [InlineData(0, 20f, 100f)]
    [InlineData(10, 12f, 92f)]
    public void Hard_hits_cost_0_8_health_per_contact(int contacts, float relativeSpeed, float health)
    {
        var (f, record) = Driving();
        using var _ = f;
        record.Hit(contacts, relativeSpeed);
        Assert.Equal(health, record.currentHealth, 3);
        Assert.Equal(health / 100f, f.Ui.CarHealthBar!.fillAmount, 3);
    }

    [Fact]
    public void A_badly_hit_car_smokes_and_a_wreck_tops_up_low_fuel()
    {
        var (f, record) = Driving();
        using var _ = f;
        record.Smoke = new GameObject("Smoke");
        record.Smoke.SetActive(false);
        record.currentHealth = 26f;
        record.Hit(3, 8f);
        Assert.True(record.Smoke.ActiveSelf); // 23.6 is below 25
        record.currentFuel = 20f;
        // The damage is larger than the 23.6 health left, so health stops at 0. The wreck then
        // adds 10 fuel, from 20 to 30, mirroring the health given for an empty tank.
        record.ApplyDamage(50f);
        Assert.Equal(0f, record.currentHealth);
        Assert.Equal(30f, record.currentFuel);
        Assert.True(f.Ui.HealthRecoveryPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData("fuel")]
    [InlineData("health")]
    public void The_recovery_panel_fills_for_5_seconds_then_continue_restores_the_car(string which)
    {
        var (f, record) = Driving();
        using var _ = f;
        var ads = new GameObject("AdsBrain").Add(new RewardingAds());
        bool fuel = which == "fuel";
        var panel = fuel ? f.Ui.FuelRecoveryPanel! : f.Ui.HealthRecoveryPanel!;
        var bar = fuel ? f.Ui.FuelRefillBar! : f.Ui.HealthRefillBar!;
        var next = fuel ? f.Ui.FuelRecoveryContinueBtn! : f.Ui.HealthRecoveryContinueBtn!;
        record.currentHealth = 50f;
        if (fuel) { record.currentFuel = 0; record.Burn(20f, 0.02f); }
        else record.ApplyDamage(80f);
        // A frozen car keeps reporting; the panel must not start over.
        if (fuel) record.Burn(20f, 0.02f);
        Assert.True(panel.ActiveSelf);
        Assert.False(next.ActiveSelf);
        // 2.5 s is half of the 5 s refill, with some room for frame steps. The next 2.6 s pass the
        // end, and only then may the continue button appear.
        f.Run(2.5f);
        Assert.InRange(bar.fillAmount, 0.45f, 0.55f);
        f.Run(2.6f);
        Assert.Equal(1f, bar.fillAmount);
        Assert.True(next.ActiveSelf);
        if (fuel) f.Gm.FuelRecoveryContinueBtn(); else f.Gm.HealthRecoveryContinueBtn();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(100f, fuel ? record.currentFuel : record.currentHealth);
        Assert.False(record.GetComponent<Carville.Platform.Physics.Rigidbody>()!.IsKinematic);
        Assert.True(ads.Loading == null || !ads.Loading.ActiveSelf);
    }

    /// <summary>
    /// No car has ever been controlled here, so the continue handler has to cope without a current
    /// car to restore.
    /// </summary>
    [Fact]
    public void Continue_without_ever_driving_only_closes_the_panel()
    {
        using var f = new GameplayFixture();
        f.Ui.FuelRecoveryPanel!.SetActive(true);
        f.Gm.FuelRecoveryContinueBtn();
        Assert.False(f.Ui.FuelRecoveryPanel.ActiveSelf);
    }
}
