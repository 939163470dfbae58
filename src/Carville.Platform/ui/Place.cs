using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>
/// Where a factory-built widget goes. <see cref="At"/> pins a fixed-size rect at an anchor of the
/// parent (the pivot on the same point, so (Anchor.TopRight, -20, -20) sits 20 px in from that corner);
/// <see cref="Fill"/> and <see cref="Span"/> stretch with the parent.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    public static Place At(Vector2 anchor, float x, float y, float width, float height) =>
        new(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));

    /// <summary>Centred on the parent, offset by (x, y).</summary>
    public static Place Center(float x, float y, float width, float height) => At(Anchor.Center, x, y, width, height);

    public static Place Fill => Span(Vector2.Zero, Vector2.One);

    /// <summary>Stretches between two anchor points of the parent, inset by a margin on every side.</summary>
    public static Place Span(Vector2 anchorMin, Vector2 anchorMax, float margin = 0) =>
        new(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2 * margin, -2 * margin));

    public void ApplyTo(RectTransform rt)
    {
        rt.anchorMin = AnchorMin;
        rt.anchorMax = AnchorMax;
        rt.pivot = Pivot;
        rt.anchoredPosition = Position;
        rt.sizeDelta = Size;
    }
}
