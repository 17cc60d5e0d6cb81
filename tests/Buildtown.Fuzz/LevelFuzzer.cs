using System.Diagnostics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Scenes;

namespace Buildtown.Fuzz;

/// <summary>
/// Fuzzes a level in the headless host: random play (<see cref="RandomPlayer"/>) for a stretch of frames with
/// <see cref="FrameChecks"/> after every frame; then the level is started again by its replay button and the
/// scripted player plays it through, which it must still do (skipped, saying so, for a level without a
/// playthrough yet).
/// </summary>
public static class LevelFuzzer
{
    // The scripted player's finish may take this long in game time before the fuzz gives up on it.
    private const int FinishFrameLimit = 60 * 60 * 30;
    private const int FramesPerGameSecondAtMost = 60 * 4;
    // The first second of a level (its load, the code first run) is start-up, not held to the frame budget.
    private const int StartUpFrames = 60;
    private const string SettingsBack = "Panels Canvas/settings_Panel/settings panel/back";

    /// <summary>Fuzzes <paramref name="level"/> for <paramref name="seconds"/> of game time from <paramref name="seed"/>,
    /// finishing with <paramref name="playthroughs"/>.</summary>
    public static FuzzOutcome Run(int level, double seconds, int seed, PlaythroughRegistry playthroughs)
    {
        GameRoot.Install();
        var host = HeadlessHost.Fresh();
        GameScenes.RegisterAll();
        Input.Bindings = DefaultBindings.Create();
        RandomNumbers.Seed(seed);
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);

        using var checks = new FrameChecks();
        var player = new RandomPlayer(seed);
        // Paused stretches stop the game time; the frames are capped so that a pause the random play never ends
        // still ends the fuzz.
        var frameCap = (int)Math.Ceiling(seconds * FramesPerGameSecondAtMost);
        var start = Time.GameTime;
        var clock = new Stopwatch();
        string? problem = null;
        var frame = 0;
        for (; Time.GameTime - start < seconds - 1e-6 && frame < frameCap && problem == null; frame++)
        {
            player.PlayFrame();
            problem = Step(host, checks, clock, timed: frame >= StartUpFrames);
            // A level may go on to another by itself (a house room's way on, a closing dialogue): the fuzz goes on in
            // whichever level is loaded. Any other scene means the level was left.
            if (problem == null && SceneManager.ActiveName is not (SceneNames.GamePlay or SceneNames.LoadingScene))
                problem = $"the level was left for '{SceneManager.ActiveName}'";
        }
        player.ReleaseAll();
        // A key let go works its button in the next frame (a held pause key opens the pause panel as it comes up):
        // that frame runs before the finish looks at which panel shows.
        if (problem == null) problem = Step(host, checks, clock, timed: frame >= StartUpFrames);
        var played = Time.GameTime - start;
        problem ??= checks.CheckBudget(frame);
        if (problem != null) problem = $"at frame {frame} ({played:F1} game s), the last move {player.LastMove}: {problem}";

        if (problem == null && !host.RunUntil(() => SceneManager.ActiveName == SceneNames.GamePlay, FinishFrameLimit))
            problem = $"the level did not come back from '{SceneManager.ActiveName}'";
        var endLevel = Preferences.Instance.Level;
        var finish = problem != null ? "not tried"
            : playthroughs.FirstWithout([endLevel]) != null ? $"skipped: no playthrough for level {endLevel} yet"
            : Finish(host, checks, clock, endLevel, playthroughs, ref problem);
        return new FuzzOutcome(level, seed, frame, played, checks.FramesOverBudget, checks.WorstMilliseconds, problem,
            endLevel == level ? finish : $"(the level went on to level {endLevel}) {finish}");
    }

    /// <summary>Presses the replay button (pausing first if no panel shows one; closing a settings screen left open
    /// before that, as a player would) and lets the scripted player play the level through, checking every frame.</summary>
    private static string Finish(HeadlessHost host, FrameChecks checks, Stopwatch clock, int level, PlaythroughRegistry playthroughs,
        ref string? problem)
    {
        if (ShownControls.IsShown(SettingsBack))
        {
            var close = new Playthrough("close the settings");
            close.Then(Moves.Press(SettingsBack));
            if (!PlayThrough(host, checks, clock, close, ref problem, out var stopped)) return stopped;
        }
        var onAPanel = ShownControls.IsShown(MenuRoute.LevelCompletePanel) || ShownControls.IsShown(PlaythroughRegistry.LevelFailedPanel) ||
                       ShownControls.IsShown("pnPause");
        var replay = new Playthrough("replay the level");
        if (!onAPanel) replay.Then(Moves.Press("Pause"));
        replay.Then(Moves.Press("Replay"), Moves.WaitForScene(SceneNames.LoadingScene));
        // Played as a run of its own: the level's watch for a lost level would fail it on the lost level's panel.
        foreach (var playthrough in new[] { replay, playthroughs.Level(level) })
            if (!PlayThrough(host, checks, clock, playthrough, ref problem, out var outcome)) return outcome;
        return "played through after the replay";
    }

    private static bool PlayThrough(HeadlessHost host, FrameChecks checks, Stopwatch clock, Playthrough playthrough, ref string? problem,
        out string outcome)
    {
        var run = ScriptedPlayer.Start(playthrough);
        for (var frame = 0; frame < FinishFrameLimit && !run.IsOver; frame++)
        {
            if (Step(host, checks, clock, timed: frame >= StartUpFrames) is { } wrong)
            {
                problem = $"while the scripted player finished: {wrong}";
                outcome = "stopped";
                return false;
            }
        }
        outcome = "";
        if (run.Succeeded) return true;
        problem = run.Failure is { } failure
            ? $"the scripted player could not finish after the replay: {failure}"
            : "the scripted player did not finish in time";
        outcome = "failed";
        return false;
    }

    private static string? Step(HeadlessHost host, FrameChecks checks, Stopwatch clock, bool timed)
    {
        clock.Restart();
        host.Step();
        clock.Stop();
        return checks.Check(timed ? clock.Elapsed.TotalMilliseconds : null);
    }
}
