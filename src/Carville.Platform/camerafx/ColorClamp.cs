using Carville.Platform.UI;

namespace Carville.Platform.CameraFx;

/// <summary>
/// Holds every colour channel between two colours and then tints it: under water, this keeps the
/// picture in murky greens and blues however bright the sky is.
/// </summary>
public sealed class ColorClamp : CameraEffect
{
    public Color minColor = new(0.0f, 0.10f, 0.15f);
    public Color maxColor = new(0.35f, 0.65f, 0.70f);
    public Color tint = new(0.85f, 1.0f, 1.0f);
}
