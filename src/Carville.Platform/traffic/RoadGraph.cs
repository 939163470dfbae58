using System.Numerics;

namespace Carville.Platform.Traffic;

/// <summary>The roads traffic drives on: lanes joined at junctions.</summary>
public sealed class RoadGraph : Component
{
    public readonly List<Lane> Lanes = new();

    public int AddLane(Vector3[] points, float speedKmh = 50f, bool loop = false)
    {
        Lanes.Add(new Lane(points, speedKmh, loop));
        return Lanes.Count - 1;
    }

    /// <summary>Cars reaching the end of <paramref name="from"/> may carry on into <paramref name="to"/>.</summary>
    public void Link(int from, int to)
    {
        if (!Lanes[from].Next.Contains(to)) Lanes[from].Next.Add(to);
    }

    /// <summary>
    /// Where a car goes at the end of a lane: its own start if looped, else one of the linked lanes
    /// (picked with <paramref name="choice"/>), else nowhere (-1: the car leaves the road).
    /// </summary>
    public int NextLane(int lane, int choice)
    {
        var l = Lanes[lane];
        if (l.Next.Count > 0) return l.Next[(int)((uint)choice % (uint)l.Next.Count)];
        return l.Loop ? lane : -1;
    }

    /// <summary>The lane point nearest a position.</summary>
    public bool Nearest(Vector3 p, out int lane, out float s)
    {
        lane = -1;
        s = 0;
        float best = float.MaxValue;
        for (int i = 0; i < Lanes.Count; i++)
        {
            float at = Lanes[i].Project(p, out float away);
            if (away < best) { best = away; lane = i; s = at; }
        }
        return lane >= 0;
    }
}
