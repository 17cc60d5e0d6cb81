using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Tests.Flow;

/// <summary>--autoplay run in-process, headless, on a data directory of its own: what is played, and the exit code
/// and message of each ending.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _error = new();
    private readonly TextWriter _consoleOut = Console.Out;
    private readonly TextWriter _consoleError = Console.Error;

    public void Dispose()
    {
        Console.SetOut(_consoleOut);
        Console.SetError(_consoleError);
        Log.EchoToConsole = false;
        _data.Dispose();
    }

    private int Run(PlaythroughRegistry playthroughs, int unlocked, params string[] args)
    {
        Preferences.Instance.LevelUnlock = unlocked;
        Store.Close();
        Console.SetOut(_out);
        Console.SetError(_error);
        return DesktopApp.Run([.. args, "--autoplay", "--headless", "--no-ads", "--data-dir", _data.Path], playthroughs);
    }

    private static PlaythroughRegistry Levels(params (int Level, Func<Playthrough> Play)[] levels) =>
        new(levels.ToDictionary(l => l.Level, l => l.Play));

    /// <summary>What a level's playthrough does in these tests: pause by pointer, then back to the main menu.</summary>
    private static Playthrough PauseAndLeave() => new Playthrough("pause and leave", Moves.Press("Pause")).Then(MenuRoute.BackToMainMenu());

    [Theory]
    [InlineData(10, 1, "--level", "10")]
    [InlineData(10, 10)]
    public void ALevelWithoutItsPlaythroughSaysSoAndExitsThree(int missing, int unlocked, params string[] args)
    {
        // Through the menus the run checks every unlocked level first: here levels 1 to 9 have theirs, level 10 not.
        var withoutTheLast = Levels(Enumerable.Range(1, 9).Select(level => (level, (Func<Playthrough>)(() => PlaythroughRegistry.Game.Level(level)))).ToArray());
        Assert.Equal(DesktopApp.Unavailable, Run(withoutTheLast, unlocked, args));
        Assert.Equal($"buildtown: --autoplay: no playthrough for level {missing} yet", _error.ToString().Trim());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void TheGamesPlaythroughWinsAnExcavatorLevelThatIsTheHighestUnlockedAndExitsZero(int level)
    {
        Assert.Equal(0, Run(PlaythroughRegistry.Game, level, "--level", level.ToString()));
        Assert.Equal("", _error.ToString());
        Assert.Contains($"autoplay: level {level} played through", _out.ToString());
        Assert.Contains("scene MainMenu", _out.ToString());
    }

    [Fact]
    public void APlaythroughThatCannotFinishExitsFourWithTheStepItWasOn()
    {
        var playthroughs = Levels((1, () => new Playthrough("stuck", Moves.Press("Nowhere").Within(0.5f))));

        Assert.Equal(DesktopApp.AutoplayUnfinished, Run(playthroughs, 1, "--level", "1"));
        Assert.Equal("buildtown: autoplay of level 1 did not finish: step 'press 'Nowhere'': timed out after 0.5 s: 'Nowhere' is not on screen",
            _error.ToString().Trim());
    }

    [Fact]
    public void ARunStoppedBeforeItsEndExitsFourToo()
    {
        var playthroughs = Levels((1, PauseAndLeave));

        Assert.Equal(DesktopApp.AutoplayUnfinished, Run(playthroughs, 1, "--level", "1", "--frames", "60"));
        Assert.Equal("buildtown: autoplay of level 1 stopped before its end, at step 'wait for the scene 'GamePlay''", _error.ToString().Trim());
    }

    [Fact]
    public void WithoutALevelTheRunGoesFromTheSplashThroughTheMenusToEachUnlockedLevelInTurn()
    {
        var playthroughs = Levels((1, PauseAndLeave), (2, PauseAndLeave));

        Assert.Equal(0, Run(playthroughs, 2));

        Assert.Equal("", _error.ToString());
        var output = _out.ToString();
        Assert.Contains("autoplay: levels 1 to 2 through the menus played through", output);
        var scenes = output.Split('\n').Where(line => line.StartsWith("scene ", StringComparison.Ordinal)).Select(line => line.Trim());
        Assert.Equal(["scene Splash", "scene MainMenu", "scene LoadingScene", "scene GamePlay", "scene MainMenu", "scene LoadingScene",
            "scene GamePlay", "scene MainMenu"], scenes);
        Assert.Contains("level 2", Log.Lines);
    }
}
