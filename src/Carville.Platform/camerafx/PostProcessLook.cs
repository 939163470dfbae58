namespace Carville.Platform.CameraFx;

/// <summary>
/// The garage's richer look in one pass: a soft glow around bright parts, exposure, contrast and
/// saturation, and a vignette darkening the corners.
/// </summary>
public sealed class PostProcessLook : CameraEffect
{
    /// <summary>How much of the glow of bright parts is added.</summary>
    public float bloom = 0.35f;
    /// <summary>Brightness above which a pixel glows.</summary>
    public float bloomThreshold = 0.7f;
    public float exposure = 1.05f;
    public float contrast = 1.1f;
    public float saturation = 1.15f;
    /// <summary>0 leaves the corners alone, 1 darkens them fully.</summary>
    public float vignette = 0.35f;
}
