/*
 * Builds the main menu screen from code. Build makes the showroom and its camera first, then a
 * canvas whose mainMenu component handles the button clicks. The menu's own content hangs under
 * one panel, kept in menu.ui, while the settings window sits directly on the canvas beside it.
 * RewardPanels.Build comes last because it searches for the mainMenu component and puts its launch
 * buttons on menu.ui, so both have to exist by then.
 */
using System.Numerics;
using Carville.Game.App;
using Carville.Game.Catalog;
using Carville.Game.Garage;
using Carville.Game.Scenes.Boot;
using Carville.Game.Scenes.CarSelection;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.MainMenu;

/// <summary>"MainMenu": play, settings, rating, coin videos, links and quit over a turning showroom car.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build()
    {
        LongLived.Ensure();
        var camera = Showroom();
        var canvas = ScreenKit.Canvas("MainMenuCanvas");
        var ui = UiFactory.Panel(canvas, "MenuUI");
        var menu = canvas.AddComponent<mainMenu>();
        menu.ui = ui;
        menu.Camera = camera;

        // Darkens the left 36% of the panel behind the button column. With raycastTarget off the
        // shade is no click target itself.
        UiFactory.Image(ui, "SideShade", new Color(0.05f, 0.07f, 0.12f, 0.78f), Place.Span(Vector2.Zero, new Vector2(0.36f, 1f))).raycastTarget = false;
        ScreenKit.Title(ui, "CARVILLE", -40, 84).GetComponent<RectTransform>()!.Place(Anchor.TopLeft, new Vector2(30, -30), new Vector2(400, 100));
        ScreenKit.Label(ui, "Tagline", "Open-world driving", 24, Place.At(Anchor.TopLeft, 40, -118, 380, 32), UiTheme.Placeholder, TextAnchor.MiddleLeft);
        ScreenKit.CoinBadge(ui, Place.At(Anchor.TopRight, -24, -24, 220, 56));

        // Runs the action first and the button sound after it, so an action that throws plays no
        // sound. Quit below is passed without this wrapper.
        Action Sound(Action a) => () => { a(); menu.playBtnSound(); };
        float y = -190;
        // Hands out the current row, then moves y down by that row's height plus a gap of 16, so
        // the order of the Row calls is the order on screen. PLAY gets y = -190 with height 84,
        // which puts Settings at -290 and Rate us at -370.
        Place Row(float height = 64) { var p = Place.At(Anchor.TopLeft, 40, y, 380, height); y -= height + 16; return p; }
        ScreenKit.Button(ui, "goToNextScene", "PLAY", Key.Enter, Sound(menu.goToNextScene), Row(84), ScreenKit.Go, 40);
        // Has to exist before the Settings button, whose click passes this window to menu.panelOn.
        var settings = SettingsPanel.Build(canvas, menu);
        ScreenKit.Button(ui, "panelOn Settings", "Settings", Key.S, Sound(() => menu.panelOn(settings)), Row());
        ScreenKit.Button(ui, "rateUs", "Rate us", Key.R, Sound(menu.rateUs), Row());
        string privacy = GameLinks.PrivacyPolicy, community = GameLinks.Community;
        ScreenKit.Button(ui, "openLink " + privacy, "Privacy", Key.P, Sound(() => menu.openLink(privacy)), Place.At(Anchor.BottomLeft, 40, 100, 182, 50), ScreenKit.Quiet, 22);
        ScreenKit.Button(ui, "openLine " + community, "Community", Key.L, Sound(() => menu.openLine(community)), Place.At(Anchor.BottomLeft, 238, 100, 182, 50), ScreenKit.Quiet, 22);
        ScreenKit.Button(ui, "quitGame", "Quit", Key.Escape, menu.quitGame, Place.At(Anchor.BottomLeft, 40, 30, 380, 54), Color.FromBytes(170, 50, 50));

        CoinVideos(ui, menu);
        RewardPanels.Build(canvas);
    }

    static void CoinVideos(GameObject ui, mainMenu menu)
    {
        var strip = UiFactory.Panel(ui, "CoinVideos", Place.At(Anchor.BottomRight, -24, 24, 600, 120), ScreenKit.Window, Sprite.Rounded);
        ScreenKit.Label(strip, "Heading", "Watch a video for coins", 22, Place.At(Anchor.Top, 0, -6, 560, 30), ScreenKit.Gold);
        (string Name, string Label, Key Key, Action Action)[] offers =
        [
            ("doubleRewardBtn", "+200", Key.Alpha1, menu.doubleRewardBtn),
            ("doubleRewardBtn500", "+500", Key.Alpha2, menu.doubleRewardBtn500),
            ("doubleRewardBtn1000", "+1000", Key.Alpha3, menu.doubleRewardBtn1000),
        ];
        for (int i = 0; i < offers.Length; i++)
        {
            // A fresh local for each pass, captured by the click handler. Capturing i instead
            // would leave all handlers with its final value, 3, which is past the end of offers.
            var offer = offers[i];
            // Buttons start at x = 20, 212 and 404. At 176 wide they leave gaps of 16, and the
            // last ends at 580 inside the 600-wide strip, so a fourth offer needs a wider strip.
            var b = ScreenKit.Button(strip, offer.Name, offer.Label, offer.Key, () => { offer.Action(); menu.playBtnSound(); },
                Place.At(Anchor.BottomLeft, 20 + i * 192, 14, 176, 60), ScreenKit.Video, 28);
            UiFactory.Image(b.GameObject, "VideoIcon", Color.White, Place.At(Anchor.Left, 8, 0, 30, 30), Sprite.Icon("play")).raycastTarget = false;
        }
    }

    /// <summary>The selected car turning on a podium to the right of the menu column.</summary>
    static GameObject Showroom()
    {
        var world = new GameObject("Showroom");
        var camGo = world.Child("Camera", new Vector3(2.6f, 2.2f, 6.8f));
        camGo.Tag = "MainCamera";
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = ScreenKit.Night;
        cam.fieldOfView = 50f;
        // Looking past the car's left side puts it right of the menu column.
        camGo.Transform.LookAt(new Vector3(2.2f, 0.9f, 0));
        var sun = world.Child("Sun", Vector3.Zero).AddComponent<Light>();
        sun.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(50, 150, 0));
        sun.intensity = 1.15f;
        // These settings are static and do not belong to the Showroom object, so the scene sets
        // sun, ambient light and fog itself.
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.35f, 0.38f, 0.48f);
        RenderSettings.fog = false;

        DisplayCar.Part(world, "Floor", MeshBuilder.Cylinder(14f, 0.1f, 48), new Vector3(0, -0.05f, 0), Material.Lit("floor", ScreenKit.Road));
        // The podium is 0.24 high and centred at y = 0.12, so its top is at 0.24, the height of
        // the turntable below. Change these numbers together or the car floats or sinks.
        DisplayCar.Part(world, "Podium", MeshBuilder.Cylinder(3.1f, 0.24f, 40), new Vector3(0, 0.12f, 0), Material.Lit("podium", Color.FromBytes(60, 64, 76)));
        DisplayCar.Part(world, "PodiumRing", MeshBuilder.Cylinder(3.2f, 0.12f, 40), new Vector3(0, 0.06f, 0), Material.Emissive("ring", ScreenKit.Accent, ScreenKit.Accent));
        var table = world.Child("Turntable", new Vector3(0, 0.24f, 0));
        table.AddComponent<Turntable>();
        // The stored choice is clamped before it is used as an index into CarCatalog.All.
        int stored = CarCatalog.Clamp(PrefStore.readInt("selectedCar"));
        DisplayCar.Build(CarCatalog.All[stored], table);
        return camGo;
    }
}
