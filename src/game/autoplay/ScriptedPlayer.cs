using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// A run of the scripted player: it plays a <see cref="Playthrough"/> step by step as the engine runs its frames,
/// in the headless host and in the window alike, working the game only through the virtual input device and the
/// pointer, as a person at the keys and the mouse would. One run at a time; an engine reset ends it.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>The system that plays the runs; the game's composition root installs it.</summary>
    internal static readonly AutoplayStepper Stepper = new();

    // The player's own lines name what it waits for, so they are not counted as the game's.
    private const string LinePrefix = "Autoplay: ";

    private readonly object _linesGate = new();
    private List<string> _linesOfPreviousStep = new();
    private List<string> _linesOfThisStep = new();
    private int _next;
    private float _stepSeconds;

    private ScriptedPlayer(Playthrough playthrough) => Playthrough = playthrough;

    /// <summary>What this run plays.</summary>
    public Playthrough Playthrough { get; }

    /// <summary>The step being played, or null between steps and once the run is over.</summary>
    private AutoplayStep? CurrentStep { get; set; }

    /// <summary>The step being played or, between steps, the last one played: where a stopped run was.</summary>
    public string? Whereabouts => (CurrentStep ?? (_next > 0 ? Playthrough.Steps[_next - 1] : null))?.Name;

    /// <summary>Whether every step was played.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Why the run failed, or null.</summary>
    public AutoplayFailure? Failure { get; private set; }

    /// <summary>Whether the run has ended, played through or failed.</summary>
    public bool IsOver => Succeeded || Failure != null;

    /// <summary>Whether the person at the game took over (<see cref="HandBack"/>) before the run's end.</summary>
    public bool HandedBack { get; private set; }

    /// <summary>Ends the run where it is and lets go of what it holds, so that the person at the game plays on from
    /// here; nothing happens once the run is over.</summary>
    public void HandBack()
    {
        if (IsOver) return;
        HandedBack = true;
        Fail("handed back to the player");
    }

    /// <summary>Raised once when the run ends, played through or failed.</summary>
    public event Action? Finished;

    /// <summary>Starts playing <paramref name="playthrough"/> from the next frame on.</summary>
    public static ScriptedPlayer Start(Playthrough playthrough)
    {
        if (Stepper.Run is { IsOver: false } running)
            throw new InvalidOperationException($"the scripted player is already playing '{running.Playthrough.Name}'");
        var run = new ScriptedPlayer(playthrough);
        Log.LineWritten += run.NoteLine;
        Stepper.Run = run;
        return run;
    }

    internal bool LoggedSincePreviousStepBegan(string text)
    {
        lock (_linesGate)
            return _linesOfPreviousStep.Concat(_linesOfThisStep).Any(line => line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Plays one frame: checks the watches, begins the next step if none is under way, and advances it.</summary>
    internal void PlayFrame(float realSeconds)
    {
        if (IsOver) return;
        bool playedThrough;
        try
        {
            playedThrough = Advance(realSeconds);
        }
        catch (Exception e)
        {
            Fail(e is AutoplayStepException ? e.Message : $"{e.GetType().Name}: {e.Message}");
            return;
        }
        if (playedThrough) Finish(succeeded: true, failure: null);
    }

    /// <summary>Ends a run that the engine's reset has cut short.</summary>
    internal void Abandon()
    {
        if (!IsOver) Fail("the engine was reset");
    }

    /// <summary>The frame's work; true once the last step has ended.</summary>
    private bool Advance(float realSeconds)
    {
        var watches = Playthrough.Watches;
        for (var i = 0; i < watches.Count; i++)
            if (watches[i].Holds()) throw new AutoplayStepException(watches[i].Reason);
        if (CurrentStep == null)
        {
            if (_next == Playthrough.Steps.Count) return true;
            BeginStep(Playthrough.Steps[_next++]);
        }
        var step = CurrentStep!;
        _stepSeconds += realSeconds;
        if (step.Advance())
        {
            EndStep();
            return _next == Playthrough.Steps.Count;
        }
        if (_stepSeconds > step.TimeLimit) throw new AutoplayStepException($"timed out after {step.TimeLimit:0.#} s: {step.Waiting}");
        return false;
    }

    private void BeginStep(AutoplayStep step)
    {
        CurrentStep = step;
        _stepSeconds = 0;
        step.PlayIn(this);
        lock (_linesGate)
        {
            (_linesOfPreviousStep, _linesOfThisStep) = (_linesOfThisStep, _linesOfPreviousStep);
            _linesOfThisStep.Clear();
        }
        Log.Debug(LinePrefix + step.Name);
        step.Begin();
    }

    private void EndStep()
    {
        var step = CurrentStep!;
        CurrentStep = null;
        try
        {
            step.End();
        }
        finally
        {
            step.PlayIn(null);
        }
    }

    private void Fail(string reason)
    {
        var where = Whereabouts ?? Playthrough.Name;
        if (CurrentStep != null)
        {
            try
            {
                EndStep();
            }
            catch (Exception e)
            {
                Log.Exception(e, "autoplay step " + where);
            }
        }
        Finish(succeeded: false, failure: new AutoplayFailure(where, reason));
    }

    private void Finish(bool succeeded, AutoplayFailure? failure)
    {
        Succeeded = succeeded;
        Failure = failure;
        Log.LineWritten -= NoteLine;
        Log.Debug(LinePrefix + (succeeded ? $"'{Playthrough.Name}' played through" : $"'{Playthrough.Name}' failed at {failure}"));
        Finished?.Invoke();
    }

    private void NoteLine(string line)
    {
        if (line.StartsWith(LinePrefix, StringComparison.Ordinal)) return;
        lock (_linesGate) _linesOfThisStep.Add(line);
    }
}
