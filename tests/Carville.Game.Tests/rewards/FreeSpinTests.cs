/*
 * Checks when a spin is free, when it needs a video and what happens to presses that come too
 * early. ClaimReward decides in order: a press while the wheel turns is ignored, a day-old or
 * missing claim time gives a free spin, a stored "Hidebtn" of 5 gives one pending spin, and
 * otherwise the video panel opens. The claim time lives in PrefStore as "SpinlastClaimTime", so
 * tests set it before Show. The rig's UtcNow moves by hand, apart from the frames.
 */
using Carville.Game.Rewards;
using Carville.Game.Tests.Ads;
using Carville.Platform;

namespace Carville.Game.Tests.Rewards;

public class FreeSpinTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, theory rows included, so no
    /// two cases share a rig.
    /// </summary>
    readonly WheelRig _rig = new();
    public void Dispose() => _rig.Dispose();

    string Status => _rig.Timer.Status[0]!.text;

    [Fact]
    public void The_first_spin_ever_is_free_and_then_a_day_counts_down()
    {
        _rig.Show();
        Assert.True(_rig.Timer.canClaimReward);
        Assert.Equal("Spin", Status);
        _rig.Timer.ClaimReward();
        Assert.True(_rig.Wheel.spinning);
        Assert.Equal(_rig.UtcNow, _rig.Timer.lastClaimTime);
        Assert.Equal("24:00:00", Status);
        _rig.UtcNow = _rig.UtcNow.AddSeconds(1);
        // The clock has already moved one second; these frames give the label time to be
        // rewritten.
        _rig.Seconds(1.05f);
        Assert.Equal("23:59:59", Status);
    }

    /// <summary>
    /// The wait shown is 24 hours minus the age of the last claim: 23.5 leaves 00:30:00, and a
    /// claim 2 hours in the future leaves 26:00:00. Exactly 24 is already free. A claim too far off
    /// in either direction is also deleted from the store.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, "23:00:00", true)]
    [InlineData(23.5, false, "00:30:00", true)]
    [InlineData(24.0, true, "Spin", true)]
    [InlineData(150.0, true, "Spin", true)]
    [InlineData(201.0, true, "Spin", false)]  // too old: forgotten
    [InlineData(-2.0, false, "26:00:00", true)] // clock set back a little: wait it out
    [InlineData(-300.0, true, "Spin", false)] // clock set back by weeks: forgotten too
    public void A_spin_is_free_a_day_after_the_last_free_one(double hoursAgo, bool free, string status, bool kept)
    {
        _rig.Timer.lastClaimTime = _rig.UtcNow.AddHours(-hoursAgo);
        _rig.Show();
        Assert.Equal(free, _rig.Timer.canClaimReward);
        Assert.Equal(status, Status);
        Assert.Equal(kept, PrefStore.hasKey("SpinlastClaimTime"));
    }

    [Theory]
    [InlineData(5, true, 0)]   // the menu opened the wheel by itself: one spin on the house
    [InlineData(0, false, 0)]  // otherwise the video offer comes up
    [InlineData(1, false, 1)]  // only 5 means a pending spin
    public void A_second_press_within_the_day_spins_only_for_a_pending_free_spin(int hidebtn, bool spins, int hidebtnAfter)
    {
        _rig.Timer.lastClaimTime = _rig.UtcNow.AddHours(-1);
        PrefStore.writeInt("Hidebtn", hidebtn);
        _rig.Show();
        _rig.Timer.ClaimReward();
        Assert.Equal(spins, _rig.Wheel.spinning);
        Assert.Equal(!spins, _rig.Timer.watchVideoPanal!.ActiveSelf);
        Assert.Equal(hidebtnAfter, PrefStore.readInt("Hidebtn"));
        // A pending spin is extra: using it must not restart the day's wait.
        Assert.Equal(_rig.UtcNow.AddHours(-1), _rig.Timer.lastClaimTime);
    }

    [Fact]
    public void A_watched_video_spins_and_uses_up_the_pending_spin()
    {
        var ads = new GameObject("AdsBrain").Add(new FakeAdManager { HasRewardedAd = false });
        _rig.Timer.lastClaimTime = _rig.UtcNow.AddHours(-1);
        _rig.Show();
        _rig.Timer.ClaimReward();
        _rig.Timer.watch_video();
        // With no ad to show, the wheel must stay still.
        Assert.False(_rig.Wheel.spinning);
        ads.HasRewardedAd = true;
        // A pending spin is stored before the second video, so the 0 below proves that one spin
        // used it up and that the video did not leave another behind.
        PrefStore.writeInt("Hidebtn", 5);
        _rig.Timer.watch_video();
        Assert.True(_rig.Wheel.spinning);
        Assert.Equal(0, PrefStore.readInt("Hidebtn"));
        Assert.False(_rig.Timer.watchVideoPanal!.ActiveSelf);

        // A video that ends while the wheel is busy is kept for the next press.
        _rig.Timer.watch_video();
        Assert.Equal(5, PrefStore.readInt("Hidebtn"));
    }

    [Fact]
    public void Presses_during_a_spin_change_nothing()
    {
        _rig.Show();
        _rig.Timer.ClaimReward();
        var claimed = _rig.Timer.lastClaimTime;
        PrefStore.writeInt("Hidebtn", 5);
        // Thirty hours on, a free spin would be due, and a pending spin and isGiveReward are set
        // as well. A turning wheel must use up none of them.
        _rig.UtcNow = _rig.UtcNow.AddHours(30);
        _rig.Timer.isGiveReward = true;
        _rig.Timer.ClaimReward();
        Assert.Equal(claimed, _rig.Timer.lastClaimTime);
        Assert.Equal(5, PrefStore.readInt("Hidebtn"));
        Assert.True(_rig.Timer.isGiveReward);
    }

    [Fact]
    public void A_press_once_the_wheel_stopped_spins_again_and_the_first_prize_still_reaches_the_total()
    {
        _rig.Show();
        _rig.Timer.ClaimReward();
        _rig.Seconds(_rig.Config.duration + 2.2f);
        int firstPrize = _rig.Config.prizes[_rig.SegmentAtRest()];
        // This is the gap the test needs: the wheel has stopped, but the win show still keeps
        // spinning true.
        Assert.True(_rig.Wheel.spinning && !_rig.Wheel.IsTurning);

        PrefStore.writeInt("Hidebtn", 5);
        _rig.Timer.ClaimReward();

        Assert.True(_rig.Wheel.IsTurning);
        Assert.Equal(0, PrefStore.readInt("Hidebtn"));
        // The new press cuts the first win show short, so its prize must be added to the total
        // right away. The second spin is still turning and has paid nothing yet.
        Assert.Equal(firstPrize, _rig.Wheel.Coins);
        Assert.Equal(firstPrize, WheelRig.Wallet);
    }

    [Fact]
    public void An_unreadable_spin_time_makes_the_spin_free_with_a_warning()
    {
        PrefStore.writeString("SpinlastClaimTime", "yesterday-ish");
        _rig.Show();
        Assert.True(_rig.Timer.canClaimReward);
        Assert.Null(_rig.Timer.lastClaimTime);
        Assert.False(PrefStore.hasKey("SpinlastClaimTime"));
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.Contains("SpinlastClaimTime"));
    }
}
