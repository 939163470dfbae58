/*
 * Tests the order of events once the mission loading panel is enabled: the map is hidden, the ad
 * check and the interstitial follow, and then the level timer starts and the map returns. Level
 * serves as both timer host and ad-break timer and just counts calls, so stepping the clock shows
 * when each one happens.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.App;

public class MissionPanelTests
{
    sealed class Level : Component, ILevelTimerHost, IAdBreakTimer
    {
        public int TimerStarts, AdChecks;
        public void startTimer() => TimerStarts++;
        public GameObject? skipBtn => null;
        public void checkInterstitial() => AdChecks++;
        public bool counting { get; set; }
    }

    [Fact]
    public void The_panel_asks_for_one_interstitial_then_starts_the_count_down_and_the_timer()
    {
        using var rig = new GameRig();
        var ads = rig.Ads();
        var (panel, level, map, view) = rig.Build(() =>
        {
            var root = new GameObject("GamePlay");
            var l = root.AddComponent<Level>();
            var v = root.AddComponent<StartView>();
            var m = new GameObject("Minimap", root);
            var go = new GameObject("MissionLoading", root);
            // Kept inactive so the panel's timing starts at SetActive(true) below, with its
            // references set.
            go.SetActive(false);
            var p = go.AddComponent<missionLoadingPanel>();
            p.fillBar = go.AddComponent<Image>();
            p.map = m;
            p.timerScript = l;
            return (p, l, m, v);
        });
        rig.Frames(1);
        panel.GameObject.SetActive(true);
        Assert.False(map.ActiveSelf);

        // The ad check must fall between 3.3 s and 3.6 s. The last 1.5 s leaves room for the
        // one-second ad overlay, after which Show_iAd is recorded.
        rig.Seconds(3.3f);
        Assert.Equal(0, level.TimerStarts);
        Assert.Equal(0, level.AdChecks);
        rig.Seconds(0.3f);
        Assert.Equal(1, level.AdChecks);
        rig.Seconds(1.5f);

        Assert.Equal(1, GameRig.Count(ads, "Show_iAd"));
        Assert.Equal(1, level.TimerStarts);
        Assert.True(map.ActiveSelf);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(Objects.Alive(view));
    }
}
