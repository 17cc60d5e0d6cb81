using Buildtown.Game.Autoplay;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// What --autoplay plays: with --level, that level's playthrough; without, the whole game from the splash through the
/// menus to level 1 and on by each result panel's next button to the last level. Either needs a playthrough for
/// every level it plays.
/// </summary>
internal sealed record AutoplayStart(Playthrough? Playthrough, string? Refusal)
{
    /// <summary>The run for <paramref name="level"/> (null: the whole game), or the reason there is none.</summary>
    public static AutoplayStart Choose(int? level, PlaythroughRegistry playthroughs)
    {
        var wanted = level is { } one ? [one] : Enumerable.Range(1, PlaythroughRegistry.LastLevel);
        if (playthroughs.FirstWithout(wanted) is { } missing)
            return new AutoplayStart(null, $"--autoplay: no playthrough for level {missing} yet");
        return new AutoplayStart(level is { } chosen ? playthroughs.Level(chosen) : playthroughs.ThroughTheGame(), null);
    }

    /// <summary>Says how the run ended and returns the exit code: 0 played through, else
    /// <see cref="DesktopApp.AutoplayUnfinished"/> with the step it was on on standard error.</summary>
    public static int Report(ScriptedPlayer run)
    {
        var name = run.Playthrough.Name;
        if (run.Succeeded)
        {
            Console.WriteLine($"autoplay: {name} played through");
            return 0;
        }
        if (run.HandedBack)
        {
            Console.WriteLine($"autoplay: {name} handed back to the player at step '{run.Failure!.Step}'");
            return 0;
        }
        Console.Error.WriteLine(run.Failure is { } failure
            ? $"buildtown: autoplay of {name} did not finish: {failure.Message}"
            : $"buildtown: autoplay of {name} stopped before its end, at step '{run.Whereabouts ?? "(none begun)"}'");
        return DesktopApp.AutoplayUnfinished;
    }
}
