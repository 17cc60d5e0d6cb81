/*
 * Holds calls to run after a delay in game time, once or repeating. Scheduling appends to one
 * pending list; cancelling only flags an entry there. Once a frame, the run step copies what is
 * due to a second list, sorts it by due time, runs it, then moves ended entries to a spare stack
 * for reuse.
 */
namespace Buildtown.Engine;

/// <summary>The pending delayed calls, in game time, run once per frame after the per-frame events.</summary>
internal static class DelayedCalls
{
    private sealed class Call
    {
        public Component Owner = null!;
        public Action Operation = null!;
        public string Name = "";
        public double DueAt;
        public float Interval;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    private static readonly List<Call> Pending = new();
    private static readonly List<Call> Due = new();
    // Calls that have run or were cancelled, kept for reuse: game code schedules calls all through steady play.
    private static readonly Stack<Call> Spare = new();

    public static void Schedule(Component owner, Action operation, float delay, float interval)
    {
        // A destroyed owner gets no call, and nothing reports it.
        if (owner.IsDestroyed) return;
        var call = Spare.Count > 0 ? Spare.Pop() : new Call();
        call.Owner = owner;
        call.Operation = operation;
        // The method's own name is what cancelling and pending checks match, so overloads share
        // one name.
        call.Name = operation.Method.Name;
        call.DueAt = Time.GameTime + Math.Max(0, delay);
        call.Interval = interval;
        call.ScheduledFrame = Time.FrameCount;
        call.Cancelled = false;
        Pending.Add(call);
    }

    public static void Cancel(Component owner, string? name)
    {
        foreach (var call in Pending)
            if (call.Owner == owner && (name == null || call.Name == name)) call.Cancelled = true;
    }

    public static void CancelAllOf(Component owner) => Cancel(owner, null);

    public static bool IsPending(Component owner, string name)
    {
        foreach (var call in Pending)
            if (!call.Cancelled && call.Owner == owner && call.Name == name) return true;
        return false;
    }

    public static void RunDue()
    {
        if (Pending.Count == 0) return;
        var now = Time.GameTime;
        var frame = Time.FrameCount;
        Due.Clear();
        // Operations may schedule more calls, which would break a loop over the pending list,
        // hence the copy. The frame test makes even a zero delay wait for a later frame.
        foreach (var call in Pending)
            if (!call.Cancelled && call.ScheduledFrame < frame && call.DueAt <= now + 1e-6) Due.Add(call);
        // Earliest first; calls due at the same time keep the order they were scheduled in.
        if (Due.Count > 1) SortStable(Due);
        foreach (var call in Due)
        {
            if (call.Cancelled || call.Owner.IsDestroyed) continue;
            // Settled before the operation runs, so a one-time call no longer counts as pending
            // inside it. Repeats step from the due time, not from now: due at 1.0 with interval
            // 0.5 but run at 1.2, the next is due at 1.5. A late repeat catches up by one run per
            // frame.
            if (call.Interval > 0) call.DueAt += call.Interval;
            else call.Cancelled = true;
            try
            {
                call.Operation();
            }
            catch (Exception e)
            {
                call.Owner.LogFailure(e, call.Name);
            }
        }
        Due.Clear();
        RemoveEnded();
    }

    private static void RemoveEnded()
    {
        // Closes gaps in place, keeping the scheduling order that ties rely on.
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var call = Pending[i];
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                // Spare entries must not keep the owner or its delegate alive.
                call.Owner = null!;
                call.Operation = null!;
                Spare.Push(call);
            }
            else Pending[kept++] = call;
        }
        Pending.RemoveRange(kept, Pending.Count - kept);
    }

    public static void Reset()
    {
        Pending.Clear();
        Due.Clear();
        Spare.Clear();
    }

    private static void SortStable(List<Call> calls)
    {
        for (var i = 1; i < calls.Count; i++)
        {
            var current = calls[i];
            var j = i - 1;
            // Strictly greater, so equal times never swap.
            while (j >= 0 && calls[j].DueAt > current.DueAt)
            {
                calls[j + 1] = calls[j];
                j--;
            }
            calls[j + 1] = current;
        }
    }
}
