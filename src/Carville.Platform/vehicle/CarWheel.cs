using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// A ray-cast wheel. Its object sits at the top of the suspension travel; each step the car
/// casts a ray down from there, springs the body up and turns the tyre's slip into grip.
/// The car steps its wheels itself (<see cref="CarController"/>), so every car steps them in the
/// same order; only while the controller is switched off do the wheels step the parked car.
/// </summary>
public partial class CarWheel : Component
{
    public float Radius = 0.34f;
    public float SuspensionTravel = 0.3f;
    public float Spring = 38000f;
    public float Damper = 3600f;
    public bool Steerable;
    public bool Driven;
    /// <summary>Rear wheels: locked by the handbrake, and theirs is the rear grip of the preset.</summary>
    public bool Rear;
    /// <summary>Where skid marks go (none: the wheel marks nothing).</summary>
    public SkidmarksManager? Skidmarks;

    // Read-outs of the last step.
    public bool IsGrounded { get; private set; }
    public RaycastHit Hit;
    public GroundMaterial Ground { get; private set; } = GroundMaterial.Asphalt;
    /// <summary>0 fully extended .. 1 fully compressed.</summary>
    public float Compression { get; private set; }
    public float Load { get; private set; }
    public float ForwardSlip { get; private set; }
    public float SidewaysSlip { get; private set; }
    /// <summary>Total slide amount: how hard the tyre is sliding; compare with the ground's skid threshold.</summary>
    public float Slide { get; private set; }
    public float SteerAngle;
    public float SpinAngle { get; private set; }
    public float Rpm { get; private set; }
    /// <summary>World position of the wheel's centre (for visuals).</summary>
    public Vector3 Center { get; private set; }

    public Transform? Visual;

    int _lastMark = SkidmarksManager.NoMark;
    CarController? _car;
    float _visualDrop;
    /// <summary>World position of the suspension's top in the last step.</summary>
    internal Vector3 Mount;
    Collider? _groundCollider;
    float _lastLength = -1;
    internal float DriveForce, BrakeForce;
    internal bool Locked;

    // The first wheel of a car whose controller is switched off parks the whole car.
    protected internal override void FixedUpdate()
    {
        var car = _car ??= GetComponentInParent<CarController>();
        if (car == null || car.IsActiveAndEnabled || !car.GameObject.ActiveInHierarchy) return;
        if (car.Wheels.Length > 0 && car.Wheels[0] == this) car.StepParked();
    }

    /// <summary>One step of suspension and tyre. Called by the car, in its FixedUpdate.</summary>
    internal void Step(Rigidbody body, BehaviourPreset preset, float throttle, int rayMask, float dt)
    {
        var carT = body.Transform;
        var carRot = carT.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, carRot);
        // Wheels hang straight off the car's root; skip the matrix walk for that usual case.
        var mount = Transform.Parent == carT ? carT.Position + Vector3.Transform(Transform.LocalPosition, carRot) : Transform.Position;
        Mount = mount;
        float reach = SuspensionTravel + Radius;
        IsGrounded = Physics.Physics.Raycast(mount, -up, out Hit, reach, rayMask);
        if (!IsGrounded)
        {
            Compression = 0; Load = 0; Slide = 0; ForwardSlip = 0; SidewaysSlip = 0;
            _lastLength = SuspensionTravel;
            Center = mount - up * SuspensionTravel;
            _visualDrop = SuspensionTravel;
            SpinAngle += Rpm * 6f * dt;
            if (Locked) Rpm = 0;
            UpdateVisual();
            LayMark();
            return;
        }

        // Cars spend most steps on the same piece of ground: look its material up once.
        if (Hit.Collider != _groundCollider)
        {
            _groundCollider = Hit.Collider;
            Ground = GroundSurface.Of(Hit.Collider.GameObject);
        }
        float length = MathF.Max(Hit.Distance - Radius, 0);
        if (_lastLength < 0) _lastLength = length;
        float compressionSpeed = (_lastLength - length) / dt;
        _lastLength = length;
        Compression = 1f - length / SuspensionTravel;
        float spring = Spring * (SuspensionTravel - length) + Damper * compressionSpeed;
        Load = MathF.Max(spring, 0);
        // Along the ground's normal: a pitched body on flat ground must not push itself along.
        body.AddForceAtPosition(Hit.Normal * Load, mount);
        Center = mount - up * length;
        _visualDrop = length;

        TyreForces(body, preset, throttle, dt);
        UpdateVisual();
        LayMark();
    }

    /// <summary>Decides about a skid-mark point; the game's wheel adds its scoring calls here.</summary>
    protected virtual void LayMark()
    {
        if (Skidmarks != null && Slide > Ground.SkidThreshold) LayPoint(Skidmarks, Slide - Ground.SkidThreshold);
        else EndMark();
    }

    protected void LayPoint(SkidmarksManager marks, float intensity) =>
        _lastMark = marks.AddSkidMark(Hit.Point + Hit.Normal * 0.02f, Hit.Normal, intensity, _lastMark);

    protected ref int LastMark => ref _lastMark;

    protected void EndMark() => _lastMark = SkidmarksManager.NoMark;

    void UpdateVisual()
    {
        if (Visual == null) return;
        // The visual is the wheel's child and the wheel is not rotated against the car, so the
        // drop along the suspension is a local offset (no world-to-local inversion per step).
        Visual.LocalPosition = new Vector3(0, -_visualDrop, 0);
        Visual.LocalRotation = MathUtil.FromEuler(new Vector3(SpinAngle, SteerAngle, 0));
    }

    internal void ResetState()
    {
        _lastLength = -1;
        Rpm = 0;
        Slide = 0;
        EndMark();
    }
}
