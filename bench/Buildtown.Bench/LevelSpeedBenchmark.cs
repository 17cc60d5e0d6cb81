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
/// --seconds. Each level is first played --warm times unmeasured (default once). With --alloc 1 it counts instead the bytes each frame allocates, with the level standing for
/// --standing frames (after --settle frames of its opening) and then played.
/// </summary>
internal sealed class LevelSpeedBenchmark : IBenchmark
{
    private const int StartUpFrames = 60;

    public string Name => "levels";

    public string Description =>
        "headless game seconds per wall second of each level: --seconds N (default 300), --level N (default all), " +
        "--warm N unmeasured plays of each level first (default 1); " +
        "--alloc 1 counts the bytes a frame allocates instead, standing (--standing N frames, default 600, after --settle N, " +
        "default 600) and played";

    public int Run(BenchOptions options)
    {
        var seconds = options.Get("seconds", 300);
        var only = options.Get("level", 0);
        var alloc = options.Get("alloc", 0) != 0;
        var standing = options.Get("standing", 600);
        var warmRuns = options.Get("warm", 1);
        var settle = options.Get("settle", 600);
        // The first level played compiles most of the game's code: that is start-up too.
        Start(level: 1, frames: 60 * 20);
        Console.WriteLine(alloc
            ? "level  standing: frames  allocating  bytes/frame   played: frames  allocating  bytes/frame  most in one"
            : "level  how played                      game s   wall s   speed   main thread s   speed by its time");
        for (var level = 1; level <= PlaythroughRegistry.LastLevel; level++)
        {
            if (only != 0 && level != only) continue;
            if (alloc) CountAllocations(level, seconds, settle, standing);
            else MeasureSpeed(level, seconds, warmRuns);
        }
        return 0;
    }

    private static void MeasureSpeed(int level, int seconds, int warmRuns)
    {
        // A measured run lasts a second or two, about as long as the runtime takes to compile the code it runs to its
        // fastest form: the level is first played as often as asked, unmeasured, so that the figure is the frame's cost.
        for (var i = 0; i < warmRuns; i++) Play(Start(level, StartUpFrames), StartPlaythrough(level), seconds);
        var host = Start(level, StartUpFrames);
        var run = StartPlaythrough(level);
        var startGame = Time.GameTime;
        var processorBefore = ThreadProcessorTime.Now();
        var clock = Stopwatch.StartNew();
        Play(host, run, seconds);
        clock.Stop();
        var processor = (ThreadProcessorTime.Now() - processorBefore).TotalSeconds;
        var game = Time.GameTime - startGame;
        Console.WriteLine($"{level,5}  {How(run),-30} {game,7:F1}  {clock.Elapsed.TotalSeconds,7:F2}  {game / clock.Elapsed.TotalSeconds,5:F0}x  {processor,13:F2}  {game / processor,8:F0}x");
    }

    private static void Play(HeadlessHost host, ScriptedPlayer? run, int seconds)
    {
        var startGame = Time.GameTime;
        host.RunUntil(() => run?.IsOver == true || Time.GameTime - startGame >= seconds, 60 * seconds * 4);
    }

    /// <summary>The bytes allocated on the main thread per frame: the level standing, then played through. The played
    /// count ends with the frame that loads the main menu on the way back, which it leaves out.</summary>
    private static void CountAllocations(int level, int seconds, int settleFrames, int standingFrames)
    {
        // The level's opening (the fade, the briefing typing its text) is over before the standing frames are counted.
        var host = Start(level, StartUpFrames + settleFrames);
        var still = FrameSamples.Measure(host, standingFrames);
        var run = StartPlaythrough(level);
        var startGame = Time.GameTime;
        var played = new FrameSamples(60 * seconds * 4);
        while (run?.IsOver != true && Time.GameTime - startGame < seconds)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (SceneManager.ActiveName != SceneNames.GamePlay) break;
            played.Add(0, bytes);
        }
        Console.WriteLine($"{level,5}  {standingFrames,16}  {still.FramesThatAllocated,10}  {Per(still),11:F1}  {played.Count,15}  {played.FramesThatAllocated,10}  {Per(played),11:F1}  {played.MaxBytes,11}");
    }

    private static double Per(FrameSamples samples) => samples.Count == 0 ? 0 : (double)samples.TotalBytes / samples.Count;

    private static ScriptedPlayer? StartPlaythrough(int level)
    {
        var playthroughs = PlaythroughRegistry.Game;
        return playthroughs.FirstWithout([level]) == null ? ScriptedPlayer.Start(playthroughs.Level(level)) : null;
    }

    private static string How(ScriptedPlayer? run) =>
        run == null ? "idle (no playthrough yet)" : run.Succeeded ? "scripted player, played through" : "scripted player, not finished";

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
