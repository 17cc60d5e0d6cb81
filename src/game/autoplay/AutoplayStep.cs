namespace Buildtown.Game.Autoplay;

/// <summary>
/// One move of a playthrough, worked frame by frame by the scripted player. A step begins in the frame after the
/// one in which the step before it ended, so it sees what that step did; it is advanced once per frame, before
/// the engine samples the pointer and the inputs, until it says it is done, and then ended. A step that takes
/// longer than its time limit (in real seconds) fails the run with <see cref="Waiting"/>; a step fails at once by
/// throwing <see cref="AutoplayStepException"/>.
/// </summary>
public abstract class AutoplayStep
{
    /// <summary>The time limit of a step that does not set its own, in real seconds.</summary>
    public const float DefaultTimeLimit = 30f;

    private ScriptedPlayer? _run;

    /// <summary>A step called <paramref name="name"/>: the name a failure report gives.</summary>
    protected AutoplayStep(string name) => Name = name;

    /// <summary>What the step does, as a failure report names it.</summary>
    public string Name { get; }

    /// <summary>How long the step may take, in real seconds.</summary>
    public float TimeLimit { get; private set; } = DefaultTimeLimit;

    /// <summary>Sets the time limit; returns the step, so that a playthrough can write <c>Moves.Press("Play").Within(5)</c>.</summary>
    public AutoplayStep Within(float seconds)
    {
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), "a time limit is above 0 seconds");
        TimeLimit = seconds;
        return this;
    }

    /// <summary>Whether the step is part of a level's way back to the main menu, which a run that goes on to the next
    /// level by the result panel leaves out.</summary>
    internal bool IsWayBack { get; private set; }

    /// <summary>Marks the step as part of a way back to the main menu; returns the step.</summary>
    internal AutoplayStep AsWayBack()
    {
        IsWayBack = true;
        return this;
    }

    /// <summary>What the step is still waiting for, in a few words: the reason a time-out gives.</summary>
    protected internal abstract string Waiting { get; }

    /// <summary>Called once as the step begins, in the same frame as its first <see cref="Advance"/>.</summary>
    protected internal virtual void Begin() { }

    /// <summary>Works the inputs for this frame; true when the step is done.</summary>
    protected internal abstract bool Advance();

    /// <summary>Called once after the step has ended, done or not: lets go of whatever it holds.</summary>
    protected internal virtual void End() { }

    /// <summary>Whether the game has written a log line containing <paramref name="text"/> since the step before this
    /// one began (so a line that the last step's press caused is not missed, however soon it came).</summary>
    protected bool LoggedSincePreviousStepBegan(string text) =>
        (_run ?? throw new InvalidOperationException("the step is not being played")).LoggedSincePreviousStepBegan(text);

    internal void PlayIn(ScriptedPlayer? run) => _run = run;
}
