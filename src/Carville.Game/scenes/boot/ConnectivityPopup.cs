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

        var status = UiFactory.Panel(canvas, "ConnectionStatus", Place.At(Anchor.BottomRight, -12, 8, 260, 30));
        watch.checkInternet = ScreenKit.Label(status, "CheckingInternet", "Checking connection…", 18, Place.Fill, UiTheme.Placeholder, TextAnchor.MiddleRight).GameObject;
        watch.latestVersion = ScreenKit.Label(status, "LatestVersion", "Version " + Application.Version, 18, Place.Fill, UiTheme.Placeholder, TextAnchor.MiddleRight).GameObject;
        var online = UiFactory.Image(canvas, "UpdateVersion", ScreenKit.Go, Place.At(Anchor.BottomRight, -276, 12, 22, 22), Sprite.Icon("check"));
        online.raycastTarget = false;
        online.GameObject.SetActive(false);
        watch.updateVersion = online.GameObject;

        var popup = ScreenKit.Modal(canvas, "InternetPopup", 620, 320, "No internet connection", out var window);
        ScreenKit.Label(window, "Reason", "Carville needs a connection to start.\nConnect to a network, then try again.", 24,
            Place.At(Anchor.Top, 0, -120, 560, 90));
        ScreenKit.Button(window, "RetryInternetCheck", "Retry", Key.Enter, watch.RetryInternetCheck,
            Place.At(Anchor.Bottom, 0, 26, 240, 60), ScreenKit.Go);
        popup.SetActive(false);
        watch.internetPopup = popup;

        var help = ScreenKit.Label(window, "SettingsHelp", "No network settings tool was found: open your desktop's network settings yourself.",
            18, Place.At(Anchor.Bottom, 0, 96, 580, 40), ScreenKit.Accent);
        help.GameObject.SetActive(false);
        watch.settingsHelp = help.GameObject;
    }
}
