namespace Carville.Platform.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or block of text on a canvas.</summary>
public class Text : Graphic
{
    public string text = "";
    /// <summary>In reference pixels; scaled with the canvas.</summary>
    public int fontSize = 24;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>A dark copy drawn offset behind the text, for legibility over the 3D scene.</summary>
    public bool shadow;
    public Color shadowColor = new(0, 0, 0, 0.6f);
    /// <summary>Shrinks the font (never below half) until the text fits its rect's width.</summary>
    public bool bestFit;
    /// <summary>Breaks lines at spaces to stay inside the rect's width (explicit line breaks always count).</summary>
    public bool wrap = true;

    public Text() => raycastTarget = false;

    /// <summary>Font size in screen pixels after canvas scale and best fit.</summary>
    public float ResolvedFontSize(float scale, float widthPixels)
    {
        float size = fontSize * scale;
        if (!bestFit || widthPixels <= 0) return size;
        float w = TextMetrics.Width(text, size, bold);
        if (w <= widthPixels) return size;
        return MathF.Max(size * 0.5f, size * widthPixels / w);
    }
}
