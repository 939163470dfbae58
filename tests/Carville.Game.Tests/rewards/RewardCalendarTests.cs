/*
 * Walks the seven-slot reward calendar through claims, waits, clock changes and damaged data. A
 * typical test opens the menu, claims a slot, moves Now and opens the menu again, since each visit
 * works out afresh from PrefStore which slot is due. "Day0" to "Day6" mark claimed slots,
 * "LastClaimed" holds the time, and "lastClaimedDay" the current position. When the calendar
 * doesn't open by itself the menu sets "Hidebtn" to 5, which the free spin tests use up as a
 * pending spin.
 */
using Carville.Game.Rewards;
using Carville.Game.Tests.Ads;
using Carville.Platform;

namespace Carville.Game.Tests.Rewards;

public class RewardCalendarTests : IDisposable
{
    readonly CalendarRig _rig = new();
    public void Dispose() => _rig.Dispose();

    [Fact]
    public void First_launch_opens_the_calendar_on_slot_0_and_a_claim_starts_a_day_long_countdown()
    {
        var t = _rig.OpenMenu();
        Assert.True(_rig.CalendarShown);
        Assert.Equal(new[] { 0 }, _rig.Claimable());
        Assert.True(t.readyReward[0]!.ActiveSelf);
        Assert.False(t.timeText!.GameObject.ActiveSelf);
        // The calendar opened by itself, so no pending wheel spin may be stored along with it.
        Assert.NotEqual(5, PrefStore.readInt("Hidebtn"));

        t.ClaimReward(0);
        Assert.Equal(100, CalendarRig.Coins);
        Assert.True(t.Claimed[0]!.ActiveSelf);
        Assert.Empty(_rig.Claimable());
        Assert.True(t.congratesPanel!.ActiveSelf);

        _rig.Now = _rig.Now.AddSeconds(10);
        _rig.Seconds(2.1f);
        Assert.Equal("23:59:49", t.timeText.text);
        Assert.False(t.congratesPanel.ActiveSelf);
    }

    [Fact]
    public void A_full_cycle_pays_100_to_700_and_starts_again_a_day_after_slot_6()
    {
        int expected = 0;
        // Covers slots 0 to 5, which pay 100 to 600 and add up to 2100; slot 6 is handled below
        // because the menu doesn't open the calendar for it.
        for (int day = 0; day < 6; day++)
        {
            var t = _rig.OpenMenu();
            Assert.True(_rig.CalendarShown, $"day {day}");
            Assert.Equal(new[] { day }, _rig.Claimable());
            t.ClaimReward(day);
            expected += 100 * (day + 1);
            Assert.Equal(expected, CalendarRig.Coins);
            _rig.Now = _rig.Now.AddHours(24);
        }

        // Slot 6 due: the menu shows the wheel, but the calendar still holds the slot.
        var last = _rig.OpenMenu();
        Assert.False(_rig.CalendarShown);
        Assert.Equal(5, PrefStore.readInt("Hidebtn"));
        Assert.Equal(new[] { 6 }, _rig.Claimable());
        last.come();
        last.ClaimReward(6);
        Assert.Equal(expected + 700, CalendarRig.Coins);
        // Claiming the last slot wipes the cycle's marks at once, but the day's wait still
        // applies, as the 23-hour visit shows.
        for (int i = 0; i < 7; i++) Assert.Equal(0, PrefStore.readInt("Day" + i));
        Assert.Equal(0, PrefStore.readInt("lastClaimedDay"));

        _rig.Now = _rig.Now.AddHours(23);
        _rig.OpenMenu();
        Assert.False(_rig.CalendarShown);
        Assert.Empty(_rig.Claimable());

        _rig.Now = _rig.Now.AddHours(1);
        _rig.OpenMenu();
        Assert.True(_rig.CalendarShown);
        Assert.Equal(new[] { 0 }, _rig.Claimable());
    }

    /// <summary>
    /// Half seconds show that the countdown is cut, not rounded: 86400 - 36000.5 leaves 50399.5
    /// seconds, shown as 13:59:59. The row at exactly 86400 is already due.
    /// </summary>
    [Theory]
    [InlineData(36000.5, false, "13:59:59")]
    [InlineData(86363.5, false, "00:00:36")]
    [InlineData(86400.0, true, "")]
    [InlineData(3 * 86400.0, true, "")]     // three days away: still only the next slot
    [InlineData(-18000.5, false, "29:00:00")] // clock set back: the wait grows past a day
    public void The_next_slot_is_due_a_whole_day_after_the_last_claim(double secondsLater, bool due, string countdown)
    {
        // Two claims a day apart put the calendar at slot 2, which pays 300.
        _rig.OpenMenu().ClaimReward(0);
        _rig.Now = _rig.Now.AddHours(24);
        _rig.OpenMenu().ClaimReward(1);
        int coins = CalendarRig.Coins;

        // Cleared so that a 5 found afterwards must come from the visit being tested.
        PrefStore.writeInt("Hidebtn", 0);
        _rig.Now = _rig.Now.AddSeconds(secondsLater);
        var t = _rig.OpenMenu();
        Assert.Equal(due, _rig.CalendarShown);
        Assert.Equal(due ? 0 : 5, PrefStore.readInt("Hidebtn"));
        Assert.Equal(due ? new[] { 2 } : Array.Empty<int>(), _rig.Claimable());
        if (countdown.Length > 0) Assert.Equal(countdown, t.timeText!.text);
        if (!due) return;
        t.ClaimReward(2);
        Assert.Equal(coins + 300, CalendarRig.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)] // slot 6 comes due next, which the menu never opens by itself
    public void A_slot_that_came_due_while_the_menu_was_open_stays_claimable_on_every_later_visit(int lastClaimed)
    {
        // Writes the state of a player who has just claimed this slot straight to the store,
        // without playing the days before it.
        for (int i = 0; i <= lastClaimed; i++) PrefStore.writeInt("Day" + i, 1);
        PrefStore.writeInt("lastClaimedDay", lastClaimed);
        PrefStore.writeString("LastClaimed", RewardClock.Format(_rig.Now));
        _rig.OpenMenu();
        _rig.Now = _rig.Now.AddHours(30);
        _rig.Seconds(0.1f); // the open calendar notices the day turn
        // Repeated visits must not move the calendar on again past a slot that is still unclaimed.
        for (int i = 0; i < 3; i++) _rig.OpenMenu();
        Assert.Equal(new[] { lastClaimed + 1 }, _rig.Claimable());
        // The stored position moves when a slot comes due, not when it is claimed.
        Assert.Equal(lastClaimed + 1, PrefStore.readInt("lastClaimedDay"));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("31/12/2026 25:00")]
    public void An_unreadable_claim_time_counts_as_never_claimed(string stored)
    {
        // Slot 0 stays claimed, so losing the time ends the wait but not the progress, and slot 1
        // is offered. The second stored text looks like a date, but hour 25 doesn't exist.
        PrefStore.writeInt("Day0", 1);
        PrefStore.writeString("LastClaimed", stored);
        _rig.OpenMenu();
        Assert.True(_rig.CalendarShown);
        Assert.Equal(new[] { 1 }, _rig.Claimable());
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.Contains("LastClaimed") && l.Text.Contains(stored));
    }

    [Fact]
    public void The_2X_video_pays_the_day_once_more_and_only_once()
    {
        var ads = new GameObject("AdsBrain").Add(new FakeAdManager());
        _rig.OpenMenu().ClaimReward(0);
        _rig.Now = _rig.Now.AddHours(24);
        var t = _rig.OpenMenu();
        t.ClaimReward(1);
        t.DoubleReward();
        t.DoubleReward();
        // 100 for slot 0, then 200 for slot 1 paid twice. A second doubling would make it 700.
        Assert.Equal(100 + 400, CalendarRig.Coins);
        var states = t.congratesPanel!.Children;
        Assert.False(states[1].ActiveSelf);
        Assert.True(states[2].ActiveSelf);
        _rig.Seconds(2.2f);
        Assert.True(t.congratesPanel.ActiveSelf); // the doubled state keeps its own 2.5 s
        // Brings the wait to 2.6 seconds, just past the doubled state's time.
        _rig.Seconds(0.4f);
        Assert.False(t.congratesPanel.ActiveSelf);

        ads.HasRewardedAd = false;
        _rig.Now = _rig.Now.AddHours(24);
        t = _rig.OpenMenu();
        t.ClaimReward(2);
        t.DoubleReward();
        // Without an ad, DoubleReward pays nothing, so slot 2 adds its plain 300.
        Assert.Equal(500 + 300, CalendarRig.Coins);
    }

    /// <summary>
    /// Fractions are dropped and negative waits read as zero. 3723 is 3600 + 120 + 3, hence
    /// 01:02:03.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(3723f, "01:02:03")]
    [InlineData(86400f, "24:00:00")]       // a wait of more than a day still reads as hours
    [InlineData(49 * 3600f, "01:00:00")]   // hours wrap at 48
    [InlineData(-3f, "00:00:00")]
    public void The_countdown_reads_hours_minutes_seconds(float seconds, string text) =>
        Assert.Equal(text, RewardCountdown.Calendar(seconds));
}
