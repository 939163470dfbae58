using System.Numerics;

namespace Carville.Platform.Physics;

/// <summary>
/// Makes its object a simulated body. Colliders on the object and its children (down to another
/// Rigidbody) make up its shape. After each physics step the body's pose is written back to the
/// transform; moving the transform by hand teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f;
    bool _kinematic;
    RigidbodyConstraints _constraints;
    Vector3 _centerOfMass;
    internal bool CenterOfMassSet;

    /// <summary>Linear drag: each step velocity is multiplied by 1 / (1 + Drag * dt).</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    /// <summary>Spin is capped at this many radians per second.</summary>
    public float MaxAngularVelocity = 50f;
    /// <summary>Sweeps fast bodies so that they don't pass through thin walls.</summary>
    public bool ContinuousCollision;

    internal BodyLink? Link;
    internal PhysicsWorld? World;
    // State kept while the simulated body does not exist yet (before the first step).
    internal Vector3 PendingVelocity, PendingAngularVelocity;
    // Forces gathered during a step, turned into velocity before the world steps.
    internal Vector3 AccumulatedForce, AccumulatedTorque, AccumulatedAngularAcceleration;
    internal bool HasMoveTarget;
    internal Vector3 MoveTargetPosition;
    internal Quaternion MoveTargetRotation = Quaternion.Identity;

    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); Link?.MarkDirty(); }
    }

    /// <summary>A kinematic body follows its transform (or MovePosition) and pushes dynamic ones.</summary>
    public bool IsKinematic
    {
        get => _kinematic;
        set { if (_kinematic == value) return; _kinematic = value; Link?.ApplyMotionType(); }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; Link?.ApplyConstraints(); }
    }

    /// <summary>Centre of mass in the object's local frame; by default the centre of its shapes.</summary>
    public Vector3 CenterOfMass
    {
        get => Link != null ? Link.CenterOfMass : _centerOfMass;
        set { _centerOfMass = value; CenterOfMassSet = true; Link?.MarkDirty(); }
    }

    internal Vector3 ChosenCenterOfMass => _centerOfMass;

    public void ResetCenterOfMass() { CenterOfMassSet = false; Link?.MarkDirty(); }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    public Vector3 Velocity
    {
        get => Link?.Velocity ?? PendingVelocity;
        set { if (Link != null) Link.Velocity = value; else PendingVelocity = value; }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Link?.AngularVelocity ?? PendingAngularVelocity;
        set { if (Link != null) Link.AngularVelocity = value; else PendingAngularVelocity = value; }
    }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: AccumulatedForce += force; break;
            case ForceMode.Acceleration: AccumulatedForce += force * _mass; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        Link?.Wake();
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Transform.Rotation), mode);

    /// <summary>A force at a world point: it pushes the centre of mass and turns the body about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_kinematic) return;
        switch (mode)
        {
            case ForceMode.Force: AccumulatedTorque += torque; break;
            case ForceMode.Acceleration: AccumulatedAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += Link?.ApplyInverseInertia(torque) ?? torque / _mass; break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
        Link?.Wake();
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, Transform.Rotation), mode);

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    /// <summary>Moves to a pose by the next step: kinematic bodies sweep there and push what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!HasMoveTarget) MoveTargetRotation = Transform.Rotation;
        MoveTargetPosition = position;
        SetMoveTarget();
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!HasMoveTarget) MoveTargetPosition = Transform.Position;
        MoveTargetRotation = Quaternion.Normalize(rotation);
        SetMoveTarget();
    }

    void SetMoveTarget()
    {
        if (_kinematic) { HasMoveTarget = true; return; }
        // A dynamic body has no path to sweep: it is placed there, keeping its velocity.
        Transform.SetPositionAndRotation(MoveTargetPosition, MoveTargetRotation);
        Link?.Teleport(MoveTargetPosition, MoveTargetRotation);
    }

    /// <summary>Puts the body at a pose at once, with no sweep and no pending move, at rest.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        HasMoveTarget = false;
        PendingVelocity = PendingAngularVelocity = Vector3.Zero;
        Transform.SetPositionAndRotation(position, Quaternion.Normalize(rotation));
        if (Link == null) return;
        Link.Velocity = Vector3.Zero;
        Link.AngularVelocity = Vector3.Zero;
        Link.Teleport(Transform.Position, Transform.Rotation);
    }

    public bool IsSleeping => Link?.IsSleeping ?? false;
    public void Sleep() => Link?.Sleep();
    public void WakeUp() => Link?.Wake();

    protected internal override void OnEnable() => PhysicsWorld.For(GameObject.Engine).RigidbodyEnabled(this);

    protected internal override void OnDisable() => World?.RigidbodyDisabled(this);
}
