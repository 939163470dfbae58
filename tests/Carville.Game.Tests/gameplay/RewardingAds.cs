/*
 * Replaces the ad service with one that answers at once: rewarded requests run their callback
 * before returning, interstitials raise a counter, and the banner calls do nothing and report not
 * ready.
 */
using Carville.Game.Ads;

namespace Carville.Game.Tests.Gameplay;

/// <summary>An ad facade whose every rewarded view is watched to the end; interstitials are counted.</summary>
internal sealed class RewardingAds : AdsPackageHandler
{
    public int Interstitials;
    /// <summary>
    /// When false, a rewarded request returns without running its callback, so no reward is given.
    /// </summary>
    public bool Fill = true;

    public override void Show_RAD(AfterAd? rewardAfterAd)
    {
        if (Fill) rewardAfterAd?.Invoke();
    }

    /// <summary>
    /// Takes the same path as the other rewarded kind, so Fill governs both.
    /// </summary>
    public override void Show_IrAd(AfterAd? _rewardAfterAd) => Show_RAD(_rewardAfterAd);
    public override void Show_iAd() => Interstitials++;
    public override bool SB_LeftReady() => false;
    public override void SB_Load_LeftAd() { }
    public override void Show_SB_LeftAd() { }
    public override void SB_Hide_Left() { }
    public override bool SB_Right_Ready() => false;
    public override void SB_LoadRight_Ad() { }
    public override void Show_SB_RightAd() { }
    public override void SB_Hide_Right() { }
    public override bool MB_Ready() => false;
    public override void Load_MB_Ad() { }
    public override void Show_MB_Ad() { }
    public override void Hide_MB() { }
}
