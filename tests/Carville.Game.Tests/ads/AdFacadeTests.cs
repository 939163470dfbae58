/*
 * Tests the request handling that FakeAdManager inherits from AdsPackageHandler, using its Calls
 * list to see which network call each request led to. Setup builds the manager and its inactive
 * overlay in one build, and Run steps the engine in fixed 1/60 s frames, so the overlay's wait
 * passes without the test waiting for it. xUnit creates a new instance of the class for each test,
 * so each one gets its own engine and disposes it.
 */
using Carville.Game.Ads;
using Carville.Platform;

namespace Carville.Game.Tests.Ads;

public class AdFacadeTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };
    const float Step = 1f / 60f;

    public AdFacadeTests() => Log.QuietConsole = true;
    public void Dispose() => _engine.Dispose();

    (FakeAdManager ads, GameObject overlay) Setup()
    {
        // Built like a scene: the overlay starts inactive and never wakes until shown.
        _engine.BeginBuild();
        var ads = new GameObject("AdsBrain").Add(new FakeAdManager());
        var overlay = new GameObject("Loading");
        overlay.Add(new adLoading { handler = ads });
        overlay.SetActive(false);
        ads.Loading = overlay;
        _engine.EndBuild();
        // Notify is static, so a handler set in another test would otherwise carry over into this
        // one.
        adLoading.Notify = null;
        return (ads, overlay);
    }

    void Run(float seconds)
    {
        // A part frame counts as a whole one, so Run(0.5f) steps about 30 frames.
        for (float t = 0; t < seconds; t += Step) _engine.Frame(Step, Step);
    }

    [Fact]
    public void Rewarded_requests_alternate_even_when_nothing_was_shown()
    {
        var (ads, _) = Setup();
        ads.HasRewardedAd = false;
        int granted = 0;
        for (int i = 0; i < 3; i++) ads.ShowRewardedVideo(() => granted++);
        // No callback runs here, so the alternation has to come from the request itself and not
        // from a granted reward.
        Assert.Equal(new[] { "Show_RAD", "Show_IrAd", "Show_RAD" }, ads.Calls);
        Assert.Equal(0, granted);
        Assert.Equal(1, ads.a);
    }

    [Fact]
    public void An_unknown_format_counter_shows_nothing()
    {
        var (ads, _) = Setup();
        ads.a = 7;
        ads.ShowRewardedVideo(null);
        Assert.Empty(ads.Calls);
    }

    [Fact]
    public void The_reward_runs_only_when_the_network_reports_it()
    {
        var (ads, _) = Setup();
        int granted = 0;
        ads.ShowRewardedVideo(() => granted++);
        ads.ShowRrewardedVideo(); // grants nothing, but moves the counter
        Assert.Equal(1, granted);
        Assert.Equal(0, ads.a);
    }

    [Fact]
    public void The_overlay_closes_after_one_real_second_even_when_paused_then_asks_for_the_interstitial()
    {
        var (ads, overlay) = Setup();
        var order = new List<string>();
        Time.TimeScale = 0f;
        // The callback copies Calls at the moment it runs, so "after:Show_iAd" proves that the
        // interstitial was requested before the callback.
        ads.ShowInt(() => order.Add("after:" + string.Join(",", ads.Calls)), false);
        Assert.True(overlay.ActiveSelf);
        Run(0.5f);
        Assert.True(overlay.ActiveSelf);
        // 0.5 s and 0.6 s make 1.1 s, just past the one-second wait. The time scale is 0, so the
        // wait cannot be using scaled time.
        Run(0.6f);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(new[] { "after:Show_iAd" }, order);
    }

    [Fact]
    public void A_second_ShowInt_while_up_only_replaces_the_callback()
    {
        var (ads, overlay) = Setup();
        var ran = new List<string>();
        ads.ShowInt(() => ran.Add("first"), false);
        Run(0.7f);
        ads.ShowInt(() => ran.Add("second"), false);
        // The total is 1.1 s; a wait restarted at 0.7 s would still have the overlay up until 1.7
        // s.
        Run(0.4f); // the original 1 s wait ends here; no restart
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(new[] { "second" }, ran);
        Assert.Equal(1, ads.Calls.Count(c => c == "Show_iAd"));
    }

    [Fact]
    public void Without_an_ad_manager_requests_are_skipped_silently()
    {
        Assert.Null(AdsPackageHandler.Find());
        // Nothing has been built yet, so Find gives null and the call is skipped; the throwing
        // callback would fail the test if it ran.
        AdsPackageHandler.Find()?.ShowRewardedVideo(() => throw new InvalidOperationException());
        var (ads, _) = Setup();
        Assert.Same(ads, AdsPackageHandler.Find());
    }
}
