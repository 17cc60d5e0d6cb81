namespace Buildtown.Engine.Tweening;

/// <summary>
/// A handle on a started tween: <c>transform.TweenLocalMove(to, 2f).SetEase(Ease.Linear).OnComplete(next)</c>.
/// A tween first takes its start value when its start delay is over, then moves to its end value over its duration
/// in game time (or real time), at the engine's tween update after the per-frame events, and ends by itself; a
/// tween over 0 s sets its end value at the next update. The handle stays valid after the tween has ended (it then
/// reports done and ignores every call), so it may be kept in a field; <c>default</c> is a handle on no tween.
/// A sequence waits for one with <c>yield return Wait.For(tween)</c>.
/// </summary>
public readonly partial struct Tween : IWaitable
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    private TweenCore? Live => _core != null && _core.Version == _version && _core.State == TweenState.Active ? _core : null;

    /// <summary>Whether the tween has ended: completed or killed.</summary>
    public bool IsDone => Live == null;

    /// <summary>Whether the tween is running and not paused (a tween in its start delay counts as running).</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>Whether the tween reached its end value by itself or was killed with completion.</summary>
    public bool IsComplete => _core != null && (_core.Version != _version || _core.State == TweenState.Completed);

    /// <summary>What the tween moves (the transform, or the target given to a property tween), or null once it has ended.</summary>
    public object? Target => Live?.Target;

    /// <summary>Sets the ease (the default is <see cref="DefaultEase"/>).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } core) core.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween takes its start value and begins to move; set it
    /// when starting the tween.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } core) core.Delay = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times in all (-1 or less: without end); 0 counts as 1.
    /// The start delay comes once, before the first round.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Live is not { } core) return this;
        core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        core.LoopType = loopType;
        return this;
    }

    /// <summary>With <paramref name="realTime"/>, the tween runs on real time: it ignores the time scale and moves while it is 0.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        if (Live is { } core) core.RealTime = realTime;
        return this;
    }

    /// <summary>Sets what the tween counts as its target for <see cref="Kill(object, bool)"/> and destruction checks
    /// (a property tween started without one).</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } core) core.Target = target;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween completes (not when it is killed without completion).
    /// The callback may start new tweens, also on the same target.</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } core) core.Completed = action;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> after every update in which the tween set its value.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } core) core.Updated = action;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (Live is { } core) core.Paused = true;
        return this;
    }

    /// <summary>Lets a paused tween go on from where it was held.</summary>
    public Tween Play()
    {
        if (Live is { } core) core.Paused = false;
        return this;
    }

    /// <summary>Pauses the tween if it is playing, plays it if it is paused.</summary>
    public Tween TogglePause()
    {
        if (Live is { } core) core.Paused = !core.Paused;
        return this;
    }

    /// <summary>Ends the tween now. With <paramref name="complete"/> it jumps to its end value and its completion
    /// callback runs; without, it stays where it is and no callback runs.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
