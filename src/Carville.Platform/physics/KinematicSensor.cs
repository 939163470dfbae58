using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using static Carville.Platform.Physics.JitterMath;

namespace Carville.Platform.Physics;

/// <summary>
/// Jitter never tests a kinematic body against static or other kinematic ones, yet a trigger
/// should still notice a kinematic body passing through it (traffic, a lift), or a kinematic
/// trigger passing over scenery. This pass finds those overlaps and reports them like the
/// narrow phase does.
/// </summary>
internal sealed class KinematicSensor
{
    readonly PhysicsWorld _world;
    readonly ContactTracker _contacts;

    public KinematicSensor(PhysicsWorld world, ContactTracker contacts)
    {
        _world = world;
        _contacts = contacts;
    }

    /// <summary>Tests one awake kinematic body's shapes against the non-dynamic shapes it overlaps.</summary>
    public void Sense(BodyLink link)
    {
        var body = link.Body;
        if (body == null || !body.IsActive) return;
        var tree = _world.Jitter.DynamicTree;
        var owners = _world.ShapeOwners;
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var sa = shapes[i];
            if (!owners.TryGetValue(sa, out var a)) continue;
            _candidates.Clear();
            var box = sa.WorldBoundingBox;
            tree.Query(_candidates, in box);
            for (int j = 0; j < _candidates.Count; j++)
            {
                if (_candidates[j] is not RigidBodyShape sb || sb.RigidBody == body) continue;
                if (sb.RigidBody.MotionType == MotionType.Dynamic) continue;
                if (!owners.TryGetValue(sb, out var b) || !(a.IsTrigger || b.IsTrigger)) continue;
                if (!_world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer)) continue;
                var ob = sb.RigidBody;
                var pa = body.Position; var qa = body.Orientation;
                var pb = ob.Position; var qb = ob.Orientation;
                if (!NarrowPhase.Overlap(in sa, in sb, in qa, in qb, in pa, in pb)) continue;
                _contacts.Record(a, b, sa, sb, V(pa), true, 0f);
            }
        }
        _candidates.Clear();
    }

    readonly List<IDynamicTreeProxy> _candidates = new(32);
}
