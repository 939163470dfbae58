namespace Carville.Platform.UI;

/// <summary>A tinted rectangle (or sprite) on a canvas that can be partly filled.</summary>
public class Image : Component
{
    public Color color = Color.White;
    /// <summary>0..1 of the image shown, along its fill method.</summary>
    public float fillAmount = 1f;
}
