/*
 * Build creates the canvas that carries internetCheck and gives that component the status widgets
 * and popup to switch on and off. Nothing here tests the connection or guards against a second
 * copy: LongLived.Ensure calls Build only when no internetCheck exists. Sorting order 40 puts it
 * above the wheel panel's 20.
 */
using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Boot;

/// <summary>The connection watch and its popup, over every scene for the whole run.</summary>
public static class ConnectivityPopup
{
    public static void Build()
    {
        var canvas = ScreenKit.Canvas("InternetCanvas", 40);
        var watch = canvas.AddComponent<internetCheck>();

        // A small line in the bottom-left corner, below every screen's buttons.
        var status = UiFactory.Panel(canvas, "ConnectionStatus", Place.At(Anchor.BottomLeft, 36, 3, 260, 22));
        // This label and the version label fill the same strip, so they would print over each
        // other if both were shown with text.
        watch.checkInternet = ScreenKit.Label(status, "CheckingInternet", "Checking connection…", 16, Place.Fill, UiTheme.Placeholder, TextAnchor.MiddleLeft).GameObject;
        watch.latestVersion = ScreenKit.Label(status, "LatestVersion", "Version " + Application.Version, 16, Place.Fill, UiTheme.Placeholder, TextAnchor.MiddleLeft).GameObject;
        // The icon ends at x = 30 and the text strip starts at 36, so the two can be shown
        // together.
        var online = UiFactory.Image(canvas, "UpdateVersion", ScreenKit.Go, Place.At(Anchor.BottomLeft, 10, 4, 20, 20), Sprite.Icon("check"));
        online.raycastTarget = false;
        online.GameObject.SetActive(false);
        watch.updateVersion = online.GameObject;

        // The popup is the whole modal and is what gets toggled; its content belongs in the window
        // returned beside it.
        var popup = ScreenKit.Modal(canvas, "InternetPopup", 620, 320, "No internet connection", out var window);
        ScreenKit.Label(window, "Reason", "Carville needs a connection to start.\nConnect to a network, then try again.", 24,
            Place.At(Anchor.Top, 0, -120, 560, 90));
        ScreenKit.Button(window, "RetryInternetCheck", "Retry", Key.Enter, watch.RetryInternetCheck,
            Place.At(Anchor.Bottom, 0, 26, 240, 60), ScreenKit.Go);
        popup.SetActive(false);
        watch.internetPopup = popup;

        var help = ScreenKit.Label(window, "SettingsHelp", "No network settings tool was found: open your desktop's network settings yourself.",
            18, Place.At(Anchor.Bottom, 0, 96, 580, 40), ScreenKit.Accent);
        // Switched off separately, so showing the popup does not reveal this hint until
        // settingsHelp is activated too.
        help.GameObject.SetActive(false);
        watch.settingsHelp = help.GameObject;
    }
}
