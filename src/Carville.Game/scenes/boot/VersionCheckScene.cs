using Carville.Game.App;
using Carville.Platform;
using Carville.Platform.Input;
using Carville.Platform.UI;

namespace Carville.Game.Scenes.Boot;

/// <summary>
/// Build index 0: the version check, the consent flow and the long-lived objects. It moves on
/// to the start-up bar three seconds after the remote values are in.
/// </summary>
public static class VersionCheckScene
{
    public const string Name = "VersionCheck";

    public static void Build()
    {
        LongLived.Ensure();
        ScreenKit.ClearCamera();
        var canvas = ScreenKit.Canvas("BootCanvas");
        ScreenKit.Backdrop(canvas);
        ScreenKit.Title(canvas, "CARVILLE", -220, 110);
        ScreenKit.Label(canvas, "Status", "Checking for updates…", 28, Place.At(Anchor.Center, 0, -10, 800, 40), UiTheme.Placeholder);

        // The manager sits on its dialog's canvas, so the dialog lives exactly as long as it does.
        var dialogCanvas = ScreenKit.Canvas("VersionManager", 45);
        var vm = dialogCanvas.AddComponent<VersionManager>();
        var dialog = ScreenKit.Modal(dialogCanvas, "UpdateDialog", 620, 320, "Update available", out var window);
        ScreenKit.Label(window, "Explain", "A new version of Carville is out.\nUpdate to keep playing.", 24, Place.At(Anchor.Top, 0, -120, 560, 90));
        ScreenKit.Button(window, "applicationLink", "Update", Key.Enter, vm.applicationLink, Place.At(Anchor.Bottom, 0, 26, 240, 60), ScreenKit.Go);
        dialog.SetActive(false);
        vm.updateDialogueBox = dialog;

        new GameObject("GDPRConsentMessage").AddComponent<GDPRConsentMessage>();
    }
}
