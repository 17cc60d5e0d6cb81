namespace Buildtown.Engine;

/// <summary>Something a timed sequence can wait for: a tween, another sequence, a background load.</summary>
public interface IWaitable
{
    /// <summary>Whether the awaited thing has finished (completed or been stopped).</summary>
    bool IsDone { get; }
}
