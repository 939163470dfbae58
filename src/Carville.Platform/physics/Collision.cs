using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>What a collision hook receives: the other collider, how many contacts, how hard.</summary>
public sealed class Collision
{
    /// <summary>The other collider (not the receiver's own).</summary>
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    /// <summary>The other collider's body, or null when it is static scenery.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Transform Transform => Collider.Transform;
    public int ContactCount { get; internal set; }
    /// <summary>
    /// The other side's velocity minus the receiver's at the contact, taken as they closed in,
    /// before the impact was resolved: its length is the impact speed.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }
    public float RelativeSpeed => RelativeVelocity.Length();
    public Vector3 ContactPoint { get; internal set; }
}
