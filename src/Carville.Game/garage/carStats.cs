using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Garage;

/// <summary>
/// A car's statistics panel: each bar eases towards its value every physics step, so a panel
/// that comes into view animates from where its bars last stood.
/// </summary>
public sealed class carStats : Component
{
    public Image? speed;
    public float speedValue;
    public Image? handling;
    public float handlingValue;
    public Image? accelerator;
    public float acceleratorValue;
    public Image? grip;
    public float gripValue;
    public Image? nos;
    public float nosValue;
    /// <summary>The brakes bar; this game's cars show braking too.</summary>
    public Image? brake;
    public float brakeValue;

    public const float BarRate = 3f;
    public const float AcceleratorRate = 2f;

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        Ease(speed, speedValue, BarRate, dt);
        Ease(handling, handlingValue, BarRate, dt);
        Ease(accelerator, acceleratorValue, AcceleratorRate, dt);
        Ease(grip, gripValue, BarRate, dt);
        Ease(nos, nosValue, BarRate, dt);
        Ease(brake, brakeValue, BarRate, dt);
    }

    static void Ease(Image? bar, float target, float rate, float dt)
    {
        if (bar == null) return;
        float k = Math.Clamp(rate * dt, 0f, 1f);
        bar.fillAmount += (target - bar.fillAmount) * k;
    }
}
