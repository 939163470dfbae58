/*
 * Builds the settings window and wires it to a soundHandling component that sits on the window's
 * backdrop. Build first creates the hidden modal and the component, then fills the component's
 * fields with the tab images, pages, icons and option images that its click methods work with.
 * Clicks go to soundHandling, except Close, which goes to the menu. The returned backdrop is the
 * object the menu opens and closes.
 */
using System.Numerics;
using Carville.Game.App;
using Carville.Game.Garage;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.MainMenu;

/// <summary>The settings window: four tabs (music, sound, graphics, controls), each with its options and icon.</summary>
public static class SettingsPanel
{
    /// <summary>
    /// Looks for a selected and an unselected tab, then the same pair for options. Build hands all
    /// four to soundHandling.
    /// </summary>
    static readonly UiLook TabOn = new(Sprite.Rounded, ScreenKit.Accent);
    static readonly UiLook TabOff = new(Sprite.Rounded, ScreenKit.Quiet);
    static readonly UiLook OptionOn = new(Sprite.Rounded, ScreenKit.Go);
    static readonly UiLook OptionOff = new(Sprite.Rounded, UiTheme.Track);

    public static GameObject Build(GameObject canvas, mainMenu menu)
    {
        var shade = ScreenKit.Modal(canvas, "Settings", 820, 480, "Settings", out var window);
        // Hidden before the component is added, so the window starts closed and its parts are put
        // together out of sight.
        shade.SetActive(false);
        var p = shade.AddComponent<soundHandling>();
        (p.selectedBar, p.UnselectedBar, p.btnOnSprite, p.btnOffSprite) = (TabOn, TabOff, OptionOn, OptionOff);

        Action Sound(Action a) => () => { a(); p.playBtnSound(); };
        // Creates a tab button and returns its background image, which soundHandling keeps. The
        // cast requires the button's targetGraphic to be an Image. Tabs are centred 200 apart, at
        // x = -300, -100, 100 and 300, and are 184 wide.
        Image Tab(int i, string name, string label, Key key, Action a) =>
            (Image)ScreenKit.Button(window, name, label, key, Sound(a), Place.At(Anchor.Top, -300 + i * 200, -100, 184, 54), ScreenKit.Quiet, 24).targetGraphic!;
        p.musicSelectBar = Tab(0, "clickonMusicBar", "Music", Key.M, p.clickonMusicBar);
        p.soundSelectBar = Tab(1, "clickonSoundBar", "Sound", Key.N, p.clickonSoundBar);
        p.graphicSelectBar = Tab(2, "clickonGraphicsBar", "Graphics", Key.G, p.clickonGraphicsBar);
        p.controllerSelectBar = Tab(3, "clickonControllerBar", "Controls", Key.C, p.clickonControllerBar);

        // Pages cover the same area, from 18% to 72% of the window's height, so two active pages
        // would overlap. The Music page starts active and the other three inactive.
        GameObject Page(string name, bool shown)
        {
            var page = UiFactory.Panel(window, name, Place.Span(new Vector2(0, 0.18f), new Vector2(1, 0.72f)));
            page.SetActive(shown);
            return page;
        }
        // Icons on a page share one spot at its left, so they overlap unless just one of them is
        // active.
        GameObject Icon(GameObject page, string name, string icon, Color color)
        {
            var img = UiFactory.Image(page, name, color, Place.At(Anchor.Left, 60, 0, 110, 110), Sprite.Icon(icon));
            img.raycastTarget = false;
            return img.GameObject;
        }
        // Places option i at x = 220, 400 or 580 and gives it the number key i + 1, which relies
        // on the Alpha keys having consecutive values. Numbering restarts on each page, so key 1
        // belongs to "On" in Music but to "High" in Graphics.
        Image Option(GameObject page, int i, string name, string label, Action a) =>
            (Image)ScreenKit.Button(page, name, label, Key.Alpha1 + i, Sound(a), Place.At(Anchor.Left, 220 + i * 180, 0, 164, 64), UiTheme.Track, 24).targetGraphic!;

        p.musicPanel = Page("MusicPage", true);
        p.musicOnIcon = Icon(p.musicPanel, "MusicOnIcon", "play", ScreenKit.Go);
        p.musicOffIcon = Icon(p.musicPanel, "MusicOffIcon", "close", Color.FromBytes(220, 70, 70));
        p.musicOnBtnImage = Option(p.musicPanel, 0, "musicOnBtn", "On", p.musicOnBtn);
        p.musicOffBtnImage = Option(p.musicPanel, 1, "musicOffBtn", "Off", p.musicOffBtn);

        p.soundPanel = Page("SoundPage", false);
        p.soundOnIcon = Icon(p.soundPanel, "SoundOnIcon", "check", ScreenKit.Go);
        p.soundOffIcon = Icon(p.soundPanel, "SoundOffIcon", "close", Color.FromBytes(220, 70, 70));
        p.soundOnBtnImage = Option(p.soundPanel, 0, "SoundOnBtn", "On", p.SoundOnBtn);
        p.soundOffBtnImage = Option(p.soundPanel, 1, "SoundOffBtn", "Off", p.SoundOffBtn);

        // The three quality levels use the same star sprite and differ by tint alone.
        p.graphicPanel = Page("GraphicsPage", false);
        p.graphicHighIcon = Icon(p.graphicPanel, "GraphicHighIcon", "star", ScreenKit.Gold);
        p.graphicMediumIcon = Icon(p.graphicPanel, "GraphicMediumIcon", "star", Color.FromBytes(200, 200, 210));
        p.graphicLowIcon = Icon(p.graphicPanel, "GraphicLowIcon", "star", Color.FromBytes(150, 110, 70));
        p.graphicHighBtnImage = Option(p.graphicPanel, 0, "graphicHighSet", "High", p.graphicHighSet);
        p.graphicMediumBtnImage = Option(p.graphicPanel, 1, "graphicMediumSet", "Medium", p.graphicMediumSet);
        p.graphicLowBtnImage = Option(p.graphicPanel, 2, "graphicLowSet", "Low", p.graphicLowSet);

        p.controllerPanel = Page("ControlsPage", false);
        p.controllerArrowIcon = Icon(p.controllerPanel, "ControllerArrowIcon", "arrowRight", Color.White);
        p.controllerSteerningIcon = Icon(p.controllerPanel, "ControllerSteeringIcon", "coin", Color.FromBytes(180, 180, 190));
        p.controllerTiltIcon = Icon(p.controllerPanel, "ControllerTiltIcon", "arrowLeft", ScreenKit.Accent);
        p.controllerArrowBtnImage = Option(p.controllerPanel, 0, "controllerArrowSet", "Arrows", p.controllerArrowSet);
        p.controllerSteeringBtnImage = Option(p.controllerPanel, 1, "controllerSteeringSet", "Wheel", p.controllerSteeringSet);
        p.controllerTiltBtnImage = Option(p.controllerPanel, 2, "controllerTiltSet", "Tilt", p.controllerTiltSet);

        // The handler captures shade, the same object Build returns, so opening and closing act on
        // one window.
        ScreenKit.Button(window, "panelOff Settings", "Close", Key.Escape, Sound(() => menu.panelOff(shade)),
            Place.At(Anchor.Bottom, 0, 24, 220, 56), ScreenKit.Quiet);
        // Selects the Music tab to match the page that starts active. It runs after the fields are
        // filled, since the method belongs to the component that uses them, and it is called
        // directly, so no button sound plays.
        p.clickonMusicBar();
        return shade;
    }
}
