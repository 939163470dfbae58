using System.Globalization;

namespace Carville.Desktop.Host;

/// <summary>
/// The figures behind --stats. Frames in the first second of a run are kept apart: they carry
/// scene building and JIT warm-up that say nothing about steady play.
/// </summary>
public sealed class FrameStats
{
    public const double WarmUpSeconds = 1.0;

    readonly FrameCosts _all = new();
    readonly FrameCosts _steady = new();

    public int Frames { get; private set; }

    public void Record(double unscaledTime, double frameMs, long updateTicks, long physicsTicks, long drawTicks, long allocBytes)
    {
        Frames++;
        _all.Add(frameMs, updateTicks, physicsTicks, drawTicks, allocBytes);
        if (unscaledTime > WarmUpSeconds) _steady.Add(frameMs, updateTicks, physicsTicks, drawTicks, allocBytes);
    }

    /// <summary>The one stats line; a run shorter than the warm-up reports over all its frames.</summary>
    public string Format(long peakWorkingSetBytes)
    {
        var c = _steady.Count > 0 ? _steady : _all;
        var inv = CultureInfo.InvariantCulture;
        return string.Create(inv,
            $"stats frames={Frames} mean_ms={c.MeanFrameMs:F3} p99_ms={c.P99FrameMs:F3} " +
            $"update_ms={c.MeanUpdateMs:F3} physics_ms={c.MeanPhysicsMs:F3} draw_ms={c.MeanDrawMs:F3} " +
            $"alloc_bytes_per_frame={c.MeanAllocBytes:F0} peak_mb={peakWorkingSetBytes / (1024.0 * 1024.0):F1}");
    }
}
