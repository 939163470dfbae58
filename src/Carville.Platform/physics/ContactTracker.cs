using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Carville.Platform.Physics.JitterMath;

namespace Carville.Platform.Physics;

/// <summary>
/// Sits in Jitter's narrow phase: applies the layer matrix, turns trigger contacts into
/// overlaps instead of pushes, and remembers which collider pairs touch, so that enter and leave
/// are raised once per pair. Bodies asleep stop being tested, so a pair whose bodies all sleep
/// (or are static) stays as it was: silence is not a leave.
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter, IBroadPhaseFilter
{
    // How close a contact must be to count as touching; farther ones are Jitter's speculative contacts.
    const float TouchSlop = 0.01f;
    const int CollisionGraceSteps = 5;

    readonly PhysicsWorld _world;
    readonly INarrowPhaseFilter? _inner;
    readonly Dictionary<long, ContactPair> _pairs = new(256);
    readonly Stack<ContactPair> _pool = new();
    readonly List<long> _ended = new(64);
    int _step;

    public ContactTracker(PhysicsWorld world, INarrowPhaseFilter? inner)
    {
        _world = world;
        _inner = inner;
    }

    public int PairCount => _pairs.Count;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return true;
        var owners = _world.ShapeOwners;
        if (!owners.TryGetValue(sa, out var a) || !owners.TryGetValue(sb, out var b)) return true;
        return _world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (_inner != null && !_inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        var owners = _world.ShapeOwners;
        if (!owners.TryGetValue(shapeA, out var a) || !owners.TryGetValue(shapeB, out var b)) return true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (trigger && penetration < 0) return false;
        Record(a, b, shapeA, shapeB, V(pointA), trigger, penetration);
        return !trigger;
    }


    internal void Record(Collider a, Collider b, RigidBodyShape shapeA, RigidBodyShape shapeB, Vector3 point, bool trigger, float penetration)
    {
        if (a.Id > b.Id) { (a, b) = (b, a); (shapeA, shapeB) = (shapeB, shapeA); }
        long key = ((long)a.Id << 32) | (uint)b.Id;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        if (!existed)
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
            pair.A = a; pair.B = b;
            pair.Entered = false; pair.Touching = false;
            pair.Approach = Vector3.Zero;
        }
        var p = pair!;
        p.ShapeA = shapeA; p.ShapeB = shapeB;
        p.Trigger = trigger;
        p.LastSeenStep = _step;
        p.Point = point;
        if (!trigger && !p.Entered)
        {
            var rel = PointVelocity(shapeB, point) - PointVelocity(shapeA, point);
            if (rel.LengthSquared() > p.Approach.LengthSquared()) p.Approach = rel;
        }
        if (trigger || penetration > -TouchSlop) p.Touching = true;
    }


    static Vector3 PointVelocity(RigidBodyShape s, Vector3 point)
    {
        var body = s.RigidBody;
        if (body == null) return Vector3.Zero;
        return V(body.Velocity) + Vector3.Cross(V(body.AngularVelocity), point - V(body.Position));
    }

    public void BeginStep(int step) => _step = step;

    /// <summary>Turns this step's reports into enter and leave events.</summary>
    public void EndStep(List<PhysicsEvent> events)
    {
        foreach (var (key, p) in _pairs)
        {
            if (p.LastSeenStep == _step)
            {
                if (p.Touching && !p.Entered)
                {
                    p.Entered = true;
                    events.Add(new PhysicsEvent
                    {
                        Kind = p.Trigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter,
                        A = p.A, B = p.B, Point = p.Point, RelativeVelocity = p.Approach,
                        ContactCount = p.Trigger ? 0 : _world.ContactCount(p.ShapeA, p.ShapeB),
                    });
                }
                p.Touching = false;
                continue;
            }
            if (BothResting(p)) continue;
            // A resting contact can drop out of the narrow phase for a step or two as a body settles
            // or wakes; a collision only ends after a short silence, so one landing is one hit.
            if (!p.Trigger && p.Entered && (_step - p.LastSeenStep <= CollisionGraceSteps || _world.HasArbiter(p.ShapeA, p.ShapeB))) continue;
            _ended.Add(key);
            if (p.Entered && p.Trigger)
                events.Add(new PhysicsEvent { Kind = PhysicsEventKind.TriggerExit, A = p.A, B = p.B });
        }
        foreach (var key in _ended)
        {
            if (_pairs.Remove(key, out var p)) Release(p);
        }
        _ended.Clear();
    }

    static bool BothResting(ContactPair p) => Resting(p.A) && Resting(p.B);

    static bool Resting(Collider c)
    {
        var body = c.Link?.Body;
        return body != null && (body.MotionType == Jitter2.Dynamics.MotionType.Static || !body.IsActive);
    }

    /// <summary>A collider went away: every pair with it ends now, with a leave for the triggers.</summary>
    public void Remove(Collider c, List<PhysicsEvent> events)
    {
        foreach (var (key, p) in _pairs)
        {
            if (p.A != c && p.B != c) continue;
            _ended.Add(key);
            if (p.Entered && p.Trigger)
                events.Add(new PhysicsEvent { Kind = PhysicsEventKind.TriggerExit, A = p.A, B = p.B });
        }
        foreach (var key in _ended)
        {
            if (_pairs.Remove(key, out var p)) Release(p);
        }
        _ended.Clear();
    }

    /// <summary>Is this collider inside that trigger right now (enter raised, no leave yet)?</summary>
    public bool IsInside(Collider a, Collider b)
    {
        if (a.Id < 0 || b.Id < 0) return false;
        if (a.Id > b.Id) (a, b) = (b, a);
        long key = ((long)a.Id << 32) | (uint)b.Id;
        return _pairs.TryGetValue(key, out var p) && p.Entered;
    }

    void Release(ContactPair p)
    {
        p.A = p.B = null!;
        p.ShapeA = p.ShapeB = null!;
        _pool.Push(p);
    }
}
