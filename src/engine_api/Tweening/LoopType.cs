namespace Buildtown.Engine.Tweening;

/// <summary>How a looping tween plays its second and later rounds.</summary>
public enum LoopType
{
    /// <summary>Every round runs from the start value to the end value.</summary>
    Restart,
    /// <summary>Rounds alternate: start to end, then end back to start.</summary>
    Yoyo,
}
