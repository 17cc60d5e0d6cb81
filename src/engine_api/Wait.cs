namespace Buildtown.Engine;

/// <summary>One wait of a timed sequence, yielded from its iterator: <c>yield return Wait.Seconds(2);</c>.
/// Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    internal enum WaitKind
    {
        Frame,
        GameSeconds,
        RealSeconds,
        PhysicsStep,
        Waitable,
        Condition,
    }

    private Wait(WaitKind kind, float seconds, IWaitable? waitable, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Target = waitable;
        Condition = condition;
    }

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal IWaitable? Target { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Resume at the next frame.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0, null, null);

    /// <summary>Resume after the next physics step (never while the time scale is 0).</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0, null, null);

    /// <summary>Resume once <paramref name="seconds"/> of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null, null);

    /// <summary>Resume once <paramref name="seconds"/> of real time have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resume once <paramref name="target"/> is done (a tween completed or killed, a sequence ended).</summary>
    public static Wait For(IWaitable target) => new(WaitKind.Waitable, 0, target, null);

    /// <summary>Resume once <paramref name="condition"/> holds, checked each frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, 0, null, condition);
}
