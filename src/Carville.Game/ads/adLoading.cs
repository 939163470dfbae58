using Carville.Platform;

namespace Carville.Game.Ads;

/// <summary>
/// The overlay behind an interstitial: covers the screen for one second of real time (so it
/// also ends behind a pause), then asks the facade for the interstitial.
/// </summary>
public sealed class adLoading : Component
{
    public AdsPackageHandler? handler;

    /// <summary>The pending after-overlay callback; set by ShowInt and kept after it runs.</summary>
    public static AdsPackageHandler.AfterLoading? Notify;

    const float ShowSeconds = 1f;

    protected override void OnEnable() => StartSequence(CloseLater());

    IEnumerator<Wait> CloseLater()
    {
        yield return Wait.ForRealSeconds(ShowSeconds);
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (Objects.Alive(handler)) handler.Show_iAd();
        Notify?.Invoke();
    }
}
