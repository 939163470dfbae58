using System.Numerics;
using Jitter2.LinearMath;
using static Carville.Platform.Physics.JitterMath;

namespace Carville.Platform.Physics;

/// <summary>What a body does around each step: forces in, poses out.</summary>
internal sealed partial class BodyLink
{
    public Vector3 Velocity
    {
        get => Body != null ? V(Body.Velocity) : Rigidbody?.PendingVelocity ?? Vector3.Zero;
        set
        {
            if (Body == null) { if (Rigidbody != null) Rigidbody.PendingVelocity = value; return; }
            Body.Velocity = J(value);
            if (value != Vector3.Zero) Wake();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body != null ? V(Body.AngularVelocity) : Rigidbody?.PendingAngularVelocity ?? Vector3.Zero;
        set
        {
            if (Body == null) { if (Rigidbody != null) Rigidbody.PendingAngularVelocity = value; return; }
            Body.AngularVelocity = J(value);
            if (value != Vector3.Zero) Wake();
        }
    }

    public bool IsSleeping => Body != null && !Body.IsActive;

    public void Wake()
    {
        if (Body != null && !Body.IsActive) Body.SetActivationState(true);
    }

    public void Sleep() => Body?.SetActivationState(false);

    public Vector3 ApplyInverseInertia(Vector3 v)
    {
        if (Body == null) return v / (Rigidbody?.Mass ?? 1f);
        var inv = Body.Data.InverseInertiaWorld;
        return V(JVector.Transform(J(v), inv));
    }

    /// <summary>Places the body at a transform pose at once (velocity kept).</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        if (Body == null) return;
        Body.Position = J(position + Vector3.Transform(CenterOfMass, rotation));
        Body.Orientation = J(rotation);
        Remember(Owner.Transform.Position, Owner.Transform.Rotation);
        Wake();
    }

    /// <summary>Scenery follows its transform: moved or turned scenery moves its body.</summary>
    public void PreStepStatic()
    {
        if (Body == null) return;
        int change = _watch.Check();
        if (change == 0) return;
        if (change == 2) { MarkDirty(); return; }
        var t = Owner.Transform;
        Body.Position = J(t.Position);
        Body.Orientation = J(t.Rotation);
        _watch.Reset(Owner);
    }

    public void PreStep(float dt)
    {
        var rb = Rigidbody!;
        var body = Body!;
        if (rb.IsKinematic) { PreStepKinematic(rb, dt); return; }

        // Only a write to the transform or a parent since the body last placed it can be a teleport;
        // a pile of resting crates then costs no world-pose sums at all.
        if (Owner.Transform.ChainStamp() > _writtenStamp)
        {
            var t = Owner.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            if (pos != _writtenPos || rot != _writtenRot) Teleport(pos, rot);
            else _writtenStamp = Transform.LastStamp;
        }

        if (rb.AccumulatedForce != Vector3.Zero || rb.AccumulatedTorque != Vector3.Zero || rb.AccumulatedAngularAcceleration != Vector3.Zero)
        {
            var v = V(body.Velocity) + rb.AccumulatedForce / rb.Mass * dt;
            var w = V(body.AngularVelocity) + (ApplyInverseInertia(rb.AccumulatedTorque) + rb.AccumulatedAngularAcceleration) * dt;
            body.Velocity = J(v);
            body.AngularVelocity = J(w);
            rb.AccumulatedForce = rb.AccumulatedTorque = rb.AccumulatedAngularAcceleration = Vector3.Zero;
            Wake();
        }
        var spin = V(body.AngularVelocity);
        float max = rb.MaxAngularVelocity;
        if (max > 0 && spin.LengthSquared() > max * max) body.AngularVelocity = J(Vector3.Normalize(spin) * max);

        // Jitter multiplies velocity by (1 - factor) each step; this factor gives v / (1 + drag * dt).
        float lin = rb.Drag > 0 ? rb.Drag * dt / (1 + rb.Drag * dt) : 0;
        float ang = rb.AngularDrag > 0 ? rb.AngularDrag * dt / (1 + rb.AngularDrag * dt) : 0;
        // Written only on change: some of these setters do bookkeeping inside Jitter.
        if (body.Damping != (lin, ang)) body.Damping = (lin, ang);
        if (body.AffectedByGravity != rb.UseGravity) body.AffectedByGravity = rb.UseGravity;
        if (body.EnableCcd != rb.ContinuousCollision) body.EnableCcd = rb.ContinuousCollision;
    }

    const float KinematicSnapDistance = 1e-3f;
    const float KinematicSnapCos = 1f - 1e-6f; // about a sixth of a degree
    Vector3 _kinematicTargetPos;
    Quaternion _kinematicTargetRot;

    void PreStepKinematic(Rigidbody rb, float dt)
    {
        var body = Body!;
        var t = Owner.Transform;
        var tpos = rb.HasMoveTarget ? rb.MoveTargetPosition : t.Position;
        var trot = rb.HasMoveTarget ? rb.MoveTargetRotation : t.Rotation;
        _kinematicTargetPos = tpos;
        _kinematicTargetRot = trot;
        var targetCom = tpos + Vector3.Transform(CenterOfMass, trot);
        var v = (targetCom - V(body.Position)) / dt;
        var dq = trot * Quaternion.Inverse(Q(body.Orientation));
        if (dq.W < 0) dq = -dq;
        var w = Vector3.Zero;
        float sinHalf = new Vector3(dq.X, dq.Y, dq.Z).Length();
        if (sinHalf > 1e-6f)
        {
            float angle = 2f * MathF.Atan2(sinHalf, dq.W);
            w = new Vector3(dq.X, dq.Y, dq.Z) / sinHalf * (angle / dt);
        }
        body.Velocity = J(v);
        body.AngularVelocity = J(w);
        body.AffectedByGravity = false;
        if (v != Vector3.Zero || w != Vector3.Zero) Wake();
    }

    public void PostStep()
    {
        var rb = Rigidbody!;
        var body = Body!;
        var t = Owner.Transform;
        if (rb.IsKinematic)
        {
            // The step carried the body to its target by the move's velocity. Writing the pose again
            // re-files it in the broad phase, so that is only done when rounding left it visibly off;
            // smaller errors cannot pile up, as the next step aims from where the body really is.
            // The velocity of the move stays readable (traffic speed) until the next step.
            var targetCom = _kinematicTargetPos + Vector3.Transform(CenterOfMass, _kinematicTargetRot);
            if (Vector3.DistanceSquared(V(body.Position), targetCom) > KinematicSnapDistance * KinematicSnapDistance)
                body.Position = J(targetCom);
            if (MathF.Abs(Quaternion.Dot(Q(body.Orientation), _kinematicTargetRot)) < KinematicSnapCos)
                body.Orientation = J(_kinematicTargetRot);
            if (rb.HasMoveTarget) t.SetPositionAndRotation(_kinematicTargetPos, _kinematicTargetRot);
            rb.HasMoveTarget = false;
            return;
        }
        if (!body.IsActive) return;
        var rot = Quaternion.Normalize(Q(body.Orientation));
        var pos = V(body.Position) - Vector3.Transform(CenterOfMass, rot);
        if (t.Parent == null)
        {
            t.LocalPosition = pos;
            t.LocalRotation = rot;
            Remember(pos, rot);
            return;
        }
        t.SetPositionAndRotation(pos, rot);
        // Read back what the parent chain made of it, so the next step doesn't take rounding for a teleport.
        Remember(t.Position, t.Rotation);
    }

    /// <summary>The pose this link last gave its transform (or found there), and when.</summary>
    void Remember(Vector3 pos, Quaternion rot)
    {
        _writtenPos = pos;
        _writtenRot = rot;
        _writtenStamp = Transform.LastStamp;
    }
}
