using System.Numerics;

namespace Carville.Platform.Traffic;

/// <summary>
/// One lane: a polyline driven from its first point to its last, a speed, and the lanes a car
/// may turn into at its end (a junction). A looped lane runs back into its own start.
/// </summary>
public sealed class Lane
{
    public readonly Vector3[] Points;
    public readonly float[] Distance; // distance along the lane at each point
    public float SpeedKmh;
    public bool Loop;
    public readonly List<int> Next = new();

    public Lane(Vector3[] points, float speedKmh, bool loop)
    {
        if (points.Length < 2) throw new ArgumentException("a lane needs two points at least");
        Loop = loop;
        Points = loop ? [.. points, points[0]] : points;
        SpeedKmh = speedKmh;
        Distance = new float[Points.Length];
        for (int i = 1; i < Points.Length; i++) Distance[i] = Distance[i - 1] + Vector3.Distance(Points[i - 1], Points[i]);
    }

    public float Length => Distance[^1];

    /// <summary>Position and heading at a distance along the lane (clamped to its ends).</summary>
    public Vector3 PointAt(float s, out Vector3 direction)
    {
        s = Math.Clamp(s, 0, Length);
        int i = Segment(s);
        var a = Points[i];
        var b = Points[i + 1];
        float len = Distance[i + 1] - Distance[i];
        direction = len > 1e-5f ? (b - a) / len : Vector3.UnitZ;
        return len > 1e-5f ? a + direction * (s - Distance[i]) : a;
    }

    int Segment(float s)
    {
        int lo = 0, hi = Points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Distance[mid] <= s) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Distance along the lane of the point nearest <paramref name="p"/>, and how far away it is.</summary>
    public float Project(Vector3 p, out float away)
    {
        float best = 0;
        away = float.MaxValue;
        for (int i = 0; i + 1 < Points.Length; i++)
        {
            var a = Points[i];
            var ab = Points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0, 1) : 0;
            float d = Vector3.Distance(a + ab * t, p);
            if (d < away) { away = d; best = Distance[i] + t * MathF.Sqrt(len2); }
        }
        return best;
    }
}
