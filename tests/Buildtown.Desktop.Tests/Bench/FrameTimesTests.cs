/*
 * Checks the percentiles, frame rate and summary line that FrameTimes works out from frame times
 * in milliseconds.
 */
using Buildtown.Desktop.Bench;

namespace Buildtown.Desktop.Tests.Bench;

public sealed class FrameTimesTests
{
    [Fact]
    public void PercentilesAreTakenByNearestRank()
    {
        // With the samples 1 to 100, the 95th percentile is the 95th smallest, 95 ms. The rate is
        // frames over total time: 100 frames in 5.05 s.
        var times = new FrameTimes();
        for (var ms = 1; ms <= 100; ms++) times.Add(ms);
        Assert.Equal((50.0, 95.0, 99.0), (times.Percentile(50), times.Percentile(95), times.Percentile(99)));
        Assert.Equal(100 * 1000.0 / 5050, times.FramesPerSecond, 6);
        Assert.Contains("median 50.00 ms, p95 95.00 ms, p99 99.00 ms", times.Summary("demo"));
    }

    [Fact]
    public void AnEmptyRunHasNoFigures() => Assert.Equal((0.0, 0.0), (new FrameTimes().Percentile(50), new FrameTimes().FramesPerSecond));
}
