using Carville.Platform.UI;

namespace Carville.Platform.Render;

/// <summary>A sky drawn behind everything: a gradient from the zenith through the horizon to below, and a sun disc.</summary>
public sealed class SkyMaterial
{
    public string name;
    public Color topColor;
    public Color horizonColor;
    public Color bottomColor;
    public Color sunColor = new(1f, 0.95f, 0.8f);
    /// <summary>Angular radius of the sun disc in degrees; 0 hides it.</summary>
    public float sunSize = 2.5f;

    public SkyMaterial(string name, Color top, Color horizon, Color bottom)
    {
        this.name = name;
        topColor = top;
        horizonColor = horizon;
        bottomColor = bottom;
    }

    /// <summary>
    /// The sky colour seen along a direction of this elevation (-1 straight down .. 1 straight up).
    /// Shared by the back end and the tests so both agree on what the sky looks like.
    /// </summary>
    public Color Sample(float elevation)
    {
        if (elevation >= 0)
        {
            // Most of the change happens close to the horizon, the way a real sky brightens there.
            float t = MathF.Pow(MathUtil.Clamp01(elevation), 0.5f);
            return Mix(horizonColor, topColor, t);
        }
        // Just below the horizon the sky keeps the horizon colour, so a renderer may leave that
        // band (nearly always hidden by the ground) to a clear in the horizon colour without a seam.
        float b = MathF.Pow(MathUtil.Clamp01((-elevation - HorizonBand) / (1f - HorizonBand)), 0.5f);
        return Mix(horizonColor, bottomColor, b);
    }

    /// <summary>How far below the horizon (as the sine of the angle) the horizon colour holds.</summary>
    public const float HorizonBand = 0.08f;

    static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
