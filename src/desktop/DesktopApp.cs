using Buildtown.Desktop.Bench;
using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Demo;
using Buildtown.Desktop.Hosting;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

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
        RegisterScenes();
        if (Log.EchoToConsole) Scenes.Activated += scene => Console.WriteLine("scene " + scene.Name);
        Scenes.Load(Scenes.FirstScene!);

        if (options.Headless)
        {
            HeadlessRun.Run(host, new RunLimit(options.Seconds, options.Frames), options.Bench);
            return 0;
        }
        return RunWindow(options);
    }

    private static int RunWindow(Options options)
    {
        if (options.Bench && options.Seconds == null && options.Frames == null)
            options = options with { Seconds = DefaultBenchSeconds };
        if (!WindowHost.Open(options))
        {
            Console.Error.WriteLine("buildtown: no display could be opened (try --headless, or run under xvfb-run)");
            return Unavailable;
        }
        try
        {
            if (options.BenchBare) BareLoop.Run(CountMeshes(), options.Seconds ?? DefaultBenchSeconds);
            else new WindowHost(options).Run(EngineLoop.BeginFrame, EngineLoop.EndFrame);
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
        Scenes.BuildDetached(Scenes.FirstScene!).AllObjects().Sum(o => o.GetComponents<MeshRenderer>().Length);

    private static void WarnAboutOptionsNotWired(Options options)
    {
        var waiting = new List<string>();
        if (options.Level != null) waiting.Add("--level");
        if (options.DataDirectory != null) waiting.Add("--data-dir");
        if (options.ResetProgress) waiting.Add("--reset-progress");
        if (options.NoAds) waiting.Add("--no-ads");
        if (options.PromoHost != null) waiting.Add("--promo-host");
        foreach (var option in waiting)
            Console.Error.WriteLine($"buildtown: {option} has no effect in this build yet");
    }
}
