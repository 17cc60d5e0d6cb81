namespace Buildtown.Engine.Tweening;

/// <summary>Where a tween stands in its life.</summary>
internal enum TweenState
{
    /// <summary>Started and not yet ended (it may be paused or still in its start delay).</summary>
    Active,
    /// <summary>Played to its end value, or killed with completion.</summary>
    Completed,
    /// <summary>Stopped where it was, without completing.</summary>
    Killed,
}
