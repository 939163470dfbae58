/*
 * Each scene button requests its scene through the loading route, then plays the click sound; the
 * three mode choices also ask for an ad, going back does not. Open world and mega ramp both load
 * "GamePlay", and of those two only open world logs an event.
 */
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>The mode choice: open world, the mega-ramp entry or racing, each through the loading scene.</summary>
public sealed class modeSelection : Component
{
    public void nextScene()
    {
        SceneRoute.ViaLoading("GamePlay", withAd: true);
        AnalyticsLog.LogEvent("Select_OpenWorld_Mode");
        btnSound();
    }

    public void megaRamp()
    {
        SceneRoute.ViaLoading("GamePlay", withAd: true);
        btnSound();
    }

    public void nextScene2()
    {
        SceneRoute.ViaLoading("EnterYourName", withAd: true);
        AnalyticsLog.LogEvent("Select_Racing_Mode");
        btnSound();
    }

    public void backScene()
    {
        SceneRoute.ViaLoading("carSelection");
        btnSound();
    }

    public void btnSound() => soundManager.Live?.playBtnSound();

    public void newGameLink() => Device.OpenUrl(GameLinks.StorePage);
}
