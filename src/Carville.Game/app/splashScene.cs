using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>The start-up bar: fills in 5 s of game time, then opens build index 2 once.</summary>
public sealed class splashScene : Component
{
    public Image? fillBar;
    public bool oneTime;
    public bool single;

    /// <summary>Fill per second of game time: a 5 s bar.</summary>
    public const float FillRate = 0.2f;

    protected override void Awake()
    {
        if (fillBar != null) fillBar.fillAmount = 0f;
        oneTime = false;
        single = false;
    }

    protected override void Update()
    {
        if (fillBar == null) return;
        if (fillBar.fillAmount < 1f) fillBar.fillAmount = MathF.Min(1f, fillBar.fillAmount + FillRate * Time.DeltaTime);
        if (fillBar.fillAmount >= 1f && !single)
        {
            single = true;
            SceneManager.LoadScene(2);
        }
    }
}
