using Buildtown.Engine;

namespace Buildtown.Desktop.Hosting;

/// <summary>When a run asked to stop after some game time or some frames has had enough.</summary>
internal sealed class RunLimit(double? seconds, long? frames)
{
    private long _frames;

    /// <summary>Counts a frame that has run.</summary>
    public void CountFrame() => _frames++;

    /// <summary>Whether the frame that has just run is the last one.</summary>
    public bool Reached =>
        (frames.HasValue && _frames >= frames.Value) || (seconds.HasValue && Time.GameTime >= seconds.Value - 1e-6);
}
