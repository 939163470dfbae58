namespace Carville.Platform.UI;

/// <summary>A line or block of text on a canvas.</summary>
public class Text : Component
{
    public string text = "";
    public Color color = Color.White;
    public int fontSize = 24;
}
