/*
 * Builds the loading screen shown between scenes: backdrop, bar, a line about the destination, a
 * tip and an ad notice. The destination comes from the "fakeScene" preference, so it must be
 * stored before this scene is built. Build hands the bar and the notice to the fakeLoadingScreen
 * component, which runs things from there.
 */
using Carville.Game.App;
using Carville.Game.Scenes.Boot;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.FakeLoading;

/// <summary>The loading scene that carries scene changes: a 6 s bar and, when asked, one interstitial.</summary>
public static class FakeLoadingScene
{
    public const string Name = "FakeLoading";

    static readonly string[] Tips =
    [
        "Hold the handbrake into a corner to start a drift.",
        "Watch the fuel gauge: an empty tank stops the car.",
        "Police notice speeders. Lose them in the side streets.",
        "Locked cars can be test-driven once after a video.",
        "Come back every day for the reward calendar.",
    ];

    /// <summary>
    /// Matches exact scene names, including case and spaces. A name without an entry gives an empty
    /// line rather than an error, so a new destination needs a case here to be announced.
    /// </summary>
    static string Friendly(string scene) => scene switch
    {
        "MainMenu" => "Back to the main menu",
        "carSelection" => "Off to the garage",
        "ModeSelection" => "Choosing a mode",
        "GamePlay" => "Into the city",
        "EnterYourName" => "To the race",
        "Final Racing Track" => "To the race track",
        _ => "",
    };

    public static void Build()
    {
        LongLived.Ensure();
        ScreenKit.ClearCamera();
        var canvas = ScreenKit.Canvas("LoadingCanvas");
        ScreenKit.Backdrop(canvas);
        ScreenKit.Title(canvas, "LOADING", -180, 80);
        var bar = ScreenKit.Bar(canvas, "LoadingBar", Place.At(Anchor.Center, 0, -20, 720, 34), ScreenKit.Accent);
        string destination = PrefStore.readString("fakeScene");
        ScreenKit.Label(canvas, "Destination", Friendly(destination), 22, Place.At(Anchor.Center, 0, 40, 600, 30), UiTheme.Placeholder);
        // The frame count serves as a cheap way to vary the tip: frame 127 gives 127 % 5 = 2, the
        // third one. Dividing by the array's length means tips can be added or removed freely, as
        // long as one remains.
        ScreenKit.Label(canvas, "Tip", Tips[Math.Abs(Time.FrameCount) % Tips.Length], 22, Place.At(Anchor.Bottom, 0, 170, 1000, 30), UiTheme.Text);

        var notice = UiFactory.Panel(canvas, "AdIsLoading", Place.At(Anchor.Center, 0, -90, 420, 44), ScreenKit.Window, Sprite.Rounded);
        ScreenKit.Label(notice, "Text", "Loading an ad…", 22, Place.Fill, ScreenKit.Gold);

        var screen = canvas.AddComponent<fakeLoadingScreen>();
        screen.fillBar = bar;
        // The notice is left active here, so showing or hiding it is up to this component.
        screen.adIsLoading = notice;
    }
}
