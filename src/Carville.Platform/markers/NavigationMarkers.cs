using Carville.Platform.Render;

namespace Carville.Platform.Markers;

/// <summary>
/// The marker system: draws every enabled <see cref="NavigationMarker"/> as seen by
/// <see cref="playerCamera"/>, with distances from <see cref="playerTransform"/>. The game
/// switches both when the player gets in or out of a car.
/// </summary>
public sealed class NavigationMarkers : Component
{
    public static readonly LiveList<NavigationMarkers> All = new();

    public Camera? playerCamera;
    public Transform? playerTransform;
    /// <summary>Distance kept from the screen edge for pinned icons, in reference pixels.</summary>
    public float edgeMargin = 40f;

    /// <summary>The camera used now: the one set, else the main camera.</summary>
    public Camera? ViewCamera => Objects.Alive(playerCamera) && playerCamera.IsActiveAndEnabled ? playerCamera : Camera.main;

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);
}
