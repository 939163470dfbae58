namespace Carville.Platform.UI;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A tinted rectangle (or sprite) on a canvas that can be partly filled.</summary>
public class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    /// <summary>0..1 of the image shown, along its fill method (only for the Filled type).</summary>
    public float fillAmount = 1f;

    /// <summary>Fill actually drawn: 1 for simple images, else the amount clamped to 0..1.</summary>
    public float EffectiveFill => type == ImageType.Filled ? Math.Clamp(float.IsNaN(fillAmount) ? 0 : fillAmount, 0f, 1f) : 1f;
}
