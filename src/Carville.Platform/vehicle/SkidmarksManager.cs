using System.Numerics;
using Carville.Platform.Render;

namespace Carville.Platform.Vehicle;

/// <summary>One piece of a skid mark: a quad strip from the previous point of the same mark.</summary>
public struct SkidSegment
{
    public Vector3 From;
    public Vector3 To;
    public Vector3 Normal;
    /// <summary>0..1: how dark the mark is drawn.</summary>
    public float Intensity;
    public float Width;
    /// <summary>Bumped each time the slot is reused, so a drawer can tell fresh segments.</summary>
    public int Version;
}

/// <summary>
/// Collects skid-mark segments for drawing, in a fixed ring: the oldest mark fades into the
/// newest and nothing is allocated while cars slide.
/// </summary>
public class SkidmarksManager : Component
{
    public const int NoMark = -1;
    /// <summary>The enabled managers, for the renderer to draw their marks.</summary>
    public static readonly LiveList<SkidmarksManager> All = new();
    public float MarkWidth = 0.22f;
    /// <summary>Points closer than this to the previous one of the same mark are skipped.</summary>
    public float MinSegmentLength = 0.1f;

    readonly SkidSegment[] _segments;
    readonly Vector3[] _lastPoint;
    int _next;
    int _count;

    public SkidmarksManager() : this(1024) { }

    public SkidmarksManager(int capacity)
    {
        _segments = new SkidSegment[capacity];
        _lastPoint = new Vector3[capacity];
    }

    public int Capacity => _segments.Length;
    /// <summary>How many slots hold a segment (grows to <see cref="Capacity"/>).</summary>
    public int Count => _count;
    /// <summary>Segments laid in total; a drawer compares it to see whether anything changed.</summary>
    public long TotalLaid { get; private set; }
    public ref readonly SkidSegment Segment(int slot) => ref _segments[slot];

    /// <summary>
    /// Continues the mark that ended at slot <paramref name="lastIndex"/> (or starts one with
    /// <see cref="NoMark"/>) and returns the slot to pass next time; <see cref="NoMark"/> is
    /// returned when the point was too close to lay anything.
    /// </summary>
    public int AddSkidMark(Vector3 point, Vector3 normal, float intensity, int lastIndex)
    {
        intensity = MathUtil.Clamp01(intensity);
        if (lastIndex < 0 || lastIndex >= _segments.Length)
        {
            // The first point of a mark only anchors it: remember where it is in a fresh slot.
            int anchor = Claim();
            _segments[anchor] = new SkidSegment { From = point, To = point, Normal = normal, Intensity = 0, Width = MarkWidth, Version = _segments[anchor].Version + 1 };
            _lastPoint[anchor] = point;
            return anchor;
        }
        var from = _lastPoint[lastIndex];
        if (Vector3.DistanceSquared(from, point) < MinSegmentLength * MinSegmentLength) return lastIndex;
        int slot = Claim();
        _segments[slot] = new SkidSegment { From = from, To = point, Normal = normal, Intensity = intensity, Width = MarkWidth, Version = _segments[slot].Version + 1 };
        _lastPoint[slot] = point;
        TotalLaid++;
        return slot;
    }

    protected internal override void OnEnable() => All.Add(this);
    protected internal override void OnDisable() => All.Remove(this);

    public void Clear()
    {
        Array.Clear(_segments);
        _next = 0;
        _count = 0;
    }

    int Claim()
    {
        int slot = _next;
        _next = (_next + 1) % _segments.Length;
        if (_count < _segments.Length) _count++;
        return slot;
    }
}
