using Carville.Game.Catalog;
using Carville.Platform;
using Carville.Platform.Render;

namespace Carville.Game.Garage;

/// <summary>The garage's character model: applying a skin recolours its shirt, trousers, skin and hair.</summary>
public sealed class SkinFigure : Component
{
    public Material? shirt;
    public Material? trousers;
    public Material? skin;
    public Material? hair;

    public int AppliedIndex { get; private set; } = -1;

    public void Apply(SkinSpec look)
    {
        if (shirt != null) shirt.color = look.Shirt;
        if (trousers != null) trousers.color = look.Trousers;
        if (skin != null) skin.color = look.Skin;
        if (hair != null) hair.color = look.Hair;
        AppliedIndex = look.Index;
    }
}
