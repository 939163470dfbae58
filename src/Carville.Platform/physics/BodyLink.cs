using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Carville.Platform.Physics.JitterMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Carville.Platform.Physics;

/// <summary>
/// One simulated body and the scene object it stands for: either a Rigidbody with the colliders
/// below it, or a single static collider. The Jitter body's origin is the centre of mass.
/// </summary>
internal sealed partial class BodyLink
{
    public readonly PhysicsWorld World;
    public readonly Rigidbody? Rigidbody;
    public readonly GameObject Owner;
    public readonly List<Collider> Colliders = new();
    public JBody? Body;
    public bool Dirty;
    public int StaticIndex = -1;
    public Vector3 CenterOfMass;
    readonly List<RigidBodyShape> _shapes = new();
    readonly PoseWatch _watch = new();
    Vector3 _writtenPos;
    Quaternion _writtenRot;
    long _writtenStamp;

    public BodyLink(PhysicsWorld world, Rigidbody? rb, GameObject owner)
    {
        World = world;
        Rigidbody = rb;
        Owner = owner;
    }

    public bool IsStatic => Rigidbody == null;

    public void MarkDirty() => World.MarkDirty(this);

    // ------------------------------------------------------------ building

    public void Rebuild()
    {
        Dirty = false;
        var t = Owner.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        bool fresh = Body == null;
        if (Body == null)
        {
            if (IsStatic && Colliders.Count == 0) return;
            Body = World.Jitter.CreateRigidBody();
            Body.Tag = this;
            if (Rigidbody != null)
            {
                Body.Velocity = J(Rigidbody.PendingVelocity);
                Body.AngularVelocity = J(Rigidbody.PendingAngularVelocity);
            }
        }
        RemoveShapes();
        var invRot = Quaternion.Inverse(rot);
        var comSum = Vector3.Zero;
        float massSum = 0;
        foreach (var c in Colliders)
        {
            var scale = LossyScale(c.Transform);
            if (c is MeshCollider mesh)
            {
                int start = _shapes.Count;
                mesh.CreateShapes(scale, _shapes);
                for (int i = start; i < _shapes.Count; i++) World.ShapeOwners[_shapes[i]] = c;
                continue;
            }
            var inner = c.CreateShape(scale);
            var relPos = Vector3.Transform(c.Transform.TransformPoint(c.Center) - pos, invRot);
            var relRot = Quaternion.Normalize(invRot * c.Transform.Rotation);
            inner.CalculateMassInertia(out _, out var shapeCom, out float shapeMass);
            // Triggers ride along but weigh nothing: a car's big door-detection volume must not
            // move its centre of mass or change how it turns.
            if (!c.IsTrigger)
            {
                comSum += (relPos + Vector3.Transform(V(shapeCom), relRot)) * shapeMass;
                massSum += shapeMass;
            }
            _pendingInner.Add((inner, relPos, relRot, c));
        }
        CenterOfMass = Rigidbody == null ? Vector3.Zero
            : Rigidbody.CenterOfMassSet ? Rigidbody.ChosenCenterOfMass
            : massSum > 0 ? comSum / massSum : Vector3.Zero;
        foreach (var (inner, relPos, relRot, c) in _pendingInner)
        {
            var offset = relPos - CenterOfMass;
            RigidBodyShape shape = offset == Vector3.Zero && relRot == Quaternion.Identity
                ? inner
                : new TransformedShape(inner, J(offset), M(relRot));
            _shapes.Add(shape);
            World.ShapeOwners[shape] = c;
        }
        _pendingInner.Clear();

        Body.MotionType = Rigidbody == null ? MotionType.Static : Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_shapes.Count > 0) Body.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
        if (Colliders.Count > 0)
        {
            Body.Friction = Colliders[0].Friction;
            Body.Restitution = Colliders[0].Bounciness;
        }
        Body.Position = J(pos + Vector3.Transform(CenterOfMass, rot));
        Body.Orientation = J(rot);
        if (Rigidbody != null)
        {
            ApplyMass();
            Body.EnableCcd = Rigidbody.ContinuousCollision;
            ApplyConstraints();
        }
        Remember(pos, rot);
        // Only scenery is polled for moves; a body's own motion comes from its Rigidbody.
        if (IsStatic) _watch.Reset(Owner);
        // New scenery has nothing resting on it to wake, and waking it would make the next step
        // test every new piece against its neighbours: a city's worth of pairs on the first frame.
        if (!(fresh && IsStatic)) Body.SetActivationState(true);
    }

    readonly List<(RigidBodyShape, Vector3, Quaternion, Collider)> _pendingInner = new();

    void RemoveShapes()
    {
        foreach (var s in _shapes) World.ShapeOwners.Remove(s);
        if (Body != null && _shapes.Count > 0) Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        _shapes.Clear();
    }

    public void Destroy()
    {
        RemoveShapes();
        if (Body != null) World.Jitter.Remove(Body);
        Body = null;
        _watch.Release();
    }

    public void ApplyMotionType()
    {
        if (Body == null || Rigidbody == null) return;
        Body.MotionType = Rigidbody.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!Rigidbody.IsKinematic) ApplyMass();
        Body.SetActivationState(true);
    }

    void ApplyMass()
    {
        float mass = Rigidbody!.Mass;
        // Inertia of the solid shapes about the centre of mass, scaled to the body's mass.
        var inertia = new JSymmetricMatrix();
        float solidMass = 0;
        var owners = World.ShapeOwners;
        foreach (var s in _shapes)
        {
            if (!owners.TryGetValue(s, out var c) || c.IsTrigger) continue;
            // Jitter gives it about the body's origin (the centre of mass), offsets included.
            s.CalculateMassInertia(out var si, out _, out float m);
            inertia += si;
            solidMass += m;
        }
        if (solidMass <= 0)
        {
            // A body with no solid colliders still falls and turns: give it a small ball's inertia.
            var unit = JSymmetricMatrix.Identity * (mass * 0.4f * 0.25f);
            Body!.SetMassInertia(in unit, mass, false);
            return;
        }
        inertia = inertia * (mass / solidMass);
        Body!.SetMassInertia(in inertia, mass, false);
    }

    public void ApplyConstraints()
    {
        if (Body == null || Rigidbody == null) return;
        var c = Rigidbody.Constraints;
        var allowed = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        Body.AllowedMotion = allowed;
    }
}
