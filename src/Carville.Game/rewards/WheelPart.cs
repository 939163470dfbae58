using System.Globalization;
using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.UI;

namespace Carville.Game.Rewards;

/// <summary>One segment of the wheel. The pointer entering it makes it the selected prize.</summary>
public sealed class WheelPart : Component, ITrigger2DReceiver
{
    public Image? spRend;
    public Text? valueText;
    public Collider2D? pointCollider;
    public int myIndex;

    protected override void Awake()
    {
        myIndex = SiblingIndex();
        var prizes = FortuneWheelConfig.Instance?.prizes;
        if (Objects.Alive(valueText) && prizes != null && myIndex < prizes.Length)
            valueText.text = prizes[myIndex].ToString(CultureInfo.InvariantCulture);
    }

    int SiblingIndex()
    {
        var parent = GameObject.Parent;
        if (parent == null) return 0;
        var siblings = parent.Children;
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i] == GameObject) return i;
        return 0;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Everything on the wheel overlaps its neighbours; only the pointer picks a segment.
        var wheel = FortuneWheel.Instance;
        if (wheel != null && !wheel.IsOnWheel(other)) wheel.SelectedReward = SiblingIndex();
    }

    public void OnTriggerExit2D(Collider2D other) { }
}
