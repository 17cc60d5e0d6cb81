using System.Diagnostics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;
using Buildtown.Scenes;

namespace Buildtown.Bench;

/// <summary>
/// The soak: the whole-game autoplay looped headless for --minutes of game time, the progress deleted between
/// loops, with the managed memory after the first loop and at the end and every warning and error line written.
/// While some levels have no playthrough yet, a loop instead goes through the menus to each level in turn, plays
/// it by its playthrough where it has one (else leaves it idle for --idle game seconds) and goes back to the main
/// menu. It fails (exit code 1) on a loop that does not play through, a warning or error line, or memory at the end
/// 5 per cent or more away from that after the first loop (the log's lines held in memory left out: they fill a
/// buffer up to its cap).
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const double MemoryTolerance = 0.05;

    public string Name => "soak";

    public string Description => "the whole-game autoplay looped: --minutes N of game time (default 60), --idle S per level without a playthrough (default 60)";

    public int Run(BenchOptions options)
    {
        var minutes = options.Get("minutes", 60);
        var idle = options.Get("idle", 60);
        var playthroughs = PlaythroughRegistry.Game;
        var wholeGame = playthroughs.FirstWithout(Enumerable.Range(1, PlaythroughRegistry.LastLevel)) == null;
        var host = HeadlessHost.Fresh();
        GameScenes.RegisterAll();
        // The level selection opens every level, for the loop of the levels without a playthrough.
        Platform.IsDevelopmentBuild = !wholeGame;
        var problems = new List<string>();
        Log.LineWritten += line =>
        {
            if (line.StartsWith("Warning: ", StringComparison.Ordinal) || line.StartsWith("Error: ", StringComparison.Ordinal) ||
                line.StartsWith("Exception in ", StringComparison.Ordinal))
                lock (problems) problems.Add(line);
        };
        host.Start();
        Console.WriteLine(wholeGame ? "soak: the whole game, looped" : $"soak: levels 1 to {PlaythroughRegistry.LastLevel} in turn through the menus, " +
            $"played where they have a playthrough, else {idle} game s idle (levels without one: " +
            string.Join(", ", Enumerable.Range(1, PlaythroughRegistry.LastLevel).Where(l => playthroughs.FirstWithout([l]) != null)) + ")");

        var clock = Stopwatch.StartNew();
        long? afterFirstLoop = null;
        var loops = 0;
        while (Time.GameTime < minutes * 60)
        {
            var run = ScriptedPlayer.Start(wholeGame ? WholeGameLoop(playthroughs) : LevelsInTurn(playthroughs, idle));
            host.RunUntil(() => run.IsOver, int.MaxValue);
            if (!run.Succeeded)
            {
                Console.WriteLine($"loop {loops + 1} failed: {run.Failure}");
                return 1;
            }
            loops++;
            Preferences.DeleteProgress();
            var held = Log.Lines.Count;
            // The log holds up to 20,000 lines in memory for tests to read: a buffer filling to its cap, not a leak,
            // so the memory compared is that without them.
            Log.ClearMemory();
            var memory = Memory();
            afterFirstLoop ??= memory;
            Console.WriteLine($"loop {loops} played through at {Time.GameTime / 60:F1} game min, managed memory {memory / 1024.0 / 1024:F2} MiB " +
                              $"(the log's {held} lines of the loop dropped from memory first)");
        }
        Log.ClearMemory();
        var atEnd = Memory();
        var first = afterFirstLoop ?? atEnd;
        Console.WriteLine($"{loops} loops, {Time.GameTime / 60:F1} game minutes in {clock.Elapsed.TotalMinutes:F1} wall minutes");
        Console.WriteLine($"managed memory after the first loop {first / 1024.0 / 1024:F2} MiB, at the end {atEnd / 1024.0 / 1024:F2} MiB " +
                          $"({(atEnd - first) * 100.0 / first:+0.0;-0.0} %), process working set {Environment.WorkingSet / 1024 / 1024} MiB");
        Console.WriteLine($"{problems.Count} warning and error lines" + (problems.Count == 0 ? "" : ":"));
        foreach (var line in problems.Distinct()) Console.WriteLine("  " + line);
        var grown = Math.Abs(atEnd - first) >= first * MemoryTolerance;
        if (grown) Console.WriteLine($"FAIL: the memory changed by {MemoryTolerance:P0} or more");
        return grown || problems.Count > 0 ? 1 : 0;
    }

    /// <summary>The whole game, then back from the last level's panel to the main menu for the next loop.</summary>
    private static Playthrough WholeGameLoop(PlaythroughRegistry playthroughs) =>
        playthroughs.ThroughTheGame().Then(MenuRoute.BackToMainMenu());

    private static Playthrough LevelsInTurn(PlaythroughRegistry playthroughs, int idleSeconds)
    {
        var loop = new Playthrough("the levels in turn through the menus");
        for (var level = 1; level <= PlaythroughRegistry.LastLevel; level++)
        {
            loop.Then(MenuRoute.ToLevel(level));
            if (playthroughs.FirstWithout([level]) == null)
            {
                // Every level's playthrough goes back to the main menu at its end.
                loop.Then(playthroughs.Level(level)).Then(Moves.WaitForScene(SceneNames.MainMenu));
                continue;
            }
            var until = 0.0;
            loop.Then(Moves.WaitForScene(SceneNames.GamePlay),
                    Moves.WaitUntil($"level {level} has run {idleSeconds} game s", () =>
                    {
                        if (until == 0) until = Time.GameTime + idleSeconds;
                        return Time.GameTime >= until;
                    }).Within(idleSeconds + 60),
                    Moves.Press("Pause"))
                .Then(MenuRoute.BackToMainMenu());
        }
        return loop;
    }

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
