using System.Globalization;

namespace Buildtown.Desktop.Bench;

/// <summary>
/// The frames a window benchmark counts: those of the measured scene from <see cref="SettleFrames"/> frames after it
/// became active (so the splash, the loading screen and the first frames of shader compiling and uploads stay out),
/// until <c>seconds</c> of them or <c>frames</c> of them have been drawn.
/// </summary>
internal sealed class SteadyFrames(string scene, double? seconds, long? frames)
{
    /// <summary>Frames of the measured scene skipped before counting.</summary>
    public const int SettleFrames = 60;

    /// <summary>Frames drawn before the measured scene shows, after which the run gives up.</summary>
    private const int MaxWaitFrames = 60 * 120;

    private int _framesInScene;
    private long _allocatedBytes;
    private TimeSpan _processorAtStart;
    private TimeSpan _processor;
    private int _framesWaited;

    public FrameTimes Times { get; } = new();

    /// <summary>Whether the measured scene never became active in time.</summary>
    public bool GaveUp => _framesWaited >= MaxWaitFrames;

    /// <summary>Whether enough steady frames have been counted, or waiting is hopeless.</summary>
    public bool Done => GaveUp ||
        (frames.HasValue && Times.Count >= frames.Value) ||
        (seconds.HasValue && Times.TotalMilliseconds >= seconds.Value * 1000.0);

    /// <summary>Counts a frame of <paramref name="milliseconds"/> that allocated <paramref name="allocatedBytes"/> on the
    /// main thread, drawn while <paramref name="activeScene"/> was active.</summary>
    public void Add(string activeScene, double milliseconds, long allocatedBytes)
    {
        if (Done) return;
        if (activeScene != scene)
        {
            _framesInScene = 0;
            if (Times.Count == 0) _framesWaited++;
            return;
        }
        if (++_framesInScene <= SettleFrames) return;
        // The processor time of all threads (the software renderer's too) tells the work in a frame apart from the
        // waiting for a busy machine, which the frame times include.
        if (Times.Count == 0) _processorAtStart = Environment.CpuUsage.TotalTime;
        Times.Add(milliseconds);
        _allocatedBytes += allocatedBytes;
        _processor = Environment.CpuUsage.TotalTime - _processorAtStart;
    }

    /// <summary>The figures, with what was measured and how it was drawn.</summary>
    public string Summary(string drawnWith) => GaveUp
        ? $"bench {scene}: never shown within {MaxWaitFrames} frames"
        : Times.Summary($"{scene} ({drawnWith})") + $", {_allocatedBytes} bytes allocated in {Times.Count} frames, " +
          string.Create(CultureInfo.InvariantCulture, $"{_processor.TotalMilliseconds / Math.Max(1, Times.Count - 1):F1} ms processor time a frame");
}
