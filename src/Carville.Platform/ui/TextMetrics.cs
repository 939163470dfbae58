namespace Carville.Platform.UI;

/// <summary>
/// How wide a string is, in pixels at a given font size. The desktop back end plugs in the real
/// font; without one (headless) a fixed advance per character keeps layout testable.
/// </summary>
public static class TextMetrics
{
    public const float ApproxAdvance = 0.55f;

    /// <summary>(text, size in pixels, bold) → width in pixels; null means the approximation.</summary>
    public static Func<string, float, bool, float>? Measure;

    public static float Width(string text, float sizePixels, bool bold = false) =>
        Measure?.Invoke(text, sizePixels, bold) ?? text.Length * sizePixels * ApproxAdvance;

    /// <summary>Top-left of a line of text aligned inside a rect.</summary>
    public static (float X, float Y) Place(ScreenRect rect, TextAnchor align, float width, float sizePixels)
    {
        int col = (int)align % 3, row = (int)align / 3;
        float x = col switch { 0 => rect.X, 1 => rect.CenterX - width * 0.5f, _ => rect.Right - width };
        float y = row switch { 0 => rect.Y, 1 => rect.CenterY - sizePixels * 0.5f, _ => rect.Bottom - sizePixels };
        return (x, y);
    }
}
