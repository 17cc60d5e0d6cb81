namespace Buildtown.Fuzz;

/// <summary>How a level's fuzz went: the frames and game time of its random stretch, the frame times, the first
/// problem found (null if none), and how the scripted player's finish after the replay went.</summary>
public sealed record FuzzOutcome(int Level, int Seed, int Frames, double GameSeconds, int FramesOverBudget, double WorstMilliseconds,
    string? Problem, string Finish)
{
    /// <summary>Whether nothing went wrong (a finish skipped for want of a playthrough is not wrong).</summary>
    public bool Passed => Problem == null;

    /// <summary>One line on the outcome.</summary>
    public override string ToString() =>
        $"level {Level} seed {Seed}: {Frames} frames, {GameSeconds:F0} game s, {FramesOverBudget} over budget, worst {WorstMilliseconds:F1} ms; " +
        (Problem == null ? "no problem" : "PROBLEM: " + Problem) + "; finish: " + Finish;
}
