namespace Buildtown.Game.Autoplay;

/// <summary>
/// What the scripted player plays: a named list of steps, played in order, and watches that fail the run at
/// whatever step it is on as soon as one of them holds (the level lost, say). Steps keep their progress while
/// they are played, so a playthrough is built anew for every run.
/// </summary>
public sealed class Playthrough
{
    private readonly List<AutoplayStep> _steps = new();
    private readonly List<Watch> _watches = new();

    /// <summary>An empty playthrough called <paramref name="name"/>.</summary>
    public Playthrough(string name) => Name = name;

    /// <summary>An empty playthrough called <paramref name="name"/> followed by <paramref name="steps"/>.</summary>
    public Playthrough(string name, params AutoplayStep[] steps) : this(name) => _steps.AddRange(steps);

    /// <summary>A watch: the run fails with <paramref name="Reason"/> as soon as <paramref name="Holds"/> is true.</summary>
    internal sealed record Watch(string Reason, Func<bool> Holds);

    /// <summary>What is played, as reports name it.</summary>
    public string Name { get; }

    /// <summary>The steps, in playing order.</summary>
    internal IReadOnlyList<AutoplayStep> Steps => _steps;

    /// <summary>The watches checked every frame of the run.</summary>
    internal IReadOnlyList<Watch> Watches => _watches;

    /// <summary>Appends <paramref name="steps"/>; returns this playthrough.</summary>
    public Playthrough Then(params AutoplayStep[] steps)
    {
        _steps.AddRange(steps);
        return this;
    }

    /// <summary>Appends the steps and the watches of <paramref name="next"/>; returns this playthrough.</summary>
    public Playthrough Then(Playthrough next)
    {
        _steps.AddRange(next._steps);
        foreach (var watch in next._watches)
            if (!_watches.Contains(watch)) _watches.Add(watch);
        return this;
    }

    /// <summary>This playthrough without the way back to the main menu at its end (<see cref="MenuRoute.BackToMainMenu"/>),
    /// if it has one: what a run that goes on by the result panel's next button plays of a level.</summary>
    public Playthrough WithoutTheWayBack()
    {
        var end = _steps.Count;
        while (end > 0 && _steps[end - 1].IsWayBack) end--;
        var copy = new Playthrough(Name, _steps.Take(end).ToArray());
        copy._watches.AddRange(_watches);
        return copy;
    }

    /// <summary>Fails the run with <paramref name="reason"/> whenever <paramref name="condition"/> holds; returns this playthrough.</summary>
    public Playthrough FailWhen(string reason, Func<bool> condition)
    {
        _watches.Add(new Watch(reason, condition));
        return this;
    }
}
