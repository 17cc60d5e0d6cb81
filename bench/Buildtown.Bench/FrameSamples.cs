/*
 * Gathers a time and a byte count per frame into two arrays sized up front, so that storing a
 * sample allocates nothing. Measure steps a host and fills a set; a caller with its own loop
 * constructs one and calls Add. Summary figures are worked out afresh from the filled part on each
 * read.
 */
using System.Diagnostics;
using Buildtown.Engine;

namespace Buildtown.Bench;

/// <summary>The time and the allocated bytes of each measured frame, and their summary figures.</summary>
internal sealed class FrameSamples
{
    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private int _count;

    public FrameSamples(int capacity)
    {
        _milliseconds = new double[capacity];
        _bytes = new long[capacity];
    }

    /// <summary>Steps <paramref name="host"/> <paramref name="frames"/> times, timing each frame and counting the bytes it
    /// allocates; <paramref name="afterFrame"/> runs between frames, outside the measurement.</summary>
    public static FrameSamples Measure(HeadlessHost host, int frames, Action<int>? afterFrame = null)
    {
        var samples = new FrameSamples(frames);
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            // The counter covers the current thread only, so bytes that other threads allocate
            // during the step are not seen.
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            clock.Stop();
            samples.Add(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
            afterFrame?.Invoke(i);
        }
        return samples;
    }

    public void Add(double milliseconds, long allocatedBytes)
    {
        // Adding beyond the capacity given to the constructor throws, as the arrays do not grow.
        _milliseconds[_count] = milliseconds;
        _bytes[_count] = allocatedBytes;
        _count++;
    }

    public int Count => _count;

    public double MedianMilliseconds => Percentile(0.5);

    public double P95Milliseconds => Percentile(0.95);

    public double MaxMilliseconds => _milliseconds.AsSpan(0, _count).ToArray().Max();

    public long TotalBytes => _bytes.AsSpan(0, _count).ToArray().Sum();

    public long MaxBytes => _bytes.AsSpan(0, _count).ToArray().Max();

    public int FramesThatAllocated => _bytes.AsSpan(0, _count).ToArray().Count(b => b > 0);

    private double Percentile(double fraction)
    {
        var sorted = _milliseconds.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        // Nearest rank, without interpolation: of 10 samples, 0.5 gives index 4, the lower middle
        // one, and 0.95 gives index 9, the largest. At least one sample is needed, or Clamp
        // throws.
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
