using Carville.Platform;

namespace Carville.Game.Ads;

/// <summary>
/// The one door to advertising. Game code finds the live facade object at each request
/// (<see cref="Find"/>) and hands over a callback that grants the reward; the concrete ad
/// manager decides which network shows what.
/// </summary>
public abstract class AdsPackageHandler : Component
{
    /// <summary>The reward of a rewarded view.</summary>
    public delegate void AfterAd();

    /// <summary>Runs when the loading overlay closes.</summary>
    public delegate void AfterLoading();

    // One value per banner slot for the whole process; only the ad manager writes them.
    public static LoadingStatus smallBannerleftStatus = LoadingStatus.NotLoaded;
    public static LoadingStatus smallBanneRightstatus = LoadingStatus.NotLoaded;
    public static LoadingStatus Mediumstatus = LoadingStatus.NotLoaded;

    /// <summary>Which rewarded format the next request uses: 0 rewarded video, 1 rewarded interstitial.</summary>
    public int a;

    /// <summary>The overlay shown for a second before an interstitial; inactive until <see cref="ShowInt"/>.</summary>
    public GameObject? Loading;

    public abstract bool SB_LeftReady();
    public abstract void SB_Load_LeftAd();
    public abstract void Show_SB_LeftAd();
    public abstract void SB_Hide_Left();
    public abstract bool SB_Right_Ready();
    public abstract void SB_LoadRight_Ad();
    public abstract void Show_SB_RightAd();
    public abstract void SB_Hide_Right();
    public abstract bool MB_Ready();
    public abstract void Load_MB_Ad();
    public abstract void Show_MB_Ad();
    public abstract void Hide_MB();
    public abstract void Show_iAd();
    public abstract void Show_IrAd(AfterAd? _rewardAfterAd);
    public abstract void Show_RAD(AfterAd? rewardAfterAd);

    /// <summary>
    /// The live facade, searched for at each request; null when the scene has none, and callers
    /// then drop the request silently.
    /// </summary>
    public static AdsPackageHandler? Find() => Objects.FindFirst<AdsPackageHandler>();

    /// <summary>
    /// Alternates between the two rewarded formats. The counter moves on whether or not an ad
    /// was shown, so a failed video still hands the next request to the other format.
    /// </summary>
    public void ShowRewardedVideo(AfterAd? rewardAfterAd)
    {
        if (a == 0)
        {
            Show_RAD(rewardAfterAd);
            a = 1;
        }
        else if (a == 1)
        {
            Show_IrAd(rewardAfterAd);
            a = 0;
        }
    }

    /// <summary>For buttons that show a rewarded video granting nothing.</summary>
    public void ShowRrewardedVideo() => ShowRewardedVideo(GiveRreward);

    public void GiveRreward() { }

    /// <summary>
    /// Shows the loading overlay, which asks for the interstitial one real second later. A call
    /// while the overlay is up only replaces the pending callback.
    /// </summary>
    public void ShowInt(AfterLoading? afterLoading, bool IsTimeScaled)
    {
        adLoading.Notify = afterLoading;
        if (Objects.Alive(Loading)) Loading.SetActive(true);
    }
}
