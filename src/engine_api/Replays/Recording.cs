namespace Buildtown.Engine.Replays;

/// <summary>
/// A recorded session: the random seed it ran with, the host's settings and the store's values as it began, every
/// frame's input from outside, and its state hash (<see cref="Sessions.StateHash"/>) as it ended.
/// </summary>
public sealed class Recording
{
    /// <summary>The seed the random numbers started from.</summary>
    public int Seed { get; set; }

    /// <summary>The host's own settings of the session (what it started, with which options), by name.</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    /// <summary>The store's values as the session began: the profile it started from.</summary>
    public Dictionary<string, int> Profile { get; } = new(StringComparer.Ordinal);

    /// <summary>The frames, in order.</summary>
    public List<RecordedFrame> Frames { get; } = new();

    /// <summary>The state hash after the last frame.</summary>
    public ulong FinalStateHash { get; set; }
}
