/*
 * Presses the buttons of the main menu and of mode selection by calling their methods, and checks
 * a reward panel that hides other objects. Each test makes a GameRig first, puts the component on
 * a fresh GameObject, and reads the outcome from PrefStore, the active scene, the analytics log or
 * the objects themselves. Scene changes pass through FakeLoading: the button stores its real
 * destination under "fakeScene", so a test has to look at both the active scene and that key.
 */
using Carville.Game.Garage;
using Carville.Game.Tests.App;
using Carville.Platform;

namespace Carville.Game.Tests.Garage;

public class MenuTests
{
    /// <summary>
    /// The wallet starts at 40 instead of empty, so the total shows that a reward is added and does
    /// not overwrite the balance: 500 coins earned give 540, and the row that earns nothing stays
    /// at 40.
    /// </summary>
    [Theory]
    [InlineData("doubleRewardBtn", true, 200)]
    [InlineData("doubleRewardBtn500", true, 500)]
    [InlineData("doubleRewardBtn1000", true, 1000)]
    [InlineData("doubleRewardBtn500", false, 0)]
    public void Coin_videos_pay_only_when_the_reward_is_earned(string button, bool earned, int coins)
    {
        using var rig = new GameRig();
        // A reward that isn't earned is played as an ad manager with no rewarded ad to show, not
        // as a video broken off midway.
        rig.Ads(hasRewardedAd: earned);
        var menu = new GameObject("Menu").AddComponent<mainMenu>();
        PrefStore.writeInt("Coins", 40);
        switch (button)
        {
            case "doubleRewardBtn": menu.doubleRewardBtn(); break;
            case "doubleRewardBtn500": menu.doubleRewardBtn500(); break;
            case "doubleRewardBtn1000": menu.doubleRewardBtn1000(); break;
        }
        Assert.Equal(40 + coins, PrefStore.readInt("Coins"));
    }

    /// <summary>
    /// rig.Ads() isn't called here, and the menu's ui, Camera and Spin_AndWin are left unset too.
    /// The methods are called directly, so an exception from one of them would fail the test.
    /// </summary>
    [Fact]
    public void Without_an_ad_manager_the_video_and_interstitial_buttons_do_nothing()
    {
        using var rig = new GameRig();
        var menu = new GameObject("Menu").AddComponent<mainMenu>();
        menu.doubleRewardBtn1000();
        menu.ShowInterstitial();
        menu.SpinAndWinDisable();
        Assert.False(PrefStore.hasKey("Coins"));
    }

    [Fact]
    public void Closing_the_wheel_restores_the_menu_and_always_asks_for_an_interstitial()
    {
        using var rig = new GameRig();
        var ads = rig.Ads();
        var menu = rig.Build(() =>
        {
            var m = new GameObject("Menu").AddComponent<mainMenu>();
            m.ui = new GameObject("UI");
            m.Camera = new GameObject("Camera");
            m.Spin_AndWin = new GameObject("Wheel");
            m.Spin_AndWin.SetActive(false);
            return m;
        });
        menu.SpinAndWinEnable();
        // The UI is hidden by scaling it to zero while the camera is switched off by its active
        // flag, so each needs its own kind of check.
        Assert.Equal(System.Numerics.Vector3.Zero, menu.ui!.Transform.LocalScale);
        Assert.False(menu.Camera!.ActiveSelf);
        Assert.True(menu.Spin_AndWin!.ActiveSelf);
        menu.SpinAndWinDisable();
        // The menu gets 1.1 seconds of frames to come back, so the test allows a delay after
        // closing but not a longer one.
        rig.Seconds(1.1f);
        Assert.Equal(System.Numerics.Vector3.One, menu.ui.Transform.LocalScale);
        Assert.True(menu.Camera.ActiveSelf);
        Assert.False(menu.Spin_AndWin.ActiveSelf);
        // The count covers opening and closing together, so opening the wheel must not ask for an
        // interstitial as well.
        Assert.Equal(1, GameRig.Count(ads, "Show_iAd"));
    }

    [Theory]
    [InlineData("nextScene", "GamePlay", 5, "Select_OpenWorld_Mode")]
    [InlineData("megaRamp", "GamePlay", 5, null)]
    [InlineData("nextScene2", "EnterYourName", 5, "Select_Racing_Mode")]
    [InlineData("backScene", "carSelection", 0, null)]
    public void Mode_buttons_route_through_the_loading_scene(string operation, string destination, int adShowMore, string? analytics)
    {
        using var rig = new GameRig();
        rig.StubScenes("FakeLoading");
        var modes = new GameObject("Modes").AddComponent<modeSelection>();
        switch (operation)
        {
            case "nextScene": modes.nextScene(); break;
            case "megaRamp": modes.megaRamp(); break;
            case "nextScene2": modes.nextScene2(); break;
            case "backScene": modes.backScene(); break;
        }
        // A frame runs before the active scene is read, giving the load that the button asked for
        // a chance to happen.
        rig.Frames(1);
        Assert.Equal("FakeLoading", SceneManager.ActiveSceneName);
        Assert.Equal(destination, PrefStore.readString("fakeScene"));
        Assert.Equal(adShowMore, PrefStore.readInt("adShowMore"));
        // The whole log is compared: a row with null demands an empty log, and the others exactly
        // one entry.
        Assert.Equal(analytics == null ? [] : [analytics], AnalyticsLog.Recent);
    }

    [Fact]
    public void Play_leads_to_the_garage_through_the_loading_scene_without_an_ad()
    {
        using var rig = new GameRig();
        rig.StubScenes("FakeLoading");
        new GameObject("Menu").AddComponent<mainMenu>().goToNextScene();
        rig.Frames(1);
        Assert.Equal(("FakeLoading", "carSelection", 0), (SceneManager.ActiveSceneName, PrefStore.readString("fakeScene"), PrefStore.readInt("adShowMore")));
    }

    [Fact]
    public void A_reward_panel_hides_what_is_behind_it_while_it_is_up()
    {
        using var rig = new GameRig();
        var behind = new[] { new GameObject("A"), new GameObject("B") };
        var panel = rig.Build(() =>
        {
            var go = new GameObject("Panel");
            // The panel is inactive before the component is added, so the SetActive(true) below is
            // its first activation and the one that must hide the objects.
            go.SetActive(false);
            go.AddComponent<doubleCoinReward>().allObjects = behind;
            return go;
        });
        panel.SetActive(true);
        Assert.All(behind, b => Assert.False(b.ActiveSelf));
        panel.SetActive(false);
        Assert.All(behind, b => Assert.True(b.ActiveSelf));
    }
}
