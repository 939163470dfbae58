/*
 * Tests the fake loading scene: its bar, the one interstitial it may ask for and the scene it
 * leads to, driven by the stored adShowMore and fakeScene. Register adds a scene whose objects are
 * built when it loads, so a test writes the preferences before LoadSceneNow and reads Screen and
 * Notice after it. The rig then steps time, and the active scene's name shows where the loading
 * ended.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Tests.App;

public class LoadingSceneTests
{
    /// <summary>
    /// The scene builder fills in Screen and Notice, so both are null until FakeLoading has been
    /// loaded.
    /// </summary>
    sealed class LoadingScene
    {
        public fakeLoadingScreen? Screen;
        public GameObject? Notice;
        public readonly List<bool> NoticeSeen = new();
    }

    static LoadingScene Register(GameRig rig)
    {
        var scene = new LoadingScene();
        rig.Engine.Scenes.Register("FakeLoading", 3, () =>
        {
            var root = new GameObject("Loading");
            var bar = new GameObject("Bar", root).AddComponent<Image>();
            scene.Notice = new GameObject("AdNotice", root);
            scene.Screen = root.AddComponent<fakeLoadingScreen>();
            scene.Screen.fillBar = bar;
            scene.Screen.adIsLoading = scene.Notice;
        });
        // GamePlay is not registered, which is what makes it an unloadable destination in the last
        // test.
        rig.StubScenes("MainMenu", "carSelection");
        return scene;
    }

    /// <summary>
    /// A stored 5 brings one interstitial and is put back to 1. The values 0, 1 and 3 bring none
    /// and stay as they were.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    public void Only_a_five_under_adShowMore_brings_one_interstitial(int stored, int interstitials, int after)
    {
        using var rig = new GameRig();
        // The rig keeps this manager across scenes, so it is still there after both scene changes.
        var ads = rig.Ads();
        var scene = Register(rig);
        PrefStore.writeInt("adShowMore", stored);
        PrefStore.writeString("fakeScene", "carSelection");
        rig.Engine.LoadSceneNow("FakeLoading");
        // Read before any frame runs, because the notice is gone by the end of the run.
        bool noticeAtStart = scene.Notice!.ActiveSelf;

        rig.Seconds(6.5f);

        Assert.Equal("carSelection", SceneManager.ActiveSceneName);
        Assert.Equal(interstitials, GameRig.Count(ads, "Show_iAd"));
        Assert.Equal(after, PrefStore.readInt("adShowMore"));
        Assert.Equal(stored == 5, noticeAtStart);
        // The scene change can destroy the notice, so being inactive or being destroyed both pass.
        Assert.False(scene.Notice.ActiveSelf && Objects.Alive(scene.Notice));
    }

    [Fact]
    public void The_bar_pauses_a_second_at_85_percent_and_the_destination_loads_at_about_six_seconds()
    {
        using var rig = new GameRig();
        var scene = Register(rig);
        // No ad manager is built here, so the notice and the pause must not depend on one.
        PrefStore.writeInt("adShowMore", 5);
        PrefStore.writeString("fakeScene", "carSelection");
        rig.Engine.LoadSceneNow("FakeLoading");

        rig.Seconds(4.4f);
        Assert.Equal(fakeLoadingScreen.AdPoint, scene.Screen!.fillBar!.fillAmount, 2);
        Assert.True(scene.Notice!.ActiveSelf);
        // This reaches 5.6 s, when the pause is over but the scene has not changed; the next step
        // reaches 6.5 s, past the load.
        rig.Seconds(1.2f);
        Assert.False(scene.Notice.ActiveSelf);
        Assert.Equal("FakeLoading", SceneManager.ActiveSceneName);
        rig.Seconds(0.9f);
        Assert.Equal("carSelection", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_bar_does_not_move_while_time_is_stopped()
    {
        using var rig = new GameRig();
        var scene = Register(rig);
        PrefStore.writeString("fakeScene", "carSelection");
        rig.Engine.LoadSceneNow("FakeLoading");
        rig.Seconds(1f);
        float before = scene.Screen!.fillBar!.fillAmount;
        Time.TimeScale = 0f;
        rig.Seconds(3f);
        // The comparison is exact, so even a tiny step of the bar would fail.
        Assert.Equal(before, scene.Screen.fillBar.fillAmount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("GamePlay")]
    [InlineData("No Such Scene")]
    public void An_unloadable_destination_goes_back_to_the_main_menu(string destination)
    {
        using var rig = new GameRig();
        Register(rig);
        PrefStore.writeString("fakeScene", destination);
        rig.Engine.LoadSceneNow("FakeLoading");
        // Seven seconds is past the normal load time, so the fallback has happened by then.
        rig.Seconds(7f);
        Assert.Equal("MainMenu", SceneManager.ActiveSceneName);
        Assert.True(rig.Logged(LogLevel.Error, $"scene '{destination}' cannot be loaded"));
    }
}
