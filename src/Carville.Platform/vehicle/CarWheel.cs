using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// A ray-cast wheel. Its object sits at the top of the suspension travel; each step the car
/// casts a ray down from there, springs the body up and turns the tyre's slip into grip.
/// The car steps its wheels itself (<see cref="CarController"/>), so a wheel has no hooks of
/// its own and every car steps in the same order.
/// </summary>
public class CarWheel : Component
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
    float _lastLength = -1;
    internal float DriveForce, BrakeForce;
    internal bool Locked;

    /// <summary>One step of suspension and tyre. Called by the car, in its FixedUpdate.</summary>
    internal void Step(Rigidbody body, BehaviourPreset preset, float throttle, int rayMask, float dt)
    {
        var up = body.Transform.Up;
        var mount = Transform.Position;
        float reach = SuspensionTravel + Radius;
        IsGrounded = Physics.Physics.Raycast(mount, -up, out Hit, reach, rayMask);
        if (!IsGrounded)
        {
            Compression = 0; Load = 0; Slide = 0; ForwardSlip = 0; SidewaysSlip = 0;
            _lastLength = SuspensionTravel;
            Center = mount - up * SuspensionTravel;
            SpinAngle += Rpm * 6f * dt;
            if (Locked) Rpm = 0;
            UpdateVisual();
            LayMark();
            return;
        }

        Ground = GroundSurface.Of(Hit.Collider.GameObject);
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

        TyreForces(body, preset, throttle, dt);
        UpdateVisual();
        LayMark();
    }

    void TyreForces(Rigidbody body, BehaviourPreset preset, float throttle, float dt)
    {
        var n = Hit.Normal;
        var rot = Quaternion.CreateFromAxisAngle(body.Transform.Up, SteerAngle * MathUtil.Deg2Rad);
        var heading = Vector3.Transform(body.Transform.Forward, rot);
        var fwd = heading - n * Vector3.Dot(heading, n);
        if (fwd.LengthSquared() < 1e-6f) return;
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Cross(n, fwd);

        var v = body.GetPointVelocity(Hit.Point);
        float vLong = Vector3.Dot(v, fwd);
        float vLat = Vector3.Dot(v, side);
        float speed = MathF.Sqrt(vLong * vLong + vLat * vLat);

        // Landing spikes must not turn into a burst of grip.
        float gripLoad = MathF.Min(Load, body.Mass * 9.81f);
        float grip = Ground.Grip;
        float latGrip = (Rear ? preset.RearGrip : preset.FrontGrip) * grip;
        if (Rear && Locked) latGrip *= preset.HandbrakeRearGrip;
        if (Rear && Driven) latGrip *= 1f - preset.ThrottleRearGripLoss * throttle;
        float maxLat = latGrip * gripLoad;
        float maxLong = preset.ForwardGrip * grip * gripLoad;

        // Slip angle, with a floor on the rolling speed so a crawling car isn't all slip.
        float alpha = MathF.Atan2(vLat, MathF.Max(MathF.Abs(vLong), 2.5f));
        float a = MathF.Abs(alpha) / preset.PeakSlipAngle;
        float shape = a <= 1 ? a : 1f - 0.2f * MathF.Min(a - 1f, 1f);
        float fLat = -MathF.Sign(alpha) * shape * maxLat;

        // Wheel mass share: used so braking and rolling drag stop at rest instead of pushing back.
        float share = MathF.Max(gripLoad / 9.81f, 1f);
        float stopForce = MathF.Abs(vLong) * share / dt;
        float fLong;
        float demand;
        if (Locked)
        {
            demand = MathF.Min(stopForce, maxLong * 2f);
            fLong = -MathF.Sign(vLong) * MathF.Min(demand, maxLong * 0.8f);
        }
        else
        {
            float brake = MathF.Min(BrakeForce + Ground.RollingDrag * MathF.Abs(vLong), stopForce);
            fLong = DriveForce - MathF.Sign(vLong) * brake;
            demand = MathF.Abs(fLong);
        }

        // Friction circle: together the two forces can't exceed what the tyre holds.
        float lx = maxLong > 0 ? fLong / maxLong : 0, ly = maxLat > 0 ? fLat / maxLat : 0;
        float r = MathF.Sqrt(lx * lx + ly * ly);
        if (r > 1) { fLong /= r; fLat /= r; }

        float excess = maxLong > 0 ? demand / maxLong - 1f : 0;
        ForwardSlip = Locked ? MathF.Min(MathF.Abs(vLong) / 4f, 1f) : MathUtil.Clamp01(excess);
        SidewaysSlip = MathF.Abs(vLat) / MathF.Max(speed, 3f);
        Slide = MathF.Sqrt(ForwardSlip * ForwardSlip + SidewaysSlip * SidewaysSlip);

        Rpm = Locked ? 0 : (vLong / Radius + ForwardSlip * MathF.Sign(DriveForce) * 20f) * 60f / (2 * MathF.PI);
        SpinAngle = (SpinAngle + Rpm * 6f * dt) % 360f;

        // Tyre forces act a little above the contact patch, near the centre of mass height,
        // so cornering does not lever the car onto its side.
        var at = Hit.Point + body.Transform.Up * (Radius * 0.9f);
        body.AddForceAtPosition(fwd * fLong + side * fLat, at);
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
        Visual.Position = Center;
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
