namespace Buildtown.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Schedules <paramref name="operation"/>, one of this component's own operations, to run once after
    /// <paramref name="delay"/> game seconds. The call is known by the operation's name, which
    /// <see cref="CancelInvoke(string)"/> and <see cref="IsInvoking(string)"/> take. A delay of 0 runs at the
    /// next frame, also while the time scale is 0. Pending calls are dropped when the component is destroyed.
    /// </summary>
    protected void Invoke(Action operation, float delay) =>
        DelayedCalls.Schedule(this, operation, delay, interval: 0);

    /// <summary>Schedules <paramref name="operation"/> to run after <paramref name="delay"/> game seconds and then every
    /// <paramref name="interval"/> game seconds until cancelled.</summary>
    protected void InvokeRepeating(Action operation, float delay, float interval)
    {
        if (interval <= 0) throw new ArgumentOutOfRangeException(nameof(interval), "the interval must be positive");
        DelayedCalls.Schedule(this, operation, delay, interval);
    }

    /// <summary>Cancels every pending delayed call of this component named <paramref name="operationName"/>.</summary>
    protected void CancelInvoke(string operationName) => DelayedCalls.Cancel(this, operationName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    protected void CancelInvoke() => DelayedCalls.Cancel(this, null);

    /// <summary>Whether a delayed call of this component named <paramref name="operationName"/> is pending.</summary>
    protected bool IsInvoking(string operationName) => DelayedCalls.IsPending(this, operationName);

    /// <summary>
    /// Starts a timed sequence: <paramref name="steps"/> runs at once up to its first wait, then resumes after each
    /// wait it yields. It ends with its last step, when it throws (logged), when stopped, or when this object is
    /// deactivated or destroyed. A component on an inactive object cannot start one: the call is logged and the
    /// returned sequence is already finished.
    /// </summary>
    protected Sequence StartSequence(IEnumerator<Wait> steps) => Sequences.Start(this, steps);

    /// <summary>Stops <paramref name="sequence"/> if it is still running.</summary>
    protected void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every timed sequence this component owns.</summary>
    protected void StopAllSequences() => Sequences.StopAll(this);
}
