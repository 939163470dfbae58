using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>A peg between two segments: it ticks each time it passes the pointer.</summary>
public sealed class DotForSound : Component, ITrigger2DReceiver
{
    public Image? pointSprite;

    protected override void Awake() => pointSprite ??= GetComponent<Image>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        var wheel = FortuneWheel.Instance;
        if (wheel != null && !wheel.IsOnWheel(other)) wheel.PlayHitClip();
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
