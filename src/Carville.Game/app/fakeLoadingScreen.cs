using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>
/// The loading scene that carries nearly every scene change: a 6 s bar with at most one
/// interstitial at 85 %, then the scene named under "fakeScene" loads in the background.
/// </summary>
public sealed class fakeLoadingScreen : Component
{
    public Image? fillBar;
    /// <summary>The "loading an ad" notice, up while an interstitial is pending.</summary>
    public GameObject? adIsLoading;
    public bool oneTime;
    public bool single;
    public AdsPackageHandler? adHandler;

    public const float FillRate = 0.2f;
    public const float AdPoint = 0.85f;
    public const float AdPauseSeconds = 1f;

    protected override void Awake()
    {
        if (fillBar != null) fillBar.fillAmount = 0f;
        adHandler = AdsPackageHandler.Find();
        if (adHandler != null)
        {
            adHandler.Show_MB_Ad();
            adHandler.SB_Hide_Left();
        }
        adIsLoading?.SetActive(PrefStore.readInt("adShowMore") == 5);
    }

    protected override void Start() => StartSequence(Loading());

    IEnumerator<Wait> Loading()
    {
        while (true)
        {
            float fill = fillBar?.fillAmount ?? 1f;
            if (fill < 1f)
            {
                fill = MathF.Min(1f, fill + FillRate * Time.DeltaTime);
                fillBar!.fillAmount = fill;
                if (fill >= AdPoint && !oneTime)
                {
                    if (PrefStore.readInt("adShowMore") == 5)
                    {
                        if (Objects.Alive(adHandler)) adHandler.ShowInt(null, false);
                        PrefStore.writeInt("adShowMore", 1);
                    }
                    yield return Wait.ForSeconds(AdPauseSeconds);
                    if (Objects.Alive(adHandler))
                    {
                        adHandler.Hide_MB();
                        adHandler.Show_SB_LeftAd();
                    }
                    adIsLoading?.SetActive(false);
                    oneTime = true;
                }
                yield return Wait.NextFrame;
                continue;
            }
            if (single) yield break;
            var load = StartDestination();
            while (load != null && !load.IsDone) yield return Wait.NextFrame;
            single = true;
            yield break;
        }
    }

    /// <summary>
    /// A destination that is empty or not in the build would leave the player on a full bar
    /// for ever; send them back to the main menu instead.
    /// </summary>
    static SceneLoad? StartDestination()
    {
        string destination = PrefStore.readString("fakeScene");
        if (destination.Length > 0 && SceneManager.Exists(destination))
            return SceneManager.LoadSceneAsync(destination);
        Log.Error($"loading: scene '{destination}' cannot be loaded, going back to {SceneRoute.MainMenu}");
        if (destination != SceneRoute.MainMenu && SceneManager.Exists(SceneRoute.MainMenu))
            return SceneManager.LoadSceneAsync(SceneRoute.MainMenu);
        return null;
    }
}
