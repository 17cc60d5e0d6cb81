namespace Buildtown.Engine;

/// <summary>The running timed sequences, advanced once per frame and after each physics step.</summary>
internal static class Sequences
{
    private static readonly List<Sequence> Running = new();
    private static readonly List<Sequence> Due = new();

    public static Sequence Start(Component owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Error($"Timed sequence of {owner.GetType().Name} couldn't be started because '{owner.SceneObject.Name}' is inactive");
            sequence.Stop();
            return sequence;
        }
        Running.Add(sequence);
        sequence.Advance();
        return sequence;
    }

    // The walks over Running go by index: a stopped sequence's finally blocks, and a waiting condition, are the
    // game's code and may start new sequences, which join the end of the list.
    public static void StopAll(Component owner)
    {
        for (var i = 0; i < Running.Count; i++)
            if (Running[i].Owner == owner) Running[i].Stop();
    }

    public static void StopAllOf(SceneObject owner)
    {
        for (var i = 0; i < Running.Count; i++)
            if (Running[i].Owner.SceneObject == owner) Running[i].Stop();
    }

    public static void AdvanceFrame() => AdvanceWhere(static s => s.IsDueThisFrame());

    public static void AdvanceAfterPhysicsStep() => AdvanceWhere(static s => s.IsDueAfterPhysicsStep);

    private static void AdvanceWhere(Func<Sequence, bool> isDue)
    {
        // Collect first: a step may start or stop other sequences. Sequences started meanwhile wait for the next walk.
        Due.Clear();
        var count = Running.Count;
        for (var i = 0; i < count; i++)
            if (isDue(Running[i])) Due.Add(Running[i]);
        foreach (var sequence in Due) sequence.Advance();
        Due.Clear();
        Running.RemoveAll(static s => s.IsDone);
    }

    public static void Reset()
    {
        Running.Clear();
        Due.Clear();
    }
}
