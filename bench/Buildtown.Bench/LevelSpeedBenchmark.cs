using System.Diagnostics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;
using Buildtown.Scenes;

namespace Buildtown.Bench;

/// <summary>
/// How fast the headless host plays each level: game seconds per wall second, the start-up (the level's load and
/// its first second) left out. A level with a playthrough is played by the scripted player until it has played
/// through (or for --seconds of game time at most); a level without one runs idle, with its machines standing, for
/// --seconds.
/// </summary>
internal sealed class LevelSpeedBenchmark : IBenchmark
{
    private const int StartUpFrames = 60;

    public string Name => "levels";

    public string Description => "headless game seconds per wall second of each level: --seconds N (default 300), --level N (default all)";

    public int Run(BenchOptions options)
    {
        var seconds = options.Get("seconds", 300);
        var only = options.Get("level", 0);
        var playthroughs = PlaythroughRegistry.Game;
        // The first level played compiles most of the game's code: that is start-up too.
        Start(level: 1, frames: 60 * 20);
        Console.WriteLine("level  how played                      game s   wall s   speed");
        for (var level = 1; level <= PlaythroughRegistry.LastLevel; level++)
        {
            if (only != 0 && level != only) continue;
            var host = Start(level, StartUpFrames);
            var run = playthroughs.FirstWithout([level]) == null ? ScriptedPlayer.Start(playthroughs.Level(level)) : null;

            var startGame = Time.GameTime;
            var clock = Stopwatch.StartNew();
            host.RunUntil(() => run?.IsOver == true || Time.GameTime - startGame >= seconds, 60 * seconds * 4);
            clock.Stop();
            var game = Time.GameTime - startGame;
            var how = run == null ? "idle (no playthrough yet)" : run.Succeeded ? "scripted player, played through" : "scripted player, not finished";
            Console.WriteLine($"{level,5}  {how,-30} {game,7:F1}  {clock.Elapsed.TotalSeconds,7:F2}  {game / clock.Elapsed.TotalSeconds,5:F0}x");
        }
        return 0;
    }

    /// <summary>A fresh run of <paramref name="level"/>, loaded and run for <paramref name="frames"/> frames.</summary>
    private static HeadlessHost Start(int level, int frames)
    {
        var host = HeadlessHost.Fresh();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        host.RunFrames(frames);
        return host;
    }
}
