namespace Buildtown.Engine;

/// <summary>A running timed sequence; see <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence : IWaitable
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _resumeAt;
    private int _waitFrame;
    private long _waitStep;

    internal Sequence(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    /// <summary>The component that owns the sequence.</summary>
    public Component Owner { get; }

    /// <summary>Whether the sequence has ended or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the sequence; it runs no further step.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _steps.Dispose();
    }

    /// <summary>Whether a physics step has run since the sequence began waiting for one.</summary>
    internal bool IsDueAfterPhysicsStep => !IsDone && _wait.Kind == Wait.WaitKind.PhysicsStep && Time.PhysicsStepCount > _waitStep;

    /// <summary>Runs steps up to the next wait.</summary>
    internal void Advance()
    {
        if (IsDone) return;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e)
        {
            Owner.LogFailure(e, "timed sequence");
            more = false;
        }
        if (!more)
        {
            Stop();
            return;
        }
        _wait = _steps.Current;
        _waitFrame = Time.FrameCount;
        _waitStep = Time.PhysicsStepCount;
        _resumeAt = _wait.Kind switch
        {
            Wait.WaitKind.GameSeconds => Time.GameTime + _wait.Duration,
            Wait.WaitKind.RealSeconds => Time.RealTime + _wait.Duration,
            _ => 0,
        };
    }

    /// <summary>Whether the current wait is over, checked once per frame after the per-frame events.</summary>
    internal bool IsDueThisFrame()
    {
        if (IsDone || Time.FrameCount <= _waitFrame) return false;
        return _wait.Kind switch
        {
            Wait.WaitKind.Frame => true,
            Wait.WaitKind.GameSeconds => Time.GameTime >= _resumeAt - 1e-6,
            Wait.WaitKind.RealSeconds => Time.RealTime >= _resumeAt - 1e-6,
            Wait.WaitKind.Waitable => _wait.Target == null || _wait.Target.IsDone,
            Wait.WaitKind.Condition => EvaluateCondition(),
            _ => false,
        };
    }

    private bool EvaluateCondition()
    {
        try
        {
            return _wait.Condition == null || _wait.Condition();
        }
        catch (Exception e)
        {
            Owner.LogFailure(e, "timed sequence condition");
            Stop();
            return false;
        }
    }
}
