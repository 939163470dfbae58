using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Physics;

namespace Carville.Platform.Character;

/// <summary>
/// The on-foot player: walks and runs on a capsule body from the keyboard or from an on-screen
/// stick (<see cref="SetMoveInput"/>), relative to the camera rig's heading, and turns to face
/// where it goes. Speed drives the animation flags. The game only switches it on and off and
/// places it (<see cref="Teleport"/>).
/// </summary>
public sealed class ThirdPersonCharacter : Component
{
    public float WalkSpeed = 2f;
    public float RunSpeed = 5.5f;
    /// <summary>How fast the feet reach the wanted speed, m/s².</summary>
    public float Acceleration = 25f;
    public float TurnDegreesPerSecond = 540f;
    /// <summary>Share of <see cref="Acceleration"/> left while the feet are off the ground.</summary>
    public float AirControl = 0.3f;
    /// <summary>Reach of the ground ray below the feet.</summary>
    public float GroundCheckDistance = 0.25f;
    public int GroundLayers = Physics.Physics.DefaultRaycastLayers;
    /// <summary>While false the character stands still (cut-scenes, menus, the door button).</summary>
    public bool canMove = true;
    /// <summary>Moves are relative to this rig's heading; without one, to the world's axes.</summary>
    public CharacterCameraRig? CameraRig;

    Rigidbody? _body;
    CapsuleCollider? _capsule;
    Vector2 _stick;
    bool _stickRun;

    public float Speed { get; private set; }
    public bool IsWalking { get; private set; }
    public bool IsRunning { get; private set; }
    public bool IsGrounded { get; private set; }
    /// <summary>The move input in use this step (x right, y forward), length at most 1.</summary>
    public Vector2 MoveInput { get; private set; }

    /// <summary>Stick or virtual-axis input; it wins over the keyboard while it is not zero.</summary>
    public void SetMoveInput(Vector2 input, bool run = false)
    {
        _stick = input.LengthSquared() > 1 ? Vector2.Normalize(input) : input;
        _stickRun = run;
    }

    public void ClearMoveInput() => SetMoveInput(Vector2.Zero);

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _capsule = GetComponent<CapsuleCollider>();
        if (_body != null) _body.Constraints |= RigidbodyConstraints.FreezeRotation;
        if (_capsule != null)
        {
            // The feet are driven by velocity: friction would only drag the walk below its speed.
            _capsule.Friction = 0f;
            _capsule.Rebuild();
        }
    }

    protected internal override void OnDisable()
    {
        Speed = 0;
        IsWalking = IsRunning = false;
    }

    /// <summary>Places the character (at a car door, at a spawn point) standing still.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (_body != null)
        {
            _body.Velocity = Vector3.Zero;
            _body.AngularVelocity = Vector3.Zero;
        }
        Speed = 0;
        IsWalking = IsRunning = false;
        if (CameraRig != null && CameraRig.Target == Transform) CameraRig.Snap();
    }

    protected internal override void FixedUpdate()
    {
        if (_body == null) return;
        float dt = Time.FixedDeltaTime;
        IsGrounded = CheckGround();
        var input = canMove ? ReadInput() : Vector2.Zero;
        bool run = canMove && ReadRun();
        MoveInput = input;

        var wish = ToWorld(input) * (run ? RunSpeed : WalkSpeed);
        var v = _body.Velocity;
        var planar = new Vector3(v.X, 0, v.Z);
        planar = MoveTowards(planar, wish, Acceleration * (IsGrounded ? 1f : AirControl) * dt);
        _body.Velocity = new Vector3(planar.X, v.Y, planar.Z);
        if (wish.LengthSquared() > 1e-4f) TurnTowards(wish, dt);

        Speed = planar.Length();
        IsRunning = Speed > WalkSpeed + 0.25f;
        IsWalking = Speed > 0.1f && !IsRunning;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxDelta || len < 1e-6f ? to : from + d / len * maxDelta;
    }

    Vector2 ReadInput()
    {
        if (_stick.LengthSquared() > 1e-6f) return _stick;
        float x = 0, y = 0;
        if (Keyboard.IsDown(Key.W) || Keyboard.IsDown(Key.Up)) y += 1;
        if (Keyboard.IsDown(Key.S) || Keyboard.IsDown(Key.Down)) y -= 1;
        if (Keyboard.IsDown(Key.D) || Keyboard.IsDown(Key.Right)) x += 1;
        if (Keyboard.IsDown(Key.A) || Keyboard.IsDown(Key.Left)) x -= 1;
        var k = new Vector2(x, y);
        return k.LengthSquared() > 1 ? Vector2.Normalize(k) : k;
    }

    bool ReadRun() => _stick.LengthSquared() > 1e-6f ? _stickRun : Keyboard.IsDown(Key.LeftShift);

    Vector3 ToWorld(Vector2 input)
    {
        float yaw = CameraRig != null ? CameraRig.Yaw : 0f;
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        return forward * input.Y + right * input.X;
    }

    void TurnTowards(Vector3 direction, float dt)
    {
        var want = MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        var now = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, want)), 0f, 1f)) * 180f / MathF.PI;
        float step = TurnDegreesPerSecond * dt;
        Transform.Rotation = angle <= step ? want : Quaternion.Slerp(now, want, step / angle);
    }

    bool CheckGround()
    {
        // Cast from just above the capsule's bottom so that a foot resting on the ground still finds it.
        float half = _capsule != null ? _capsule.Height * 0.5f : 1f;
        var center = Transform.TransformPoint(_capsule?.Center ?? Vector3.Zero);
        var origin = center - Vector3.UnitY * (half - 0.1f);
        return Physics.Physics.Raycast(origin, -Vector3.UnitY, out _, 0.1f + GroundCheckDistance, GroundLayers, false, _body);
    }
}
