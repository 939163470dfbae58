using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>What a collision hook receives: the other collider, how many contacts, how hard.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public int ContactCount { get; internal set; }
    public Vector3 RelativeVelocity { get; internal set; }
    public float RelativeSpeed => RelativeVelocity.Length();
    public Vector3 ContactPoint { get; internal set; }
}
