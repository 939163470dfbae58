/*
 * Replaces the network calls of AdsPackageHandler with a list of names in call order, so a test
 * can check what was requested without an ad network. The readiness queries answer false and are
 * not recorded. Only the two rewarded calls can run a callback.
 */
using Carville.Game.Ads;

namespace Carville.Game.Tests.Ads;

/// <summary>
/// A stand-in for the ad manager: records every request and grants a rewarded view only when
/// told that the network has one.
/// </summary>
public sealed class FakeAdManager : AdsPackageHandler
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// True from the start, so a test of the no-ad case must clear it before making the request.
    /// </summary>
    public bool HasRewardedAd = true;

    public override bool SB_LeftReady() => false;
    public override void SB_Load_LeftAd() => Calls.Add("SB_Load_LeftAd");
    public override void Show_SB_LeftAd() => Calls.Add("Show_SB_LeftAd");
    public override void SB_Hide_Left() => Calls.Add("SB_Hide_Left");
    public override bool SB_Right_Ready() => false;
    public override void SB_LoadRight_Ad() => Calls.Add("SB_LoadRight_Ad");
    public override void Show_SB_RightAd() => Calls.Add("Show_SB_RightAd");
    public override void SB_Hide_Right() => Calls.Add("SB_Hide_Right");
    public override bool MB_Ready() => false;
    public override void Load_MB_Ad() => Calls.Add("Load_MB_Ad");
    public override void Show_MB_Ad() => Calls.Add("Show_MB_Ad");
    public override void Hide_MB() => Calls.Add("Hide_MB");
    public override void Show_iAd() => Calls.Add("Show_iAd");

    public override void Show_IrAd(AfterAd? _rewardAfterAd)
    {
        Calls.Add("Show_IrAd");
        // The reward runs inside the call and after the name is recorded, so a callback that reads
        // Calls already finds this request.
        if (HasRewardedAd) _rewardAfterAd?.Invoke();
    }

    public override void Show_RAD(AfterAd? rewardAfterAd)
    {
        Calls.Add("Show_RAD");
        if (HasRewardedAd) rewardAfterAd?.Invoke();
    }
}
