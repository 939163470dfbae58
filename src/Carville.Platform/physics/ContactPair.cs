using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Carville.Platform.Physics;

/// <summary>Two colliders the narrow phase found touching (or a trigger and what is inside it).</summary>
internal sealed class ContactPair
{
    public Collider A = null!, B = null!;
    public RigidBodyShape ShapeA = null!, ShapeB = null!;
    public bool Trigger;
    /// <summary>Enter has been raised: a leave is owed when the pair ends.</summary>
    public bool Entered;
    public bool Touching;
    public int LastSeenStep;
    /// <summary>Fastest closing velocity seen before the touch (B's velocity minus A's at the contact point).</summary>
    public Vector3 Approach;
    public Vector3 Point;
}
