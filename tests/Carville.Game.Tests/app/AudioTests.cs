/*
 * Checks the sound manager and its settings panel against the stored preferences, where 0 means on
 * and 1 means off for both myMusic and mySound. MakeManager builds a manager with two music
 * sources, whose active GameObjects show the chosen track, and two RecordingSources, whose Played
 * lists show the one-shot clips. The tests write preferences, call the manager or the panel and
 * compare the results. Each test creates its own GameRig first, because that empties the store and
 * clears the static soundManager.instance.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.Audio;
using Carville.Platform.UI;

namespace Carville.Game.Tests.App;

public class AudioTests
{
    static soundManager MakeManager(GameRig rig, out RecordingSource buttons, out RecordingSource paging)
    {
        // A lambda cannot assign out parameters, so these locals carry the two sources out of the
        // build.
        RecordingSource? b = null, p = null;
        var m = rig.Build(() =>
        {
            var go = new GameObject("Audio");
            var sm = go.AddComponent<soundManager>();
            sm.mainMenu = new GameObject("MenuMusic", go).AddComponent<AudioSource>();
            sm.gamePlay = new GameObject("GameMusic", go).AddComponent<AudioSource>();
            b = new GameObject("Buttons", go).AddComponent<RecordingSource>();
            p = new GameObject("Paging", go).AddComponent<RecordingSource>();
            sm.btnSound = b;
            sm.CarSelectionSound = p;
            // Only the clip names matter, because RecordingSource notes the name and plays
            // nothing.
            sm.buttonClip = new AudioClip("click", new float[10]);
            sm.buttonClip2 = new AudioClip("click2", new float[10]);
            sm.clip1 = new AudioClip("page1", new float[10]);
            sm.clip2 = new AudioClip("page2", new float[10]);
            sm.clip3 = new AudioClip("page3", new float[10]);
            return sm;
        });
        // One frame passes before the manager is handed over, so work it does in its first frame
        // cannot overwrite what a test sets later.
        rig.Frames(1);
        buttons = b!;
        paging = p!;
        return m;
    }

    /// <summary>
    /// The choice of track is read from whether each source's GameObject is active, not from a
    /// playback state.
    /// </summary>
    static (bool Menu, bool Game) Music(soundManager m) => (m.mainMenu!.GameObject.ActiveSelf, m.gamePlay!.GameObject.ActiveSelf);

    /// <summary>
    /// The spinner silences both tracks even with music on. Closing it brings the menu track back
    /// only when myMusic is 0, so "spinnerClosed" expects the menu track for 0 and neither track
    /// for 1.
    /// </summary>
    [Theory]
    [InlineData(0, "menu", true, false)]
    [InlineData(1, "menu", false, false)]
    [InlineData(0, "gameplay", false, true)]
    [InlineData(1, "gameplay", false, false)]
    [InlineData(0, "spinner", false, false)]
    [InlineData(0, "spinnerClosed", true, false)]
    [InlineData(1, "spinnerClosed", false, false)]
    public void Music_tracks_follow_the_operation_and_the_stored_setting(int myMusic, string operation, bool menu, bool game)
    {
        using var rig = new GameRig();
        var m = MakeManager(rig, out _, out _);
        // Written after the manager has started with an empty store, so a row with 1 passes only
        // if the operation reads the setting when it is called.
        PrefStore.writeInt("myMusic", myMusic);
        switch (operation)
        {
            case "menu": m.playMainMenuSound(); break;
            case "gameplay": m.playGamePlaySound(); break;
            case "spinner": m.playSpinnerSound(); break;
            case "spinnerClosed": m.playSpinnerSound(); m.stopSpinnerSound(); break;
        }
        Assert.Equal((menu, game), Music(m));
    }

    [Fact]
    public void A_new_install_plays_the_menu_music_and_the_manager_outlives_the_scene()
    {
        using var rig = new GameRig();
        rig.StubScenes("Next");
        var m = MakeManager(rig, out _, out _);
        Assert.Same(m, soundManager.instance);
        // Nothing was written to the store, so a missing myMusic has to count as on.
        Assert.Equal((true, false), Music(m));
        rig.Engine.LoadSceneNow("Next");
        Assert.True(Objects.Alive(soundManager.instance));
    }

    [Fact]
    public void Sound_off_silences_buttons_but_not_the_paging_cycle()
    {
        using var rig = new GameRig();
        var m = MakeManager(rig, out var buttons, out var paging);
        m.playBtnSound();
        m.playBtnSound2();
        PrefStore.writeInt("mySound", 1);
        m.playBtnSound();
        // Four calls over three clips make the cycle wrap round, so the last clip is page1 again.
        // Sound is already off here, which shows that paging ignores mySound.
        for (int i = 0; i < 4; i++) m.playCarSelectionSound();
        Assert.Equal(["click", "click2"], buttons.Played);
        Assert.Equal(["page1", "page2", "page3", "page1"], paging.Played);
    }

    [Fact]
    public void Settings_panel_shows_the_stored_choices_and_stores_each_change()
    {
        using var rig = new GameRig();
        var m = MakeManager(rig, out _, out _);
        // The asserts below tell the two looks apart by colour alone, so their colours must
        // differ.
        var on = new UiLook(Sprite.Rounded, Color.Green);
        var off = new UiLook(Sprite.Rect, Color.Black);
        PrefStore.writeInt("myMusic", 1);
        // 2 stands for low graphics, and the 1 below for the steering controller, as the icon
        // asserts show.
        PrefStore.writeInt("myGraphics", 2);
        PrefStore.writeInt("myController", 1);
        var panel = rig.Build(() =>
        {
            var go = new GameObject("Settings");
            // Kept inactive while its fields are filled, so the panel is first enabled by
            // SetActive(true) below, when its references and the stored choices are in place.
            go.SetActive(false);
            var p = go.AddComponent<soundHandling>();
            p.btnOnSprite = on;
            p.btnOffSprite = off;
            p.selectedBar = on;
            p.UnselectedBar = off;
            GameObject Icon(string n) => new(n, go);
            Image Img(string n) => new GameObject(n, go).AddComponent<Image>();
            (p.musicOnIcon, p.musicOffIcon, p.musicOnBtnImage, p.musicOffBtnImage) = (Icon("mOn"), Icon("mOff"), Img("mOnB"), Img("mOffB"));
            (p.soundOnIcon, p.soundOffIcon, p.soundOnBtnImage, p.soundOffBtnImage) = (Icon("sOn"), Icon("sOff"), Img("sOnB"), Img("sOffB"));
            (p.graphicHighIcon, p.graphicMediumIcon, p.graphicLowIcon) = (Icon("gH"), Icon("gM"), Icon("gL"));
            (p.graphicHighBtnImage, p.graphicMediumBtnImage, p.graphicLowBtnImage) = (Img("gHB"), Img("gMB"), Img("gLB"));
            (p.controllerArrowIcon, p.controllerSteerningIcon, p.controllerTiltIcon) = (Icon("cA"), Icon("cS"), Icon("cT"));
            (p.controllerArrowBtnImage, p.controllerSteeringBtnImage, p.controllerTiltBtnImage) = (Img("cAB"), Img("cSB"), Img("cTB"));
            (p.musicSelectBar, p.soundSelectBar, p.graphicSelectBar, p.controllerSelectBar) = (Img("t1"), Img("t2"), Img("t3"), Img("t4"));
            (p.musicPanel, p.soundPanel, p.graphicPanel, p.controllerPanel) = (Icon("p1"), Icon("p2"), Icon("p3"), Icon("p4"));
            return p;
        });
        // The menu track is forced on, so finding it off afterwards shows that opening the panel
        // silenced it.
        m.mainMenu!.GameObject.SetActive(true);
        panel.GameObject.SetActive(true);

        Assert.True(panel.musicOffIcon!.ActiveSelf && !panel.musicOnIcon!.ActiveSelf);
        Assert.Equal(on.Color, panel.musicOffBtnImage!.color);
        Assert.False(m.mainMenu.GameObject.ActiveSelf); // enabling the panel re-applied "music off"
        Assert.True(panel.soundOnIcon!.ActiveSelf);
        Assert.True(panel.graphicLowIcon!.ActiveSelf && !panel.graphicHighIcon!.ActiveSelf && !panel.graphicMediumIcon!.ActiveSelf);
        Assert.True(panel.controllerSteerningIcon!.ActiveSelf && !panel.controllerArrowIcon!.ActiveSelf);

        panel.musicOnBtn();
        panel.graphicMediumSet();
        panel.controllerTiltSet();
        panel.SoundOffBtn();
        // Each button must write its own key: music on is 0, medium graphics 1, tilt 2 and sound
        // off 1.
        Assert.Equal((0, 1, 2, 1), (PrefStore.readInt("myMusic"), PrefStore.readInt("myGraphics"), PrefStore.readInt("myController"), PrefStore.readInt("mySound")));
        // Turning music on takes effect at once, with no frame stepped in between.
        Assert.True(m.mainMenu.GameObject.ActiveSelf);
        Assert.Equal(off.Color, panel.graphicLowBtnImage!.color);

        // Opening one tab has to close the other three panels and move the highlight, so both the
        // new tab and an old one are checked.
        panel.clickonGraphicsBar();
        Assert.True(panel.graphicPanel!.ActiveSelf);
        Assert.False(panel.musicPanel!.ActiveSelf || panel.soundPanel!.ActiveSelf || panel.controllerPanel!.ActiveSelf);
        Assert.Equal(on.Color, panel.graphicSelectBar!.color);
        Assert.Equal(off.Color, panel.musicSelectBar!.color);
    }
}
