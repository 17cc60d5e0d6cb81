namespace Buildtown.Engine;

/// <summary>The pending delayed calls, in game time, run once per frame after the per-frame events.</summary>
internal static class DelayedCalls
{
    private sealed class Call
    {
        public required Component Owner;
        public required Action Operation;
        public required string Name;
        public double DueAt;
        public float Interval;
        public int ScheduledFrame;
        public bool Cancelled;
    }

    private static readonly List<Call> Pending = new();
    private static readonly List<Call> Due = new();

    public static void Schedule(Component owner, Action operation, float delay, float interval)
    {
        if (owner.IsDestroyed) return;
        Pending.Add(new Call
        {
            Owner = owner,
            Operation = operation,
            Name = operation.Method.Name,
            DueAt = Time.GameTime + Math.Max(0, delay),
            Interval = interval,
            ScheduledFrame = Time.FrameCount,
        });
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
        foreach (var call in Pending)
            if (!call.Cancelled && call.ScheduledFrame < frame && call.DueAt <= now + 1e-6) Due.Add(call);
        // Earliest first; calls due at the same time keep the order they were scheduled in.
        if (Due.Count > 1) SortStable(Due);
        foreach (var call in Due)
        {
            if (call.Cancelled || call.Owner.IsDestroyed) continue;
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
        Pending.RemoveAll(static c => c.Cancelled || c.Owner.IsDestroyed);
    }

    public static void Reset()
    {
        Pending.Clear();
        Due.Clear();
    }

    private static void SortStable(List<Call> calls)
    {
        for (var i = 1; i < calls.Count; i++)
        {
            var current = calls[i];
            var j = i - 1;
            while (j >= 0 && calls[j].DueAt > current.DueAt)
            {
                calls[j + 1] = calls[j];
                j--;
            }
            calls[j + 1] = current;
        }
    }
}
