using System.Numerics;

namespace Carville.Platform.Vehicle;

/// <summary>
/// The follow camera. It moves its own transform and keeps a field of view; a drawing camera on
/// the same object (or one that copies it) shows the view. Modes step with a switch counter:
/// <see cref="ChangeCamera"/> adds one and picks the mode of that number, so setting the counter
/// first selects a given mode (counter 2 then change gives the fixed view, -1 then change the chase view).
/// </summary>
public class CarCamera : Component
{
    public CarController? playerCar;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    /// <summary>Degrees the chase view looks down.</summary>
    public float TPSPitch = 7f;
    /// <summary>The view's field of view; it is the drawing camera's own when one sits on this object.</summary>
    public float fieldOfView
    {
        get => _view != null ? _view.fieldOfView : _fov;
        set { _fov = value; if (_view != null) _view.fieldOfView = value; }
    }
    public float targetFieldOfView = 50f;
    public CameraMode cameraMode = CameraMode.TPS;
    public int cameraSwitchCount;
    /// <summary>The fixed-position view is one of the modes (off in races).</summary>
    public bool useFixedCamera = true;
    public bool useTopCamera;
    /// <summary>Sway sideways with the car's yaw, so corners open up ahead.</summary>
    public bool useDynamicOffset = true;
    /// <summary>Look back over the nose while reversing.</summary>
    public bool useAutoLookBack = true;
    /// <summary>Set by the game's stunt extension; the package leaves it alone.</summary>
    public bool check;
    public bool isJump;
    public float FollowSharpness = 6f;

    /// <summary>Raised at the end of each camera update, for the game's per-frame extensions.</summary>
    public event Action<CarCamera>? Updated;

    readonly FixedCameraPoint _fixed = new();
    Render.Camera? _view;
    float _fov = 50f;

    /// <summary>The drawing camera this follow camera moves (the one on its object), if any.</summary>
    public Render.Camera? ActualCamera => _view;

    protected internal override void Awake()
    {
        _view = GetComponent<Render.Camera>();
        if (_view != null) _view.fieldOfView = _fov;
    }
    float _yaw;
    float _offset;
    bool _placed;

    public CarController? Target => Objects.Alive(playerCar) ? playerCar : CarRegistry.LivePlayerCar;

    public void ChangeCamera()
    {
        cameraSwitchCount++;
        for (int guard = 0; guard < 6; guard++)
        {
            if (cameraSwitchCount >= 5 || cameraSwitchCount < 0) cameraSwitchCount = 0;
            var mode = (CameraMode)cameraSwitchCount;
            if ((mode == CameraMode.FIXED && !useFixedCamera) || (mode == CameraMode.TOP && !useTopCamera))
            {
                cameraSwitchCount++;
                continue;
            }
            cameraMode = mode;
            _fixed.Clear();
            return;
        }
    }

    /// <summary>Jumps straight to the chase position, with no glide (after a teleport).</summary>
    public void Snap() => _placed = false;

    protected internal override void LateUpdate()
    {
        if (_view == null && (_view = GetComponent<Render.Camera>()) != null) _view.fieldOfView = _fov;
        var car = Target;
        if (car != null) Follow(car, Time.DeltaTime);
        OnCameraUpdate();
        Updated?.Invoke(this);
    }

    /// <summary>Hook for subclasses; runs every frame after the camera has moved.</summary>
    protected virtual void OnCameraUpdate() { }

    void Follow(CarController car, float dt)
    {
        var ct = car.Transform;
        float carYaw = MathF.Atan2(ct.Forward.X, ct.Forward.Z) * MathUtil.Rad2Deg;
        bool lookBack = useAutoLookBack && car.Direction < 0 && car.ForwardSpeed < -1f;
        float wantedYaw = lookBack ? carYaw + 180f : carYaw;
        float k = _placed ? MathUtil.Clamp01(1f - MathF.Exp(-FollowSharpness * dt)) : 1f;
        _yaw += MathUtil.DeltaAngle(_yaw, wantedYaw) * k;

        switch (cameraMode)
        {
            case CameraMode.FPS:
                Place(ct.TransformPoint(new Vector3(0, 0.75f, 0.2f)), ct.Rotation);
                break;
            case CameraMode.WHEEL:
                Place(ct.TransformPoint(new Vector3(-1.05f, 0.1f, 0.6f)), ct.Rotation);
                break;
            case CameraMode.FIXED:
                var spot = _fixed.Update(ct.Position, car.Body?.Velocity ?? Vector3.Zero);
                Transform.Position = spot;
                Transform.LookAt(ct.Position);
                break;
            case CameraMode.TOP:
                Place(ct.Position + new Vector3(0, 25f, 0), MathUtil.FromEuler(new Vector3(90, _yaw, 0)));
                break;
            default:
                Chase(car, k);
                break;
        }
        _placed = true;
    }

    void Chase(CarController car, float k)
    {
        float wantedOffset = 0;
        if (useDynamicOffset && car.Body != null)
            wantedOffset = Math.Clamp(-car.Body.AngularVelocity.Y * 0.6f, -1.2f, 1.2f);
        _offset += (wantedOffset - _offset) * k;
        var rot = MathUtil.FromEuler(new Vector3(TPSPitch, _yaw, 0));
        var back = Vector3.Transform(new Vector3(_offset, 0, -TPSDistance), MathUtil.FromEuler(new Vector3(0, _yaw, 0)));
        var wanted = car.Transform.Position + back + new Vector3(0, TPSHeight, 0);
        Transform.Position = _placed ? Vector3.Lerp(Transform.Position, wanted, k) : wanted;
        Transform.Rotation = rot;
    }

    void Place(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
