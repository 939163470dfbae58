/*
 * Fills a bar frame by frame while its object is active, then swaps the car screen for the skin
 * screen and hides itself. Enabling the object resets the bar and both flags, so each activation
 * plays the sequence from the start. single guards the ad step and oneTime the handover.
 */
using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Garage;

/// <summary>
/// The garage's loading bar between the car choice and the skin choice: 5 s, one interstitial
/// at three quarters, then the skin screen.
/// </summary>
public sealed class inGameFake : Component
{
    public Image? fillBar;
    public bool oneTime;
    public bool single;
    public carSelectionManager? carSelection;

    public const float FillRate = 0.2f;
    public const float AdPoint = 0.75f;

    protected override void OnEnable()
    {
        if (fillBar != null) fillBar.fillAmount = 0f;
        oneTime = false;
        single = false;
        var ads = AdsPackageHandler.Find();
        ads?.Show_MB_Ad();
        ads?.SB_Hide_Left();
    }

    protected override void Update()
    {
        if (fillBar == null) return;
        if (fillBar.fillAmount < 1f)
        {
            fillBar.fillAmount = MathF.Min(1f, fillBar.fillAmount + FillRate * Time.DeltaTime);
            if (fillBar.fillAmount >= AdPoint && !single)
            {
                var ads = AdsPackageHandler.Find();
                if (ads != null)
                {
                    ads.Hide_MB();
                    ads.Show_SB_LeftAd();
                    ads.ShowInt(null, false);
                }
                // Set even when no ad handler was found, so this step runs once per fill, about
                // 3.75 s in.
                single = true;
            }
        }
        if (fillBar.fillAmount < 1f || oneTime) return;
        oneTime = true;
        if (Objects.Alive(carSelection))
        {
            if (Objects.Alive(carSelection.carSelection)) carSelection.carSelection.SetActive(false);
            if (Objects.Alive(carSelection.characterSelection)) carSelection.characterSelection.SetActive(true);
            // Makes carSelectionManager aim the camera at its third pose from its next physics
            // step.
            carSelection.character = true;
        }
        GameObject.SetActive(false);
    }
}
