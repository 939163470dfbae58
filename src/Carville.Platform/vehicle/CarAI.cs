using System.Numerics;

namespace Carville.Platform.Vehicle;

public enum AIMode { FollowRoute, ChaseTarget }

/// <summary>
/// Drives its car along a <see cref="WaypointRoute"/> or after a target. A chaser with no target
/// asks <see cref="FallbackTarget"/> (the game points it at the car the player drives). The car's
/// own <c>canControl</c> still wins: while it is false the AI's input is ignored.
/// </summary>
public sealed class CarAI : Component, ICarDriver
{
    public AIMode Mode = AIMode.FollowRoute;
    public WaypointRoute? Route;
    public Transform? Target;
    public Func<Transform?>? FallbackTarget;
    public float ChaseSpeedKmh = 140f;
    /// <summary>A chaser eases off inside this distance of its target.</summary>
    public float StoppingDistance = 6f;
    public float MaxSteerAngle = 35f;

    public int CurrentWaypoint { get; private set; }
    public int Laps { get; private set; }

    CarController? _car;
    float _stuckTime;
    float _reverseTime;

    protected internal override void OnEnable()
    {
        _car = GetComponent<CarController>();
        if (_car != null) _car.Driver = this;
        if (Route != null && Route.Count > 0) CurrentWaypoint = Route.Nearest(Transform.Position);
    }

    protected internal override void OnDisable()
    {
        if (_car != null && _car.Driver == this) _car.Driver = null;
    }

    public CarInput Drive(CarController car, float dt)
    {
        if (!TryGoal(car, out var goal, out float wantKmh)) return new CarInput(0, 1, 0);

        var local = car.Transform.InverseTransformPoint(goal);
        float angle = MathF.Atan2(local.X, MathF.Max(local.Z, 0.01f)) * MathUtil.Rad2Deg;
        if (local.Z < 0) angle = local.X >= 0 ? 90 : -90;
        float steer = Math.Clamp(angle / MaxSteerAngle, -1f, 1f);

        // Sharp turns ahead: slow for them, the harder the turn the slower.
        wantKmh *= 1f - 0.55f * MathF.Min(MathF.Abs(angle) / 60f, 1f);
        float speed = car.ForwardSpeed * 3.6f;
        float throttle = speed < wantKmh ? MathUtil.Clamp01((wantKmh - speed) / 10f + 0.3f) : 0;
        float brake = speed > wantKmh + 8f ? MathUtil.Clamp01((speed - wantKmh) / 20f) : 0;

        // Stuck against something: back off with the wheel the other way, then try again.
        if (_reverseTime > 0)
        {
            _reverseTime -= dt;
            return new CarInput(0, 1, -steer);
        }
        _stuckTime = throttle > 0.5f && MathF.Abs(speed) < 2f ? _stuckTime + dt : 0;
        if (_stuckTime > 2f) { _stuckTime = 0; _reverseTime = 1.5f; }
        return new CarInput(throttle, brake, steer);
    }

    bool TryGoal(CarController car, out Vector3 goal, out float speedKmh)
    {
        goal = default;
        speedKmh = 0;
        if (Mode == AIMode.ChaseTarget)
        {
            var target = Objects.Alive(Target?.GameObject) ? Target : null;
            if (target == null && FallbackTarget != null) Target = target = FallbackTarget();
            if (target == null) return false;
            goal = target.Position;
            float d = Vector3.Distance(goal, car.Transform.Position);
            speedKmh = d < StoppingDistance ? 0 : MathF.Min(ChaseSpeedKmh, 20f + d * 3f);
            return true;
        }
        if (Route == null || Route.Count == 0) return false;
        var wp = Route.Points[CurrentWaypoint];
        if (Vector3.Distance(Flat(wp.Position), Flat(car.Transform.Position)) < Route.ReachRadius)
        {
            int next = Route.Next(CurrentWaypoint);
            if (next < CurrentWaypoint) Laps++;
            CurrentWaypoint = next;
            wp = Route.Points[CurrentWaypoint];
        }
        goal = wp.Position;
        speedKmh = wp.TargetSpeedKmh;
        return true;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
