using System.Numerics;
using Carville.Platform.Physics;

namespace Carville.Platform.Traffic;

/// <summary>
/// A road-traffic car: a kinematic body that follows its lane at the lane's speed, keeps its
/// distance to the car ahead and stops for the player. Kinematic, so it costs no wheel rays
/// and still shoves a car that drives into it.
/// </summary>
public sealed class TrafficCar : Component
{
    public float SafeGap = 7f;
    public float LookAhead = 30f;
    public float Acceleration = 3f;
    public float Deceleration = 8f;
    /// <summary>Half the width of the corridor in which something counts as in the way.</summary>
    public float HalfWidth = 1.6f;

    public int Lane { get; private set; } = -1;
    public float S { get; private set; }
    public float Speed { get; private set; }
    public bool Stopped => Speed < 0.1f;
    /// <summary>Set when the car ran off the end of a lane with no way on; the spawner recycles it.</summary>
    public bool Finished { get; private set; }

    internal TrafficSpawner? Spawner;
    // Where the car put itself last: other cars' sensing reads these instead of the transform.
    internal Vector3 At, Heading = Vector3.UnitZ;
    Rigidbody? _body;
    int _turns;

    protected internal override void Awake() => _body = GetComponent<Rigidbody>();

    /// <summary>Puts the car on a lane at a distance along it, already moving at lane speed.</summary>
    public void Place(RoadGraph graph, int lane, float s)
    {
        Lane = lane;
        S = s;
        Finished = false;
        Speed = graph.Lanes[lane].SpeedKmh / 3.6f;
        var p = graph.Lanes[lane].PointAt(s, out var dir);
        var rot = MathUtil.LookRotation(dir, Vector3.UnitY);
        // A car moved while active jumps there; a sweep across the city would shove whatever lies between.
        if (_body != null) _body.Teleport(p, rot);
        else Transform.SetPositionAndRotation(p, rot);
        At = p;
        Heading = dir;
    }

    protected internal override void FixedUpdate()
    {
        var graph = Spawner?.Graph;
        if (graph == null || Lane < 0 || Finished) return;
        float dt = Time.FixedDeltaTime;
        var lane = graph.Lanes[Lane];
        float cruise = lane.SpeedKmh / 3.6f;
        float gap = Spawner!.GapAhead(this);
        float wanted = MathF.Min(cruise, MathF.Max(0, (gap - SafeGap) * 0.8f));
        Speed = wanted > Speed ? MathF.Min(wanted, Speed + Acceleration * dt) : MathF.Max(wanted, Speed - Deceleration * dt);
        S += Speed * dt;
        if (S > lane.Length)
        {
            int next = graph.NextLane(Lane, _turns++);
            if (next < 0) { Finished = true; return; }
            S -= lane.Length;
            Lane = next;
            lane = graph.Lanes[Lane];
        }
        var p = lane.PointAt(S, out var dir);
        At = p;
        Heading = dir;
        var rot = MathUtil.LookRotation(dir, Vector3.UnitY);
        if (_body != null)
        {
            _body.MovePosition(p);
            _body.MoveRotation(rot);
        }
        else
        {
            Transform.Position = p;
            Transform.Rotation = rot;
        }
    }
}
