/*
 * Checks the nitro add-on of a car: when it drains, how its effects fade, and how charges and
 * rewarded videos refill it. Setup gives a player car with a chosen number of charges, and Hold
 * ticks the add-on directly with fixed inputs, without running engine frames. The tank, in
 * nos.timer and nos.amount, belongs to the car, while the charge count, the nosFinish flag and the
 * HUD objects sit in the game manager's carNosEffect. Most tests raise nosFinish by hand; the
 * dashboard test lets the real dashboard raise it.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Game.Tests.Gameplay;
using Carville.Game.Vehicle;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.Vehicle;

public class NitroTests
{
    const float Dt = 0.02f;

    /// <summary>
    /// The charges are set through the fixture's callback, and one frame runs before the parts are
    /// handed out. The caller must dispose the returned fixture, which the tests do with a using on
    /// it.
    /// </summary>
    static (GameplayFixture f, KARO_Nos nos, carNosEffect r) Setup(int charges = 2)
    {
        var f = new GameplayFixture(gm => gm._carNosEffect.count = charges);
        var car = f.Car("Car 1", new Vector3(0, 5, 0));
        var nos = car.GameObject.AddComponent<KARO_Nos>();
        nos.playerCar = true;
        f.Frame();
        return (f, nos, f.Gm._carNosEffect);
    }

    static void Hold(KARO_Nos nos, float seconds, float nitro = 1, float throttle = 1, bool engine = true)
    {
        // The small margin stops float rounding from adding a tick: one second at 0.02 must give
        // 50 ticks, even if the sum ends a hair below 1.
        for (float t = 0; t < seconds - 1e-4f; t += Dt) nos.Tick(Dt, nitro, throttle, engine);
    }

    /// <summary>
    /// A count of 0 still shows the counter, and the offer appears only at -1. A count of 3 shows
    /// the offer too.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_hud_shows_the_charges_or_the_video_offer(int count, bool counter)
    {
        using var f = new GameplayFixture();
        var r = f.Gm._carNosEffect;
        r.count = count;
        f.Gm.checkNos();
        Assert.Equal(counter, r.nosCounter!.ActiveSelf);
        Assert.Equal(!counter, r.nosReward!.ActiveSelf);
        if (counter) Assert.Equal(count.ToString(), r.nosCounter.GetComponentInChildren<Text>()!.text);
    }

    /// <summary>
    /// Each row breaks one of the three conditions. The weak inputs are 0.2 and not 0, so a light
    /// press must not start the drain either.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, true)]    // no throttle
    [InlineData(0.2f, 1f, true)]    // no nitro
    [InlineData(1f, 1f, false)]     // engine off
    public void Without_nitro_throttle_and_engine_nothing_drains(float nitro, float throttle, bool engine)
    {
        var (f, nos, r) = Setup();
        using var _ = f;
        Hold(nos, 1f, nitro, engine ? throttle : 1, engine);
        Assert.False(nos.nosInUse);
        Assert.Equal(3f, nos.timer);
        Assert.False(r.windEffect!.ActiveSelf);
    }

    [Fact]
    public void A_tank_gives_3_seconds_and_the_effects_fade_a_second_after_release()
    {
        var (f, nos, r) = Setup();
        using var _ = f;
        var view = new GameObject("view").AddComponent<Carville.Platform.Render.Camera>();
        // Starting from 50, the view must widen by more than 5 degrees within one second of boost.
        view.fieldOfView = 50;
        r.mainCamera = view;
        Hold(nos, 1f);
        Assert.True(nos.nosInUse);
        Assert.True(r.nosOn);
        Assert.True(r.windEffect!.ActiveSelf);
        Assert.True(view.fieldOfView > 55f);
        // The timer holds the seconds left, so one second of use takes it from 3 to 2.
        Assert.Equal(2f, nos.timer, 3);
        Hold(nos, 0.5f, nitro: 0);
        Assert.True(r.windEffect.ActiveSelf);
        Hold(nos, 0.3f);                   // pressed again within the second: no gap
        // The press restarted the wait, so 0.9 s of release is still too short and the next 0.2 s
        // passes the second. Counted from the first release, 0.5 + 0.9 would already have ended
        // the effects.
        Hold(nos, 0.9f, nitro: 0);
        Assert.True(r.nosOn);
        Hold(nos, 0.2f, nitro: 0);
        Assert.False(r.nosOn);
        Assert.False(r.windEffect.ActiveSelf);
        // A used tank does not refill by itself while it is not flagged empty.
        Hold(nos, 5f, nitro: 0);
        // Uses of 1 s and 0.3 s leave 1.7 of the 3 seconds.
        Assert.Equal(1.7f, nos.timer, 2);
        Hold(nos, 2f);
        Assert.True(nos.timer <= 0.1f);
        Assert.False(nos.nosInUse);
    }

    [Fact]
    public void An_empty_tank_takes_a_charge_and_refills_after_2_seconds()
    {
        var (f, nos, r) = Setup(charges: 1);
        using var _ = f;
        Hold(nos, 3f);
        // With the flag raised, a single tick takes the charge, lowers the flag and updates the
        // counter.
        r.nosFinish = true;
        nos.Tick(Dt, 0, 0, true);
        Assert.Equal(0, r.count);
        Assert.False(r.nosFinish);
        Assert.Equal("0", r.nosCounter!.GetComponentInChildren<Text>()!.text);
        // The wait for a refill only counts while the tank is flagged empty.
        r.nosFinish = true;
        // The two holds lie on either side of the 2 second wait: still empty at 1.9 s, full at 2.1
        // s.
        Hold(nos, 1.9f, nitro: 0);
        Assert.True(nos.amount < 0.1f);
        Hold(nos, 0.2f, nitro: 0);
        Assert.Equal(1f, nos.amount);
    }

    [Fact]
    public void The_dashboard_flags_an_empty_tank_once_so_one_charge_buys_one_refill()
    {
        // The HUD is built before the cars, so its dashboard runs ahead of the add-on each frame.
        using var f = new GameplayFixture(gm => gm._carNosEffect.count = 2);
        var dash = new GameObject("Dashboard").AddComponent<KARO_Dashboard>();
        var car = f.Car("Car 1", new Vector3(0, 5, 0));
        var nos = car.GameObject.AddComponent<KARO_Nos>();
        nos.playerCar = true;
        dash.car = car;
        Carville.Platform.Vehicle.CarRegistry.SetPlayerVehicle(car);
        f.Frame();
        nos.timer = 0;
        // Four seconds cover the 2 second refill and leave time for a wrongly repeated flag to
        // take the second charge as well.
        f.Run(4f);
        Assert.Equal(1, f.Gm._carNosEffect.count);
        Assert.Equal(1f, nos.amount);
    }

    [Fact]
    public void The_last_charge_spent_leaves_the_tank_empty_until_a_rewarded_video()
    {
        var (f, nos, r) = Setup(charges: 0);
        using var _ = f;
        var ads = new GameObject("AdsBrain").Add(new RewardingAds());
        Hold(nos, 3f);
        r.nosFinish = true;
        nos.Tick(Dt, 0, 0, true);
        // Taking a charge from 0 gives -1, the count that swaps the counter for the video offer.
        Assert.Equal(-1, r.count);
        Assert.True(r.nosReward!.ActiveSelf);
        r.nosFinish = true;
        // Ten seconds is five times the usual wait, so at -1 the raised flag alone does not bring
        // a refill.
        Hold(nos, 10f, nitro: 0);
        Assert.True(nos.amount < 0.1f);

        ads.Fill = false;
        f.Gm.rewardVideoOnNos();      // nothing watched, nothing granted
        Assert.Equal(-1, r.count);
        ads.Fill = true;
        f.Gm.rewardVideoOnNos();
        Assert.Contains("NosReward_Done", AnalyticsLog.Recent);
        Assert.Equal(3, r.count);
        // The charge taken for the last empty tank still stands, so the video's first frame fills
        // the tank and the next one takes the charge.
        nos.Tick(Dt, 0, 0, true);
        nos.Tick(Dt, 0, 0, true);
        Assert.Equal(2, r.count);
        Assert.Equal(1f, nos.amount);
        Assert.True(r.nosCounter!.ActiveSelf);
        Assert.Equal("2", r.nosCounter.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Without_an_ad_facade_the_nitro_offer_does_nothing()
    {
        // No RewardingAds is created in this test, so the call must return quietly and leave the
        // count at -1.
        var (f, _, r) = Setup(charges: -1);
        using var __ = f;
        f.Gm.rewardVideoOnNos();
        Assert.Equal(-1, r.count);
    }

    /// <summary>
    /// The step is the gap times the frame time, with that share kept between 0 and 1: 50 + 20 *
    /// 0.02 = 50.4, and 70 - 20 * 0.5 = 60. A share of 2 counts as 1, and -1 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 70f, 0.02f, 50.4f)]
    [InlineData(70f, 50f, 0.5f, 60f)]
    [InlineData(60f, 70f, 2f, 70f)]   // a long frame lands on the target, never past it
    [InlineData(60f, 70f, -1f, 60f)]
    public void The_view_glides_by_the_frame_share_of_the_gap(float fov, float target, float dt, float expected)
    {
        Assert.Equal(expected, NosCamera.Toward(fov, target, dt), 3);
    }
}
