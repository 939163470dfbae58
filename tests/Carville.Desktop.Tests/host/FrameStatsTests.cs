/*
 * Checks the figures behind the stats line: FrameCosts gives the mean and 99th percentile of frame
 * costs, and FrameStats decides which frames count and formats them.
 */
using Carville.Desktop.Host;

namespace Carville.Desktop.Tests.Host;

public class FrameStatsTests
{
    [Fact]
    public void P99IsTheCostNinetyNinePercentOfFramesStayWithin()
    {
        var costs = new FrameCosts();
        // 990 cheap frames and 10 slow ones: the 99th percentile is still a cheap frame.
        for (int i = 0; i < 990; i++) costs.Add(2.0, 0, 0, 0, 0);
        for (int i = 0; i < 10; i++) costs.Add(40.0, 0, 0, 0, 0);
        Assert.Equal(2.01, costs.P99FrameMs, 3);
        // Now 99% of 1001 frames is 990.99, more than the 990 cheap ones, so the percentile jumps
        // to the slow cost.
        costs.Add(40.0, 0, 0, 0, 0);
        Assert.Equal(40.0, costs.P99FrameMs, 3);
        Assert.Equal((990 * 2.0 + 11 * 40.0) / 1001, costs.MeanFrameMs, 6);
    }

    [Fact]
    public void FramesBeyondTheHistogramReportTheSlowestFrame()
    {
        var costs = new FrameCosts();
        costs.Add(900.0, 0, 0, 0, 0);
        Assert.Equal(900.0, costs.P99FrameMs, 3);
    }

    [Fact]
    public void TheFirstSecondIsLeftOutUnlessTheRunIsShorter()
    {
        var stats = new FrameStats();
        stats.Record(0.5, 100.0, 0, 0, 0, allocBytes: 5000);
        Assert.Contains("mean_ms=100.000", stats.Format(0));
        // A frame past the first second drops the earlier one from the mean and the allocations,
        // though frames= still counts both.
        stats.Record(1.5, 4.0, 0, 0, 0, allocBytes: 0);
        var line = stats.Format(10 * 1024 * 1024);
        Assert.Contains("frames=2 mean_ms=4.000", line);
        Assert.Contains("alloc_bytes_per_frame=0 peak_mb=10.0", line);
    }
}
