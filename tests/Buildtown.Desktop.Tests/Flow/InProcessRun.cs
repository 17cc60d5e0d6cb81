using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Tests.Flow;

/// <summary>The desktop run in-process, headless, on a data directory of its own, with standard output and error
/// caught; the console is given back on dispose.</summary>
internal sealed class InProcessRun : IDisposable
{
    private readonly TextWriter _consoleOut = Console.Out;
    private readonly TextWriter _consoleError = Console.Error;

    public TempDataDirectory Data { get; } = new();

    public StringWriter Out { get; private set; } = new();

    public StringWriter Error { get; private set; } = new();

    public void Dispose()
    {
        Console.SetOut(_consoleOut);
        Console.SetError(_consoleError);
        Log.EchoToConsole = false;
        Data.Dispose();
    }

    /// <summary>Runs the game with <paramref name="args"/> after <paramref name="unlocked"/> levels were unlocked in the
    /// saved progress, with <paramref name="playthroughs"/> for --autoplay; the output of the runs before is dropped.</summary>
    public int Run(PlaythroughRegistry playthroughs, int unlocked, params string[] args)
    {
        Preferences.Instance.LevelUnlock = unlocked;
        Store.Close();
        Out = new StringWriter();
        Error = new StringWriter();
        Console.SetOut(Out);
        Console.SetError(Error);
        return DesktopApp.Run([.. args, "--headless", "--data-dir", Data.Path], playthroughs);
    }

    /// <summary>The last line of standard output.</summary>
    public string LastLine => Out.ToString().TrimEnd().Split('\n')[^1].Trim();

    /// <summary>A registry of the given levels' playthroughs.</summary>
    public static PlaythroughRegistry Levels(params (int Level, Func<Playthrough> Play)[] levels) =>
        new(levels.ToDictionary(l => l.Level, l => l.Play));
}
