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

    public static void StopAll(Component owner)
    {
        foreach (var sequence in Running)
            if (sequence.Owner == owner) sequence.Stop();
    }

    public static void StopAllOf(SceneObject owner)
    {
        foreach (var sequence in Running)
            if (sequence.Owner.SceneObject == owner) sequence.Stop();
    }

    public static void AdvanceFrame() => AdvanceWhere(static s => s.IsDueThisFrame());

    public static void AdvanceAfterPhysicsStep() => AdvanceWhere(static s => s.IsDueAfterPhysicsStep);

    private static void AdvanceWhere(Func<Sequence, bool> isDue)
    {
        // Collect first: a step may start or stop other sequences.
        Due.Clear();
        foreach (var sequence in Running)
            if (isDue(sequence)) Due.Add(sequence);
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
