using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// A drivable car: engine, automatic gearbox, speed-sensitive steering, brakes, handbrake and
/// ray-cast wheels under one rigid body. The player drives it unless a <see cref="Driver"/>
/// (the AI) is set; an input override beats both. The handling comes from the behaviour preset
/// selected in <see cref="CarSettings"/>.
/// </summary>
public sealed partial class CarController : Component
{
    /// <summary>False: the player and the AI are ignored, the car coasts and holds itself at rest.</summary>
    public bool canControl = true;
    /// <summary>The AI or another non-player driver; null means the player drives.</summary>
    public ICarDriver? Driver;

    public readonly CarEngine CarEngine = new();
    public readonly Gearbox Gearbox = new();
    public readonly PlayerInput PlayerInput = new();

    public float Mass = 1200f;
    /// <summary>Low centre of mass, relative to the body's origin: a planted car that won't roll over.</summary>
    public Vector3 CenterOfMass = new(0, -0.15f, 0.05f);
    public float FrontBrakeTorque = 2600f;   // N·m per wheel
    public float RearBrakeTorque = 1500f;
    public float HandbrakeTorque = 3000f;
    public float AntiRoll = 9000f;           // N per unit of compression difference
    public float AirDrag = 0.42f;            // N per (m/s)²
    /// <summary>Added to the preset's steering assistance (handling upgrades).</summary>
    public float SteeringHelperBonus;
    /// <summary>Added to the preset's top speed (speed upgrades).</summary>
    public float TopSpeedBonusKmh;

    public Rigidbody? Body { get; private set; }
    public CarWheel[] Wheels { get; private set; } = Array.Empty<CarWheel>();

    // Effective inputs of the last step (0..1; Steer -1..1).
    public float Throttle { get; private set; }
    public float Brake { get; private set; }
    public float Steer { get; private set; }
    public float Handbrake { get; private set; }
    public float Nitro { get; private set; }

    /// <summary>Speed in km/h (the length of the velocity).</summary>
    public float Speed { get; private set; }
    /// <summary>Signed speed along the car's nose, m/s.</summary>
    public float ForwardSpeed { get; private set; }
    public bool IsGrounded { get; private set; }
    public int CurrentGear => Gearbox.CurrentGear;
    public int Direction => Gearbox.Direction;
    public bool NeutralGear => Gearbox.NeutralGear;
    public float EngineRpm => CarEngine.Rpm;
    public bool engineRunning => CarEngine.Running;
    public float MaxEngineTorque => CarEngine.MaxTorque;
    public float FinalDriveRatio => Gearbox.FinalDrive;
    public float SteeringHelper => MathUtil.Clamp01(CarSettings.Current.SteeringHelper + SteeringHelperBonus);
    /// <summary>Fill of the car's nitro tank, 0..1, written by the nitro add-on and read by the dashboard.</summary>
    public float NitroAmount = 1f;

    CarInput _override;
    bool _overriding;
    int _rayMask;

    public void StartEngine() => CarEngine.Start();
    public void KillEngine() => CarEngine.Kill();

    /// <summary>Gamepad or tilt values for the player's driving (see <see cref="PlayerInput"/>).</summary>
    public void SetExternalInput(in CarInput input) => PlayerInput.SetExternalInput(input);

    /// <summary>Drives the car with these inputs, whoever else would, until <see cref="DisableOverrideInputs"/>.</summary>
    public void OverrideInputs(in CarInput input)
    {
        _override = input.Clamped();
        _overriding = true;
    }

    public void DisableOverrideInputs() => _overriding = false;
    public bool IsOverridden => _overriding;

    protected internal override void Awake()
    {
        Body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        Body.Mass = Mass;
        Body.CenterOfMass = CenterOfMass;
        Body.Drag = 0.01f;
        Body.AngularDrag = 0.05f;
        RefreshWheels();
    }

    protected internal override void OnEnable() => RefreshRayMask();

    // Wheels added after the controller (cars built by hand rather than from a template) are
    // picked up before the first step.
    protected internal override void Start() => RefreshWheels();

    public void RefreshWheels() => Wheels = GameObject.GetComponentsInChildren<CarWheel>(true).ToArray();

    /// <summary>Wheels see everything but the car's own layer, so the rays never hit the body they hang from.</summary>
    public void RefreshRayMask() => _rayMask = RayMaskFor(GameObject.Layer);

    internal static int RayMaskFor(int layer) => Physics.Physics.DefaultRaycastLayers & ~(1 << layer);

    /// <summary>
    /// A switched-off controller still has a car under it: its wheels keep it on its springs with
    /// the handbrake on, instead of dropping the body onto the ground.
    /// </summary>
    internal void StepParked()
    {
        var body = Body;
        if (body == null || body.IsKinematic) return;
        int mask = RayMaskFor(GameObject.Layer);
        bool grounded = false;
        foreach (var w in Wheels)
        {
            w.DriveForce = 0;
            w.BrakeForce = w.Rear ? RearBrakeTorque / w.Radius : FrontBrakeTorque / w.Radius;
            w.Locked = w.Rear;
            w.Step(body, CarSettings.Current, 0, mask, Time.FixedDeltaTime);
            grounded |= w.IsGrounded;
        }
        IsGrounded = grounded;
        ApplyAntiRoll(body);
    }

    /// <summary>Freezes the body's movement along world axes (the showroom holds cars on x).</summary>
    public void FreezePosition(bool x, bool y = false, bool z = false)
    {
        if (Body == null) return;
        var c = Body.Constraints & ~RigidbodyConstraints.FreezePosition;
        if (x) c |= RigidbodyConstraints.FreezePositionX;
        if (y) c |= RigidbodyConstraints.FreezePositionY;
        if (z) c |= RigidbodyConstraints.FreezePositionZ;
        Body.Constraints = c;
    }

    /// <summary>Places the car and stops it dead: teleports, respawns, the showroom.</summary>
    public void Transport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (Body != null)
        {
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
        }
        foreach (var w in Wheels) w.ResetState();
        PlayerInput.Reset();
        Gearbox.Reset();
        Speed = 0;
        ForwardSpeed = 0;
        foreach (var addon in GameObject.GetComponentsInChildren<CarAddon>(true)) addon.Reload();
    }
}
