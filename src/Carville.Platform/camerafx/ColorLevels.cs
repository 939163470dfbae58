namespace Carville.Platform.CameraFx;

/// <summary>
/// Photo-style levels: input black and white points stretch the range, gamma bends the mid-tones,
/// and the output points squeeze the result. The garage's cheap look on small devices.
/// </summary>
public sealed class ColorLevels : CameraEffect
{
    public float inputBlack = 0.04f;
    public float inputWhite = 0.92f;
    public float gamma = 1.1f;
    public float outputBlack;
    public float outputWhite = 1f;

    /// <summary>The mapping of one channel value, the same one the shader runs.</summary>
    public float Apply(float v)
    {
        float range = MathF.Max(1e-4f, inputWhite - inputBlack);
        float t = MathUtil.Clamp01((v - inputBlack) / range);
        t = MathF.Pow(t, 1f / MathF.Max(1e-3f, gamma));
        return outputBlack + (outputWhite - outputBlack) * t;
    }
}
