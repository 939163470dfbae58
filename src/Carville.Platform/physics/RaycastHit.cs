using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>Where a ray or sweep met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;
    /// <summary>The body the collider belongs to; null for static scenery.</summary>
    public Rigidbody? Rigidbody;
    public readonly Transform Transform => Collider.Transform;
}
