using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Minimap;

/// <summary>A live icon on the map at its object's position: the player, cars, targets.</summary>
public sealed class MinimapMarker : Component
{
    public static readonly LiveList<MinimapMarker> All = new();

    public Color color = Color.Yellow;
    public MinimapMarkerShape shape = MinimapMarkerShape.Dot;
    /// <summary>Icon size in reference pixels.</summary>
    public float size = 12f;
    /// <summary>Targets stay on the map's edge when they are outside it; ordinary cars just vanish.</summary>
    public bool pinToEdge;
    /// <summary>Drawn after the others so the player is never hidden.</summary>
    public int order;

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
