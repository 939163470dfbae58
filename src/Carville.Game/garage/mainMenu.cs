/*
 * Holds the handlers behind the menu's buttons, mostly single calls into scene routing, sound, ads
 * and the wallet. Coin rewards work in pairs: one method requests a rewarded video and passes its
 * partner as the callback that adds the coins. Opening and closing the wheel undo each other's
 * changes to the menu and camera, and closing also requests an interstitial.
 */
using System.Numerics;
using Carville.Game.Ads;
using Carville.Game.App;
using Carville.Platform;

namespace Carville.Game.Garage;

/// <summary>The main menu's button operations: play, panels, links, the wheel and the coin videos.</summary>
public sealed class mainMenu : Component
{
    public GameObject? ui;
    public GameObject? Camera;
    public GameObject? Spin_AndWin;
    public bool onetime;

    public const int SmallReward = 200;
    public const int MediumReward = 500;
    public const int LargeReward = 1000;

    public void goToNextScene() => SceneRoute.ViaLoading("carSelection");

    public void panelOn(GameObject? panel)
    {
        if (Objects.Alive(panel)) panel.SetActive(true);
    }

    public void panelOff(GameObject? panel)
    {
        if (Objects.Alive(panel)) panel.SetActive(false);
    }

    public void openLink(string link) => Device.OpenUrl(link);
    public void openLine(string link) => Device.OpenUrl(link);

    public void quitGame() => Application.Quit();
    public void exitGame() => Application.Quit();

    public void playBtnSound() => soundManager.Live?.playBtnSound();
    public void ShopbtnSound() => playBtnSound();
    public void Exitbtnsound() => playBtnSound();
    public void spinbtnsound() => playBtnSound();
    public void buttonsound() => playBtnSound();

    public void rateUs() => rateUsManager.Live?.activeRateUs();

    public void SpinAndWinEnable()
    {
        if (Objects.Alive(Spin_AndWin)) Spin_AndWin.SetActive(true);
        // Shrunk to nothing instead of deactivated, so the menu object stays active behind the
        // wheel. SpinAndWinDisable has to set the scale back to one or the menu stays invisible.
        if (Objects.Alive(ui)) ui.Transform.LocalScale = Vector3.Zero;
        if (Objects.Alive(Camera)) Camera.SetActive(false);
    }

    public void SpinAndWinDisable()
    {
        if (Objects.Alive(ui)) ui.Transform.LocalScale = Vector3.One;
        if (Objects.Alive(Camera)) Camera.SetActive(true);
        if (Objects.Alive(Spin_AndWin)) Spin_AndWin.SetActive(false);
        ShowInterstitial();
    }

    public void ShowInterstitial() => AdsPackageHandler.Find()?.ShowInt(null, false);

    /// <summary>
    /// Adds no coins itself; without an ad handler the request is skipped and the balance stays as
    /// it was.
    /// </summary>
    public void doubleRewardBtn() => AdsPackageHandler.Find()?.ShowRewardedVideo(doubleTheReward);
    public void doubleRewardBtn500() => AdsPackageHandler.Find()?.ShowRewardedVideo(doubleTheReward500);
    public void doubleRewardBtn1000() => AdsPackageHandler.Find()?.ShowRewardedVideo(doubleTheReward1000);

    /// <summary>
    /// Reads the stored balance and writes back the sum, so 300 becomes 500; that write also raises
    /// allCashUpdate, which refreshes the coin displays.
    /// </summary>
    public void doubleTheReward() => CashManager.Instance.Coins += SmallReward;
    public void doubleTheReward500() => CashManager.Instance.Coins += MediumReward;
    public void doubleTheReward1000() => CashManager.Instance.Coins += LargeReward;

    public void spinnerOpen() => soundManager.Live?.playSpinnerSound();
    public void spinnerClose() => soundManager.Live?.stopSpinnerSound();
}
