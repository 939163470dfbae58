using System.Globalization;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.App;

/// <summary>The start-up bar with a percentage beside it; opens "MainMenu" by name once full.</summary>
public sealed class splashScreen : Component
{
    public Image? fillBar;
    public Text? fillBarPercentage;
    public bool oneTime;
    public bool single;

    protected override void Awake()
    {
        if (fillBar != null) fillBar.fillAmount = 0f;
        oneTime = false;
        single = false;
    }

    protected override void Update()
    {
        if (fillBar == null) return;
        if (fillBar.fillAmount < 1f) fillBar.fillAmount = MathF.Min(1f, fillBar.fillAmount + splashScene.FillRate * Time.DeltaTime);
        if (fillBarPercentage != null) fillBarPercentage.text = Percent(fillBar.fillAmount);
        if (fillBar.fillAmount >= 1f && !single)
        {
            single = true;
            SceneManager.LoadScene("MainMenu");
        }
    }

    /// <summary>The fill as a whole percentage; halves go to the even neighbour (12.5 → "12%").</summary>
    public static string Percent(float fill) =>
        Math.Round((double)fill * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
}
