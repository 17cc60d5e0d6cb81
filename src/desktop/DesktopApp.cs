using Buildtown.Desktop.Bench;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Demo;
using Buildtown.Scenes.TaskYards;
using Buildtown.Desktop.Flow;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Analytics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Replays;
using Buildtown.Engine.Storage;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Scenes;

namespace Buildtown.Desktop;

/// <summary>Reads the command line, prepares the engine and runs the game in the window or headless.</summary>
internal static class DesktopApp
{
    /// <summary>Exit code of a command line that cannot be run.</summary>
    public const int BadArguments = 2;

    /// <summary>Exit code when something asked for is not available.</summary>
    public const int Unavailable = 3;

    /// <summary>Exit code when the scripted player could not play its levels through.</summary>
    public const int AutoplayUnfinished = 4;

    /// <summary>Exit code when a session could not be recorded, or its replay did not end in the recorded state.</summary>
    public const int ReplayMismatch = 5;

    /// <summary>Seconds of steady frames a window benchmark measures when the command line does not say.</summary>
    public const double DefaultBenchSeconds = 10;

    public static int Run(string[] args) => Run(args, PlaythroughRegistry.Game);

    /// <summary>Runs the game with <paramref name="playthroughs"/> as the levels' playthroughs for --autoplay.</summary>
    public static int Run(string[] args, PlaythroughRegistry playthroughs)
    {
        Options options;
        try
        {
            options = OptionsParser.Parse(args);
            if (options.ScreenshotPath != null) ScreenshotTarget.Check(options.ScreenshotPath);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine("buildtown: " + e.Message);
            return BadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionsParser.HelpText);
            return 0;
        }
        Recording? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replay = RecordingFile.Read(replayPath);
                options = RecordedStart.OptionsOf(replay, options, replayPath);
            }
            catch (RecordingFileException e)
            {
                Console.Error.WriteLine("buildtown: cannot replay: " + e.Message);
                return BadArguments;
            }
        }
        Log.EchoToConsole = options.Headless || options.Dev;
        GameRoot.Install();
        var host = HeadlessHost.Fresh();
        // A window benchmark ends by its own count of the measured scene's steady frames; a replay with its recording.
        var windowBench = options.Bench && !options.Headless;
        var limit = new RunLimit(windowBench ? null : options.Seconds, windowBench ? null : replay?.Frames.Count ?? options.Frames);
        Platform.QuitRequested += limit.Stop;
        try
        {
            OpenDataDirectory(options, replay);
            Platform.SettingsOverrides = SettingsOverrides.Of(options);
            Display.ApplySettings();
            GameScenes.RegisterAll();
            DemoScene.Register();
            var autoplay = options.Autoplay ? AutoplayStart.Choose(options.Level, playthroughs) : null;
            if (autoplay is { Refusal: { } missing })
            {
                Console.Error.WriteLine("buildtown: " + missing);
                return Unavailable;
            }
            if (options.Level != null && !options.Demo) SplashScreen.StartKeptAliveServices();
            if (Log.EchoToConsole) SceneManager.Activated += scene => Console.WriteLine("scene " + scene.Name);
            if (options.Demo) SceneManager.Load(DemoScene.Name);
            else if (options.Task != null) SceneManager.Load(options.Task == "blast" ? BlastingYard.Name : PaintingSite.Name);
            else if (options.Level is { } level)
            {
                var refusal = LevelStart.Choose(level, options.Dev);
                if (refusal != null)
                {
                    Console.Error.WriteLine("buildtown: " + refusal);
                    return BadArguments;
                }
                SceneManager.Load(SceneNames.LoadingScene);
            }
            else SceneManager.Load(SceneManager.FirstScene!);

            using var parClock = autoplay != null ? new ParClock() : null;
            var player = autoplay?.Playthrough is { } playthrough ? ScriptedPlayer.Start(playthrough) : null;
            // Handed back, the run goes on with the person at the game.
            if (player != null) player.Finished += () => { if (!player.HandedBack) limit.Stop(); };
            if (options.RecordPath != null) Sessions.Record(RecordedStart.Begin(options));
            if (replay != null) Sessions.Replay(replay);
            if (options.Headless) HeadlessRun.Run(host, limit, options.Bench);
            else
            {
                Platform.LinkOpener = new SystemLinkOpener();
                var windowResult = RunWindow(options, limit, player);
                if (windowResult != 0) return windowResult;
            }
            var exitCode = player == null ? 0 : AutoplayStart.Report(player);
            if (options.RecordPath is { } recordPath) return SessionEnd.SaveRecording(recordPath, exitCode);
            return replay == null ? exitCode : SessionEnd.CheckReplay(replay, exitCode);
        }
        finally
        {
            Platform.QuitRequested -= limit.Stop;
            Store.Close();
            Analytics.Close();
            Log.CloseFile();
        }
    }

    /// <summary>Opens the log file, the settings (saved there again when the player changes them), the analytics
    /// records, the store and the player's key bindings in the data directory; for a replay, the log file only.</summary>
    private static void OpenDataDirectory(Options options, Recording? replay)
    {
        var directory = DataDirectory.Resolve(options.DataDirectory);
        PlayerLog.Open(directory);
        if (replay != null)
        {
            // A replay plays the recorded profile and settings and keeps the player's saves and analytics as they are.
            Platform.Settings = RecordedStart.SettingsOf(replay, options.ReplayPath!);
            Platform.IsDevelopmentBuild = options.Dev;
            RecordedStart.RestoreProfile(replay);
            Input.Bindings = DefaultBindings.Create();
            return;
        }
        Analytics.Open(directory);
        Platform.Settings = SettingsFile.Load(directory);
        Platform.SettingsDirectory = directory;
        Platform.IsDevelopmentBuild = options.Dev;
        if (options.NoAds) Platform.Settings.NoAds = true;
        if (options.PromoHost != null) Platform.Settings.PromoHost = options.PromoHost.Authority;
        Store.Open(directory);
        if (options.ResetProgress)
        {
            Store.DeleteAll();
            Log.Debug("Progress reset");
        }
        Input.Bindings = BindingFile.Load(Path.Combine(directory, BindingFile.FileName), DefaultBindings.Create());
    }

    private static int RunWindow(Options options, RunLimit limit, ScriptedPlayer? autoplay)
    {
        var look = LookChoice.From(Platform.Settings, options);
        var window = WindowHost.Open(options, look, out var noDisplay);
        if (window == null)
        {
            Log.Error("no display could be opened: " + noDisplay);
            Console.Error.WriteLine($"buildtown: no display could be opened: {noDisplay} (try --headless, or run under xvfb-run)");
            return Unavailable;
        }
        try
        {
            if (options.BenchBare) BareLoop.Run(CountMeshes(options), options, window, look);
            else new WindowHost(options, window, look, autoplay).Run(limit);
        }
        finally
        {
            WindowHost.Close();
        }
        return 0;
    }

    /// <summary>How many meshes the scene that a benchmark measures holds (the demonstration scene with --demo, the
    /// level with --level, else the main menu), for the bare loop to draw as many.</summary>
    private static int CountMeshes(Options options) =>
        SceneManager.BuildDetached(MeasuredScene.Name(options)).AllObjects().Sum(o => o.GetComponents<MeshRenderer>().Length);
}
