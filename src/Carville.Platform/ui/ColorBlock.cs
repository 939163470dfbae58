namespace Carville.Platform.UI;

/// <summary>Tints a selectable multiplies onto its target graphic in each state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.92f, 0.92f, 0.92f),
        pressedColor = new Color(0.75f, 0.75f, 0.75f),
        disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f),
    };
}
