/*
 * Checks the prize wheel: its layout, how an angle maps to a segment, and the course of a spin. A
 * spin starts at Timer.ClaimReward, turns for about two seconds and pays the wallet when it stops;
 * the win show follows, and only after it do the wheel's own total and COINS_COUNT catch up. Tests
 * therefore step time in stages and compare the two amounts at each. The winning segment is worked
 * out from the resting angle, not assumed.
 */
using Carville.Game.Rewards;
using Carville.Game.Tests.Ads;
using Carville.Platform;

namespace Carville.Game.Tests.Rewards;

public class FortuneWheelTests
{
    /// <summary>
    /// Angles are cut down to whole degrees: 7 prizes give 360 / 7 = 51.4, so 51. The rim has seven
    /// more slots than lights, so 28 lights share 35 slots (10.3, so 10) and 7 lights share 14
    /// (25.7, so 25).
    /// </summary>
    [Theory]
    [InlineData(12, 28, 30, 10)]
    [InlineData(7, 7, 51, 25)]
    [InlineData(8, 20, 45, 13)]
    public void Segments_and_lights_are_spaced_by_whole_degrees(int prizes, int lights, int perReward, int perLight)
    {
        using var rig = new WheelRig(new int[prizes], lights);
        rig.Show();
        Assert.Equal(perReward, rig.Wheel.anglePerReward);
        Assert.Equal(perLight, rig.Wheel.anglePerLight);
        // DeltaAngle compares across the full turn, since a part placed at -330 may read back as
        // 30.
        for (int i = 0; i < prizes; i++)
            Assert.Equal(0f, MathUtil.DeltaAngle(-i * perReward, rig.Wheel.wheelParts[i].Transform.LocalEulerAngles.Z), 2);
        // Slots 7..13 of the rim stay dark.
        for (int k = 0; k < lights; k++)
        {
            int slot = FortuneWheel.LightSlot(k);
            Assert.True(slot < 7 || slot > 13, $"light {k} in slot {slot}");
            Assert.Equal(0f, MathUtil.DeltaAngle(-slot * perLight, rig.Wheel.lightObjs[k].Transform.LocalEulerAngles.Z), 2);
        }
    }

    /// <summary>
    /// The angle is reduced by full turns and goes to the nearest centre: 44 is closer to 30 than
    /// to 60, 350 is closer to 360 and so wraps to segment 0, and 1050 is 330 after two turns. With
    /// 7 prizes, 408 is 48 after one turn, 3 degrees from the centre at 51.
    /// </summary>
    [Theory]
    [InlineData(12, 0f, 0)]
    [InlineData(12, 30f, 1)]
    [InlineData(12, 44f, 1)]
    [InlineData(12, 46f, 2)]
    [InlineData(12, 350f, 0)]
    [InlineData(12, 330f + 720f, 11)]
    [InlineData(7, 357f, 0)]  // 51° segments leave a 3° sliver; the nearest centre wins
    [InlineData(7, 408f, 1)]
    public void The_segment_under_the_pointer_follows_the_wheel_angle(int prizes, float angle, int segment)
    {
        using var rig = new WheelRig(new int[prizes]);
        rig.Show();
        Assert.Equal(segment, rig.Wheel.SegmentUnderPointer(angle));
    }

    [Fact]
    public void The_pointer_entering_a_segment_selects_it_and_its_neighbours_do_not()
    {
        using var rig = new WheelRig();
        rig.Show();
        foreach (int segment in new[] { 4, 7, 11, 0 })
        {
            // Segment i sits at -30 * i on the wheel, so turning the wheel by +30 * i brings it
            // under the pointer.
            rig.Wheel.WheelAngle = segment * 30f;
            rig.Frames(3);
            Assert.Equal(segment, rig.Wheel.SelectedReward);
        }
        Assert.Equal("400", rig.Wheel.wheelParts[3].valueText!.text);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(123f, 2)]
    [InlineData(300f, 3)]
    public void A_spin_stops_exactly_on_a_segment_pays_the_wallet_at_once_and_the_total_later(float startAngle, int seed)
    {
        using var rig = new WheelRig();
        // Seeding makes a failing row repeatable; the checks themselves hold for whichever segment
        // comes up.
        GameRandom.Seed(seed);
        rig.Show();
        rig.Wheel.WheelAngle = startAngle;
        rig.Timer.ClaimReward();
        Assert.True(rig.Wheel.spinning);
        rig.Frames(2);
        Assert.False(rig.Wheel.spinButton!.GameObject.ActiveSelf);

        rig.Seconds(2.05f);
        int segment = rig.SegmentAtRest();
        int prize = WheelRig.TwelvePrizes[segment];
        Assert.Equal(0f, MathUtil.DeltaAngle(segment * 30f, rig.Wheel.WheelAngle), 2);
        Assert.Equal(segment, rig.Wheel.SelectedReward);
        Assert.Equal(prize, WheelRig.Wallet);
        // The wheel has stopped and the wallet is paid, but the win show has yet to run, so the
        // stored total must still be 0.
        Assert.Equal(0, PrefStore.readInt(FortuneWheel.COINS_COUNT));

        rig.Seconds(2.1f);
        Assert.True(rig.Wheel.obj!.ActiveSelf);
        // The spin button returns during the win show, while spinning stays true until the show
        // ends half a second later.
        Assert.True(rig.Wheel.spinButton.GameObject.ActiveSelf);
        rig.Seconds(0.5f);
        Assert.False(rig.Wheel.spinning);
        Assert.Equal(prize, rig.Wheel.Coins);
        Assert.Equal(prize, PrefStore.readInt(FortuneWheel.COINS_COUNT));
        Assert.Equal(FortuneWheelConfig.GetValueFormated(prize), rig.Wheel.coinsText!.text);
    }

    [Fact]
    public void Closing_the_panel_mid_spin_still_pays_the_prize_and_frees_the_wheel()
    {
        using var rig = new WheelRig();
        rig.Show();
        rig.Timer.ClaimReward();
        rig.Seconds(0.5f);
        rig.Panel.SetActive(false);
        // No frame runs after the panel closes, so deactivating it must settle the spin, both
        // amounts included, by itself.
        int prize = WheelRig.TwelvePrizes[rig.SegmentAtRest()];
        Assert.Equal(prize, WheelRig.Wallet);
        Assert.Equal(prize, PrefStore.readInt(FortuneWheel.COINS_COUNT));
        Assert.False(rig.Wheel.spinning);
        rig.Show();
        Assert.True(rig.Wheel.spinButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_second_prize_video_pays_the_prize_just_won_once()
    {
        using var rig = new WheelRig();
        new GameObject("AdsBrain").Add(new FakeAdManager());
        rig.Show();
        rig.Timer.ClaimReward();
        rig.Seconds(2f + 2.1f); // the video button is back, the win show still runs
        Assert.True(rig.Wheel.obj!.ActiveSelf);
        int prize = WheelRig.TwelvePrizes[rig.SegmentAtRest()];
        rig.Wheel.watch2X();
        // The second call must add nothing: the wallet ends at twice the prize, not three times.
        rig.Wheel.watch2X();
        Assert.Equal(2 * prize, WheelRig.Wallet);
        Assert.False(rig.Wheel.obj.ActiveSelf);
        rig.Seconds(0.6f);
        Assert.Equal(2 * prize, rig.Wheel.Coins);
        Assert.Equal(FortuneWheelConfig.GetValueFormated(2 * prize), rig.Wheel.coinsText!.text);
    }

    [Fact]
    public void Ticks_beyond_the_five_sources_are_dropped()
    {
        using var rig = new WheelRig();
        rig.Show();
        // Seven ticks come without a frame between them, so the last two find all five sources
        // busy. The length check shows that no source is added for them.
        for (int i = 0; i < 7; i++) rig.Wheel.PlayHitClip();
        Assert.Equal(5, rig.Wheel.audSource.Length);
        Assert.All(rig.Wheel.audSource, s => Assert.True(s.isPlaying));
    }

    [Fact]
    public void The_rim_blinks_odd_and_even_lights_when_idle_and_chases_in_three_places_while_spinning()
    {
        using var rig = new WheelRig();
        rig.Show();
        rig.Seconds(0.25f);
        var on = rig.Wheel.dots[1];
        for (int i = 0; i < 6; i++) Assert.Equal(i % 2 == 1, rig.Wheel.lightObjs[i].spRend!.color == on);

        rig.Timer.ClaimReward();
        // Checked early in the spin, when the chase lights three pairs ten lights apart; a longer
        // wait may find them further along.
        rig.Seconds(0.07f);
        var lit = new List<int>();
        for (int i = 0; i < rig.Wheel.lightCount; i++)
            if (rig.Wheel.lightObjs[i].spRend!.color == on) lit.Add(i);
        Assert.Equal(new[] { 0, 1, 10, 11, 20, 21 }, lit);
    }
}
