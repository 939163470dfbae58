using Carville.Platform.Render;
using Carville.Platform.UI;

namespace Carville.Platform.Markers;

/// <summary>A place the player is guided to: an icon over it on screen, pinned to the screen edge when out of view.</summary>
public sealed class NavigationMarker : Component
{
    public static readonly LiveList<NavigationMarker> All = new();

    public Color color = new(1f, 0.8f, 0.1f);
    /// <summary>Icon size in reference pixels.</summary>
    public float size = 30f;
    /// <summary>Height above the object's position where the icon sits.</summary>
    public float heightOffset = 3f;
    /// <summary>Show the distance in metres under the icon.</summary>
    public bool showDistance = true;
    /// <summary>Keep the icon on the screen edge when the place is out of view.</summary>
    public bool showOffScreen = true;

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
