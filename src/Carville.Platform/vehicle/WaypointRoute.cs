using System.Numerics;

namespace Carville.Platform.Vehicle;

/// <summary>A point the AI drives through, with the speed it should hold there.</summary>
public struct Waypoint
{
    public Vector3 Position;
    public float TargetSpeedKmh;

    public Waypoint(Vector3 position, float targetSpeedKmh)
    {
        Position = position;
        TargetSpeedKmh = targetSpeedKmh;
    }
}

/// <summary>An ordered list of waypoints, closed into a loop unless <see cref="Loop"/> is off.</summary>
public sealed class WaypointRoute : Component
{
    public readonly List<Waypoint> Points = new();
    public bool Loop = true;
    /// <summary>Distance at which a waypoint counts as reached.</summary>
    public float ReachRadius = 8f;

    public int Count => Points.Count;

    public WaypointRoute Add(Vector3 position, float targetSpeedKmh)
    {
        Points.Add(new Waypoint(position, targetSpeedKmh));
        return this;
    }

    public int Next(int index) => Loop ? (index + 1) % Points.Count : Math.Min(index + 1, Points.Count - 1);

    /// <summary>The waypoint nearest a position: where a car dropped onto the route should head first.</summary>
    public int Nearest(Vector3 position)
    {
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < Points.Count; i++)
        {
            float d = Vector3.DistanceSquared(Points[i].Position, position);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }
}
