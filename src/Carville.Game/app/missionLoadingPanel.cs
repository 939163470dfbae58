using Carville.Game.Ads;
using Carville.Platform;
using Carville.Platform.UI;
using Carville.Platform.Vehicle;

namespace Carville.Game.App;

/// <summary>
/// The loading panel before a phone mission's level: holds the car still for a 4 s bar, asks
/// for one interstitial at 85 %, then starts the count-down and the level timer.
/// </summary>
public sealed class missionLoadingPanel : Component
{
    public Image? fillBar;
    public bool oneTime;
    /// <summary>The minimap, hidden while the panel is up.</summary>
    public GameObject? map;
    /// <summary>The gameplay scene's timed ad offer, when it has one.</summary>
    public IAdBreakTimer? timerScript;

    public const float FillRate = 0.25f;
    public const float AdPoint = 0.85f;

    protected override void OnEnable()
    {
        if (Objects.Alive(map)) map.SetActive(false);
    }

    protected override void Awake()
    {
        if (fillBar != null) fillBar.fillAmount = 0f;
        oneTime = false;
        var body = Objects.FindFirst<CarController>()?.Body;
        if (Objects.Alive(body)) body.IsKinematic = true;
    }

    protected override void Update()
    {
        if (fillBar == null) return;
        if (fillBar.fillAmount < 1f)
        {
            fillBar.fillAmount = MathF.Min(1f, fillBar.fillAmount + FillRate * Time.DeltaTime);
            if (fillBar.fillAmount >= AdPoint && !oneTime)
            {
                AdsPackageHandler.Find()?.ShowInt(null, false);
                timerScript?.checkInterstitial();
                oneTime = true;
            }
            if (fillBar.fillAmount < 1f) return;
        }
        Objects.FindFirst<StartView>()?.call();
        Objects.FindFirst<ILevelTimerHost>()?.startTimer();
        if (Objects.Alive(map)) map.SetActive(true);
        GameObject.SetActive(false);
    }
}
