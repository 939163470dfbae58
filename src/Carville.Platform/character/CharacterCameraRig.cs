using System.Numerics;
using Carville.Platform.Input;
using Carville.Platform.Physics;

namespace Carville.Platform.Character;

/// <summary>
/// Third-person camera: sits behind and above its target at <see cref="Distance"/>, orbits with
/// Q/E or mouse drags (<see cref="Orbit"/>), follows smoothly, and pulls in when a wall would come
/// between it and the target. The rig's own transform is the camera's pose.
/// </summary>
public sealed class CharacterCameraRig : Component
{
    public Transform? Target;
    public float Distance = 4f;
    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float PivotHeight = 1.5f;
    public float Yaw;
    public float Pitch = 15f;
    public float MinPitch = -20f, MaxPitch = 70f;
    public float KeyOrbitDegreesPerSecond = 120f;
    /// <summary>How quickly the camera catches up, per second (higher is tighter).</summary>
    public float FollowSharpness = 10f;
    /// <summary>Radius kept clear around the lens when pulling in from walls.</summary>
    public float ClipRadius = 0.25f;
    public int ClipLayers = Physics.Physics.DefaultRaycastLayers;
    public bool UseKeys = true;
    /// <summary>A target that jumps farther than this in a frame was placed, not walked: the rig jumps too.</summary>
    public float SnapDistance = 10f;

    Vector3 _pivot;
    bool _placed;

    /// <summary>Distance actually used this frame, shorter than <see cref="Distance"/> when a wall is in the way.</summary>
    public float CurrentDistance { get; private set; }

    public void SetTarget(Transform? target, bool snap = true)
    {
        Target = target;
        if (snap) Snap();
    }

    /// <summary>Turns the rig by degrees: yaw right, pitch up (from mouse drags or a touch pad).</summary>
    public void Orbit(float yawDegrees, float pitchDegrees)
    {
        Yaw = (Yaw + yawDegrees) % 360f;
        Pitch = Math.Clamp(Pitch + pitchDegrees, MinPitch, MaxPitch);
    }

    /// <summary>Faces the rig the way the rotation looks and jumps behind the target at once.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-6f) Yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        Transform.SetPositionAndRotation(position, rotation);
        Snap();
    }

    /// <summary>Jumps to the resting place behind the target, with no catch-up (after a teleport).</summary>
    public void Snap()
    {
        _placed = false;
        if (Target != null) Place(0f);
    }

    protected internal override void OnEnable()
    {
        if (Target != null && Objects.Alive(Target.GameObject)) Snap();
    }

    protected internal override void LateUpdate()
    {
        if (Target == null || !Objects.Alive(Target.GameObject)) return;
        if (UseKeys)
        {
            float turn = 0;
            if (Keyboard.IsDown(Key.Q)) turn -= 1;
            if (Keyboard.IsDown(Key.E)) turn += 1;
            if (turn != 0) Orbit(turn * KeyOrbitDegreesPerSecond * Time.DeltaTime, 0);
        }
        Place(Time.DeltaTime);
    }

    void Place(float dt)
    {
        var want = Target!.Position + Vector3.UnitY * PivotHeight;
        if (_placed && Vector3.DistanceSquared(want, _pivot) > SnapDistance * SnapDistance) _placed = false;
        float k = !_placed || dt <= 0 ? 1f : 1f - MathF.Exp(-FollowSharpness * dt);
        _pivot = _placed ? Vector3.Lerp(_pivot, want, k) : want;
        _placed = true;

        var look = MathUtil.FromEuler(new Vector3(Pitch, Yaw, 0));
        var back = -Vector3.Transform(Vector3.UnitZ, look);
        var ignore = Target.GameObject.GetComponentInParent<Rigidbody>();
        float distance = Distance;
        if (Physics.Physics.SphereCast(_pivot, ClipRadius, back, out var hit, Distance, ClipLayers, false, ignore))
            distance = MathF.Max(0.2f, hit.Distance);
        CurrentDistance = distance;
        Transform.SetPositionAndRotation(_pivot + back * distance, look);
    }
}
