using System.Numerics;

namespace Carville.Platform.UI;

/// <summary>
/// The layout arithmetic, kept free of objects so it can be checked at any window size.
/// Canvas units have their origin at the bottom-left with y up, like the anchors; only the final
/// conversion to screen pixels flips y.
/// </summary>
public static class UiLayout
{
    /// <summary>
    /// Canvas scale for a window: width and height ratios blended in log space, so 0.5 keeps a
    /// layout equally sensible on wide and tall windows.
    /// </summary>
    public static float CanvasScale(Vector2 reference, float screenWidth, float screenHeight, float matchWidthOrHeight)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logW = MathF.Log2(screenWidth / reference.X);
        float logH = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }

    /// <summary>A child's rect inside its parent's rect, both in canvas units (x, y = bottom-left).</summary>
    public static (Vector2 Min, Vector2 Size) Resolve(Vector2 parentMin, Vector2 parentSize,
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Vector2 aMin = parentMin + anchorMin * parentSize;
        Vector2 aMax = parentMin + anchorMax * parentSize;
        Vector2 size = aMax - aMin + sizeDelta;
        Vector2 pivotPos = aMin + (aMax - aMin) * pivot + anchoredPosition;
        return (pivotPos - size * pivot, size);
    }

    /// <summary>Canvas units to screen pixels.</summary>
    public static ScreenRect ToScreen(Vector2 min, Vector2 size, float scale, float screenHeight) =>
        new(min.X * scale, screenHeight - (min.Y + size.Y) * scale, size.X * scale, size.Y * scale);
}
