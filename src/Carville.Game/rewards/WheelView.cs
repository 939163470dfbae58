using System.Numerics;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>
/// Draws the turning wheel. Widgets cannot be turned, so the wedges are radial fills that all
/// start at the top: painted from the longest to the shortest, each one leaves visible exactly
/// its own segment. Labels and pegs ride on the turning rotor (and each label on its turned
/// segment), so they are placed once in their parents' frames and the layout turns them.
/// </summary>
public sealed class WheelView : Component
{
    public FortuneWheel? wheel;
    /// <summary>A full disc under the wedges, in the colour of the segment that crosses the top.</summary>
    public Image? disc;
    /// <summary>Wedge images in drawing order; which segment each one paints changes as the wheel turns.</summary>
    public Image[] wedges = Array.Empty<Image>();
    public Color[] segmentColors = { Color.White, Color.Black };
    public RectTransform[] labels = Array.Empty<RectTransform>();
    public float labelRadius = 180f;
    public RectTransform[] pegs = Array.Empty<RectTransform>();
    public float pegRadius = 250f;
    public RectTransform[] lights = Array.Empty<RectTransform>();
    public float lightRadius = 275f;

    float _drawnAngle = float.NaN;

    protected override void Start()
    {
        // The lights stay put; the wheel gave each its angle when it woke.
        for (int k = 0; k < lights.Length; k++)
        {
            float a = 90f + lights[k].Transform.LocalEulerAngles.Z;
            lights[k].anchoredPosition = Polar(a, lightRadius);
        }
        // A label's segment is already turned to its place on the wheel: straight up in that
        // frame is the segment's centre line. Pegs sit between segments on the unturned rotor.
        float step = Objects.Alive(wheel) ? wheel.anglePerReward : 0f;
        for (int i = 0; i < labels.Length; i++) labels[i].anchoredPosition = Polar(90f, labelRadius);
        for (int i = 0; i < pegs.Length; i++) pegs[i].anchoredPosition = Polar(90f - (i + 0.5f) * step, pegRadius);
    }

    protected override void LateUpdate()
    {
        if (!Objects.Alive(wheel)) return;
        float angle = wheel.WheelAngle;
        if (angle == _drawnAngle) return;
        _drawnAngle = angle;
        int n = Math.Min(wheel.rewardCount, wedges.Length);
        if (n == 0) return;
        float step = wheel.anglePerReward;
        float width = 360f / n;
        // Clockwise from the top, segment i ends at i × step − angle + width / 2.
        int first = 0;
        float smallest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float end = Wrap(i * step - angle + width * 0.5f);
            if (end < smallest) { smallest = end; first = i; }
        }
        if (Objects.Alive(disc)) disc.color = ColorOf(first);
        for (int k = 0; k < n; k++)
        {
            int s = ((first - 1 - k) % n + n) % n;
            var img = wedges[k];
            img.fillAmount = Wrap(s * step - angle + width * 0.5f) / 360f;
            img.color = ColorOf(s);
        }
    }

    Color ColorOf(int segment) => segmentColors[segment % segmentColors.Length];

    static float Wrap(float deg)
    {
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }

    static Vector2 Polar(float degrees, float radius)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r) * radius, MathF.Sin(r) * radius);
    }
}
