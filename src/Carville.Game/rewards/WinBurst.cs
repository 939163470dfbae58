using System.Numerics;
using Carville.Platform;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>The win effect: coins thrown out from the centre, slowing and fading while it is shown.</summary>
public sealed class WinBurst : Component
{
    public RectTransform[] coins = Array.Empty<RectTransform>();
    public float speed = 360f;
    public float seconds = 2.5f;

    float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        Place();
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Place();
    }

    void Place()
    {
        float f = Math.Clamp(_t / seconds, 0f, 1f);
        // Eased so the coins fly out fast and hang at the end.
        float reach = speed * seconds * 0.5f * (1f - (1f - f) * (1f - f));
        for (int i = 0; i < coins.Length; i++)
        {
            float a = i * MathF.Tau / coins.Length + (i % 2) * 0.2f;
            float r = reach * (0.6f + 0.4f * (i % 3) / 2f);
            coins[i].anchoredPosition = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
