/*
 * Builds the start-up screen: a backdrop, title, tagline and tip, with a loading bar and a
 * percentage text. Build lays out the screen and hands the bar and the text to a splashScreen
 * component.
 */
using Carville.Game.App;
using Carville.Game.Scenes.Boot;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.StartUp;

/// <summary>Build index 1: the start-up bar with its percentage; full after 5 s, then the main menu.</summary>
public static class StartUpScene
{
    public const string Name = "StartUp";

    public static void Build()
    {
        LongLived.Ensure();
        ScreenKit.ClearCamera();
        var canvas = ScreenKit.Canvas("StartUpCanvas");
        ScreenKit.Backdrop(canvas);
        ScreenKit.Title(canvas, "CARVILLE", -200, 110);
        ScreenKit.Label(canvas, "Tagline", "Drive the city. Drift, jump, race.", 30, Place.At(Anchor.Center, 0, 40, 900, 44), UiTheme.Text);
        var bar = ScreenKit.Bar(canvas, "LoadingBar", Place.At(Anchor.Center, 0, -90, 720, 34), ScreenKit.Accent);
        var percent = ScreenKit.Label(canvas, "LoadingPercent", "0%", 26, Place.At(Anchor.Center, 0, -140, 200, 36), ScreenKit.Gold);
        ScreenKit.Label(canvas, "Tip", "Tip: drifts and jumps pay coins.", 20, Place.At(Anchor.Bottom, 0, 170, 900, 30), UiTheme.Placeholder);

        // Both references are set after AddComponent returns, so splashScreen has to wait until
        // then before it uses them. The text reads "0%" until something changes it.
        var splash = canvas.AddComponent<splashScreen>();
        splash.fillBar = bar;
        splash.fillBarPercentage = percent;
    }
}
