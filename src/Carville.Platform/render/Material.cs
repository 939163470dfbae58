using Carville.Platform.UI;

namespace Carville.Platform.Render;

/// <summary>How a surface looks: a colour times an optional texture, plus light it gives off.</summary>
public sealed class Material
{
    public string name;
    public Color color = Color.White;
    public Texture? mainTexture;
    /// <summary>Added on top of the lit colour, unaffected by light and fog-dimmed only.</summary>
    public Color emissionColor = Color.Black;
    public Texture? emissionTexture;
    /// <summary>False: the colour is shown as it is, with no sun or ambient light.</summary>
    public bool lit = true;
    /// <summary>Draws both faces (flat signs, planes seen from below).</summary>
    public bool doubleSided;
    public bool fog = true;

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public static Material Lit(string name, Color color) => new(name, color);
    public static Material Unlit(string name, Color color) => new(name, color) { lit = false };

    public static Material Emissive(string name, Color color, Color emission) => new(name, color) { emissionColor = emission };

    /// <summary>Nothing shows through a surface of this material: its colour and texture are opaque.</summary>
    public bool IsOpaque => color.A >= 1f && mainTexture is not { IsSeeThrough: true };

    public bool HasEmission => emissionTexture != null || emissionColor.R > 0 || emissionColor.G > 0 || emissionColor.B > 0;
}
