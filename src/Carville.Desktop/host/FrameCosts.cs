using System.Diagnostics;

namespace Carville.Desktop.Host;

/// <summary>
/// Running sums and a fixed histogram of frame costs. Everything is allocated up front so that
/// measuring a frame never allocates and a run of any length fits.
/// </summary>
public sealed class FrameCosts
{
    // 10 µs bins up to 250 ms; slower frames land in the last bin and p99 falls back to the max.
    const double BinMs = 0.01;
    const int Bins = 25_000;
    readonly int[] _histogram = new int[Bins + 1];

    public int Count { get; private set; }
    double _frameMs, _maxFrameMs;
    long _updateTicks, _physicsTicks, _drawTicks, _allocBytes;

    public void Add(double frameMs, long updateTicks, long physicsTicks, long drawTicks, long allocBytes)
    {
        Count++;
        _frameMs += frameMs;
        if (frameMs > _maxFrameMs) _maxFrameMs = frameMs;
        _updateTicks += updateTicks;
        _physicsTicks += physicsTicks;
        _drawTicks += drawTicks;
        _allocBytes += allocBytes;
        int bin = (int)(frameMs / BinMs);
        _histogram[bin < 0 ? 0 : bin > Bins ? Bins : bin]++;
    }

    public double MeanFrameMs => Count == 0 ? 0 : _frameMs / Count;
    public double MeanUpdateMs => TicksToMs(_updateTicks);
    public double MeanPhysicsMs => TicksToMs(_physicsTicks);
    public double MeanDrawMs => TicksToMs(_drawTicks);
    public double MeanAllocBytes => Count == 0 ? 0 : (double)_allocBytes / Count;

    /// <summary>The cost that 99 % of frames stay within, to the bin's upper edge.</summary>
    public double P99FrameMs
    {
        get
        {
            if (Count == 0) return 0;
            int needed = (int)Math.Ceiling(Count * 0.99);
            int seen = 0;
            for (int i = 0; i < Bins; i++)
            {
                seen += _histogram[i];
                if (seen >= needed) return Math.Min((i + 1) * BinMs, _maxFrameMs);
            }
            return _maxFrameMs;
        }
    }

    double TicksToMs(long ticks) => Count == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / Count;
}
