using System.Numerics;

namespace Carville.Platform.Physics;

internal enum PhysicsEventKind : byte { TriggerEnter, TriggerExit, CollisionEnter }

/// <summary>A hook to raise once the step's bookkeeping is done, so that hooks may change the world freely.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider A, B;
    public Vector3 RelativeVelocity;
    public Vector3 Point;
    public int ContactCount;
}
