using Buildtown.Desktop.Bench;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Demo;
using Buildtown.Desktop.Hosting;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop;

/// <summary>Reads the command line, prepares the engine and runs the game in the window or headless.</summary>
internal static class DesktopApp
{
    /// <summary>Exit code of a command line that cannot be run.</summary>
    public const int BadArguments = 2;

    /// <summary>Exit code when something asked for is not available.</summary>
    public const int Unavailable = 3;

    private const double DefaultBenchSeconds = 10;

    public static int Run(string[] args)
    {
        Options options;
        try
        {
            options = OptionsParser.Parse(args);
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
        if (options.Autoplay)
        {
            Console.Error.WriteLine("buildtown: --autoplay needs the level playthroughs, which this build does not have yet");
            return Unavailable;
        }
        WarnAboutOptionsNotWired(options);

        Log.EchoToConsole = options.Headless || options.Dev;
        var host = HeadlessHost.Fresh();
        var limit = new RunLimit(options.Seconds ?? (options.Bench && !options.Headless ? DefaultBenchSeconds : null), options.Frames);
        Platform.QuitRequested += limit.Stop;
        try
        {
            OpenDataDirectory(options);
            RegisterScenes();
            if (Log.EchoToConsole) SceneManager.Activated += scene => Console.WriteLine("scene " + scene.Name);
            SceneManager.Load(SceneManager.FirstScene!);

            if (options.Headless)
            {
                HeadlessRun.Run(host, limit, options.Bench);
                return 0;
            }
            Platform.LinkOpener = new SystemLinkOpener();
            return RunWindow(options, limit);
        }
        finally
        {
            Platform.QuitRequested -= limit.Stop;
            Store.Close();
            Log.CloseFile();
        }
    }

    /// <summary>Opens the log file, the settings and the store in the data directory.</summary>
    private static void OpenDataDirectory(Options options)
    {
        var directory = DataDirectory.Resolve(options.DataDirectory);
        PlayerLog.Open(directory);
        Platform.Settings = SettingsFile.Load(directory);
        Platform.IsDevelopmentBuild = options.Dev;
        if (options.NoAds) Platform.Settings.NoAds = true;
        if (options.PromoHost != null) Platform.Settings.PromoHost = options.PromoHost.Authority;
        Store.Open(directory);
        if (options.ResetProgress)
        {
            Store.DeleteAll();
            Log.Debug("Progress reset");
        }
    }

    private static int RunWindow(Options options, RunLimit limit)
    {
        if (!WindowHost.Open(options))
        {
            Console.Error.WriteLine("buildtown: no display could be opened (try --headless, or run under xvfb-run)");
            return Unavailable;
        }
        try
        {
            if (options.BenchBare) BareLoop.Run(CountMeshes(), options.Seconds ?? DefaultBenchSeconds);
            else new WindowHost(options).Run(limit);
        }
        finally
        {
            WindowHost.Close();
        }
        return 0;
    }

    private static void RegisterScenes() => DemoScene.Register();

    /// <summary>How many meshes the first scene draws, for the bare loop to draw as many.</summary>
    private static int CountMeshes() =>
        SceneManager.BuildDetached(SceneManager.FirstScene!).AllObjects().Sum(o => o.GetComponents<MeshRenderer>().Length);

    private static void WarnAboutOptionsNotWired(Options options)
    {
        // Starting a level goes through the game's loading screen, which this build does not have yet.
        if (options.Level != null) Console.Error.WriteLine("buildtown: --level has no effect in this build yet");
    }
}
