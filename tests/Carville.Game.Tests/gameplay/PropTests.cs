/*
 * Tests small scene components that need no manager or physics: timed hiding, partner activation,
 * spinning pickups and the ad timer hold. Each test gets its own engine, because xUnit creates a
 * new instance of the class per test and disposes it afterwards. Objects join that engine without
 * being handed it, and Run moves time on in steps of 0.02 s.
 */
using System.Numerics;
using Carville.Game.Gameplay;
using Carville.Platform;

namespace Carville.Game.Tests.Gameplay;

public class PropTests : IDisposable
{
    readonly Engine _engine = new() { RethrowHookExceptions = true };
    public void Dispose() => _engine.Dispose();

    void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / 0.02f); i++) _engine.Frame(0.02f, 0.02f);
    }

    /// <summary>
    /// Shown at 0 s and again at 1.5 s. At 3.0 s the first wait would long have expired, but the
    /// second has run 1.5 s; at 3.6 s it has run 2.1 s.
    /// </summary>
    [Fact]
    public void A_notice_hides_2_seconds_after_each_showing()
    {
        var notice = new GameObject("notice");
        notice.AddComponent<enableFalse>();
        Run(1.5f);
        notice.SetActive(false);
        notice.SetActive(true);
        Run(1.5f);
        Assert.True(notice.ActiveSelf);  // the first wait ended with the hiding
        Run(0.6f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Showing_an_object_brings_its_partner_along()
    {
        var partner = new GameObject("partner");
        partner.SetActive(false);
        var go = new GameObject("go");
        // Hidden before the component is added, so that obj is set by the time the object is first
        // enabled.
        go.SetActive(false);
        go.AddComponent<EnableIt>().obj = partner;
        go.SetActive(true);
        Assert.True(partner.ActiveSelf);
    }

    [Fact]
    public void A_pickup_spins_100_degrees_a_second_and_keeps_its_tilt()
    {
        var pickup = new GameObject("coin");
        pickup.Transform.EulerAngles = new Vector3(20, 10, 0);
        pickup.AddComponent<Rotate>();
        // 100 degrees on top of the starting 10 give 110; three more seconds bring the sum to 410.
        Run(1f);
        var e = pickup.Transform.EulerAngles;
        Assert.Equal(110f, e.Y, 1);
        Assert.Equal(20f, e.X, 1);
        Run(3f);
        Assert.Equal(50f, pickup.Transform.EulerAngles.Y, 1); // 410 wraps to 50
    }

    sealed class AdTimer : Carville.Game.App.IAdBreakTimer
    {
        public void checkInterstitial() { }
        public bool counting { get; set; }
    }

    [Fact]
    public void Any_holder_closing_releases_the_single_ad_timer_hold()
    {
        var timer = new AdTimer();
        _engine.BeginBuild(); // as in a scene: the reference is set before the panel wakes
        var a = new GameObject("panelA");
        a.AddComponent<Stoper>().timerScript = timer;
        var b = new GameObject("panelB");
        b.AddComponent<Stoper>().timerScript = timer;
        _engine.EndBuild();
        Assert.True(timer.counting);
        a.SetActive(false);
        Assert.False(timer.counting); // one flag: b's hold goes with a's release
        // There is no assertion: the test passes if waking throws nothing, and the engine is set
        // to rethrow hook exceptions.
        new GameObject("noTimer").AddComponent<Stoper>(); // without a timer it does nothing
    }
}
