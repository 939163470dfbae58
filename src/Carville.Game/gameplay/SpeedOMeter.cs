/*
 * Operate turns an engine speed into a bar fill, a band colour and a needle angle. The first call
 * captures the needle's rest angle, and later calls measure from it, so rotation doesn't build up
 * from frame to frame. A missing bar or needle skips only its own part.
 */
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Gameplay;

public enum TurnAxis { X = 0, Y = 1, Z = 2 }

/// <summary>The rev needle and rev bar of the dashboard.</summary>
public sealed class SpeedOMeter
{
    /// <summary>Engine speed that fills the bar.</summary>
    public const float FullBarRpm = 8500f;

    public GameObject? needle;
    public TurnAxis turnAxis = TurnAxis.Z;
    public float multiplierRotation = -0.0245f;
    /// <summary>The needle's rest angle; -1 until it is captured from the needle itself.</summary>
    public float defRotation = -1f;
    public float currentRotation;
    public float input;
    public float amount;
    public Image? fillBar;
    public List<Color> _colors = new() { Color.Green, Color.Yellow, Color.Red };

    public void Operate(float engineSpeed)
    {
        var euler = Objects.Alive(needle) ? needle.Transform.LocalEulerAngles : default;
        if (defRotation == -1f) defRotation = Axis(euler);
        input = engineSpeed;
        amount = input / 850f;
        // 8500 / 850 / 10 gives 1, a full bar.
        float fill = input / 850f / 10f;
        if (Objects.Alive(fillBar))
        {
            fillBar.fillAmount = fill;
            // Green lasts to about 3825, yellow to about 8075 and red to 8500; beyond that the
            // band is -1 and the last colour stays.
            int band = fill <= 0.45f ? 0 : fill <= 0.95f ? 1 : fill <= 1f ? 2 : -1;
            if (band >= 0 && band < _colors.Count) fillBar.color = _colors[band];
        }
        // At 4000 the needle stands 98 degrees below its rest angle.
        currentRotation = defRotation + input * multiplierRotation;
        if (!Objects.Alive(needle)) return;
        if (turnAxis == TurnAxis.X) euler.X = currentRotation;
        else if (turnAxis == TurnAxis.Y) euler.Y = currentRotation;
        else euler.Z = currentRotation;
        needle.Transform.LocalEulerAngles = euler;
    }

    float Axis(System.Numerics.Vector3 e) => turnAxis == TurnAxis.X ? e.X : turnAxis == TurnAxis.Y ? e.Y : e.Z;
}
