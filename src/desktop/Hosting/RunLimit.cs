using Buildtown.Engine;

namespace Buildtown.Desktop.Hosting;

/// <summary>When a run has had enough: after the game time or the frames asked for, or when the game quits.</summary>
internal sealed class RunLimit(double? seconds, long? frames)
{
    private long _frames;
    private bool _stopped;

    /// <summary>Ends the run after the current frame (the game asked to quit).</summary>
    public void Stop() => _stopped = true;

    /// <summary>Counts a frame that has run.</summary>
    public void CountFrame() => _frames++;

    /// <summary>Whether the frame that has just run is the last one.</summary>
    public bool Reached => _stopped ||
        (frames.HasValue && _frames >= frames.Value) || (seconds.HasValue && Time.GameTime >= seconds.Value - 1e-6);
}
