using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

public sealed partial class gameManager
{
    /// <summary>Seconds the recovery panel's bar takes to fill before continue shows.</summary>
    public const float RecoverySeconds = 5f;

    Sequence? _fuelRecovery, _healthRecovery;

    public void FillFuelOverTime()
    {
        // A frozen car reports its empty tank every frame it stays above the burn speed; one
        // panel at a time is enough, and restarting it would keep the bar at zero.
        if (_fuelRecovery is { IsDone: false }) return;
        _fuelRecovery = StartSequence(Recovery(_ui_Elements.FuelRecoveryPanel, _ui_Elements.FuelRecoveryContinueBtn, _ui_Elements.FuelRefillBar));
    }

    public void FillHealthOverTime()
    {
        if (_healthRecovery is { IsDone: false }) return;
        _healthRecovery = StartSequence(Recovery(_ui_Elements.HealthRecoveryPanel, _ui_Elements.HealthRecoveryContinueBtn, _ui_Elements.HealthRefillBar));
    }

    static IEnumerator<Wait> Recovery(GameObject? panel, GameObject? continueBtn, Image? bar)
    {
        Show(panel, true);
        Show(continueBtn, false);
        float elapsed = 0;
        if (Objects.Alive(bar)) bar.fillAmount = 0;
        while (elapsed < RecoverySeconds)
        {
            yield return Wait.NextFrame;
            elapsed += Time.DeltaTime;
            if (Objects.Alive(bar)) bar.fillAmount = Math.Clamp(elapsed / RecoverySeconds, 0f, 1f);
        }
        if (Objects.Alive(bar)) bar.fillAmount = 1;
        Show(continueBtn, true);
    }

    public void FuelRecoveryContinueBtn()
    {
        Show(_ui_Elements.FuelRecoveryPanel, false);
        if (Objects.Alive(currentCar_DamageFuel)) currentCar_DamageFuel.ResetCarFuel();
        PlayBtnSound();
        SHOWiNT();
    }

    public void HealthRecoveryContinueBtn()
    {
        Show(_ui_Elements.HealthRecoveryPanel, false);
        if (Objects.Alive(currentCar_DamageFuel)) currentCar_DamageFuel.ResetCarHealth();
        PlayBtnSound();
        SHOWiNT();
    }

    /// <summary>Shows the nitro charges left, or the video offer when none are left to show.</summary>
    public void checkNos()
    {
        var nos = _carNosEffect;
        int c = nos.count;
        bool counter = c >= 0 && c <= 2;
        Show(nos.nosCounter, counter);
        Show(nos.nosReward, !counter);
        if (counter && Objects.Alive(nos.nosCounter) && nos.nosCounter.GetComponentInChildren<Text>(true) is { } text)
            text.text = CountText(c);
    }

    static string CountText(int c) => c switch { 0 => "0", 1 => "1", _ => "2" };

    public void rewardVideoOnNos()
    {
        var ads = AdsPackageHandler.Find();
        ads?.ShowRewardedVideo(getNosReward);
    }

    public void getNosReward()
    {
        var nos = _carNosEffect;
        nos.watchVideo = true;
        nos.nosFinish = true;
        nos.count = 3;
        checkNos();
        AnalyticsLog.LogEvent("NosReward_Done");
    }
}
