using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>
/// Where a widget sits inside its parent: anchors and pivot as fractions of the parent (0,0 is
/// bottom-left), position and size in reference pixels. The UI pass writes the resulting screen
/// rect, alpha and draw order each frame.
/// </summary>
public class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Last laid-out rect in screen pixels.</summary>
    public ScreenRect ScreenRect { get; internal set; }
    /// <summary>Canvas scale (screen pixels per reference pixel) at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;
    /// <summary>Product of the alphas of every CanvasGroup above and on this object.</summary>
    public float Alpha { get; internal set; } = 1f;
    /// <summary>Screen degrees (clockwise as seen) the rect is turned by, its own turn and its parents'.</summary>
    public float Rotation { get; internal set; }
    internal bool GroupInteractable = true;
    internal bool GroupBlocksRaycasts = true;
    internal Canvas? Canvas;
    internal int LayoutFrame = -1;

    /// <summary>Fills the parent, with the given insets.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>A fixed-size rect pinned at one anchor point (pivot on the same point).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }
}
