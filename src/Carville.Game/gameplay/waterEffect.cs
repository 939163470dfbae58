using Carville.Platform;
using Carville.Platform.Physics;
using Carville.Platform.Vehicle;

namespace Carville.Game.Gameplay;

/// <summary>
/// Marks the player's car (together with layer 13) for every gameplay trigger, and hands the
/// triggers the car's controller. It has no behaviour of its own.
/// </summary>
public sealed class waterEffect : Component
{
    /// <summary>The car's engine-sound component, when it has one.</summary>
    public Component? carAudio;
    public CarController? CarController;

    /// <summary>
    /// The marker of the player's car that this collider belongs to, or null. Car colliders sit
    /// on children of the car root, so the marker is looked up the parent chain; both marks must hold.
    /// </summary>
    public static waterEffect? OfPlayerCar(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer != Layers.PlayerCar) return null;
        var marker = go.GetComponentInParent<waterEffect>();
        return Objects.Alive(marker) ? marker : null;
    }
}
