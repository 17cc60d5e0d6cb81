using System.Globalization;

namespace Buildtown.Desktop.Bench;

/// <summary>Frame times of a run, summed up as median, 95th and 99th percentiles and frames per second.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> _milliseconds = new(capacity: 1 << 16);

    public int Count => _milliseconds.Count;

    /// <summary>The sum of the frame times.</summary>
    public double TotalMilliseconds { get; private set; }

    public void Add(double milliseconds)
    {
        _milliseconds.Add(milliseconds);
        TotalMilliseconds += milliseconds;
    }

    /// <summary>The value below which <paramref name="percent"/> per cent of the frame times lie (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (_milliseconds.Count == 0) return 0;
        var sorted = _milliseconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Frames per second over the whole run.</summary>
    public double FramesPerSecond
    {
        get => TotalMilliseconds > 0 ? _milliseconds.Count * 1000.0 / TotalMilliseconds : 0;
    }

    /// <summary>One line of the figures, with a label for what was measured.</summary>
    public string Summary(string label) => string.Create(CultureInfo.InvariantCulture,
        $"bench {label}: frames {Count}, median {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms, {FramesPerSecond:F1} fps");
}
