using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Tests.Flow;

/// <summary>--autoplay run in-process, headless, on a data directory of its own: what is played, and the exit code
/// and message of each ending.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so output and data directory are
    /// not shared between cases.
    /// </summary>
    private readonly InProcessRun _run = new();

    public void Dispose() => _run.Dispose();

    private int Run(PlaythroughRegistry playthroughs, int unlocked, params string[] args) =>
        _run.Run(playthroughs, unlocked, [.. args, "--autoplay", "--no-ads"]);

    private static PlaythroughRegistry Levels(params (int Level, Func<Playthrough> Play)[] levels) => InProcessRun.Levels(levels);

    /// <summary>What a level's playthrough does in these tests: pause by pointer, then back to the main menu.</summary>
    private static Playthrough PauseAndLeave() => new Playthrough("pause and leave", Moves.Press("Pause")).Then(MenuRoute.BackToMainMenu());

    /// <summary>
    /// The first case asks for level 10 alone; the second names no level, so it asks for the whole
    /// game and fails on the one level missing.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "--level", "10")]
    [InlineData(10, 10)]
    public void ALevelWithoutItsPlaythroughSaysSoAndExitsThree(int missing, int unlocked, params string[] args)
    {
        // The whole game needs every level's playthrough: here levels 1 to 9 have theirs, level 10 not.
        var withoutTheLast = Levels(Enumerable.Range(1, 9).Select(level => (level, (Func<Playthrough>)(() => PlaythroughRegistry.Game.Level(level)))).ToArray());
        Assert.Equal(DesktopApp.Unavailable, Run(withoutTheLast, unlocked, args));
        Assert.Equal($"buildtown: --autoplay: no playthrough for level {missing} yet", _run.Error.ToString().Trim());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void TheGamesPlaythroughWinsAnExcavatorLevelThatIsTheHighestUnlockedAndExitsZero(int level)
    {
        // The same number serves as the highest unlocked level and as the level to play.
        Assert.Equal(0, Run(PlaythroughRegistry.Game, level, "--level", level.ToString()));
        Assert.Equal("", _run.Error.ToString());
        Assert.Contains($"autoplay: level {level} played through", _run.Out.ToString());
        Assert.Contains("scene MainMenu", _run.Out.ToString());
    }

    [Fact]
    public void APlaythroughThatCannotFinishExitsFourWithTheStepItWasOn()
    {
        // No control is called 'Nowhere', so the step can only wait until its own limit of half a
        // second runs out; that limit and the cause both appear in the message.
        var playthroughs = Levels((1, () => new Playthrough("stuck", Moves.Press("Nowhere").Within(0.5f))));

        Assert.Equal(DesktopApp.AutoplayUnfinished, Run(playthroughs, 1, "--level", "1"));
        Assert.Equal("buildtown: autoplay of level 1 did not finish: step 'press 'Nowhere'': timed out after 0.5 s: 'Nowhere' is not on screen",
            _run.Error.ToString().Trim());
    }

    [Fact]
    public void ARunStoppedBeforeItsEndExitsFourToo()
    {
        // The playthrough itself could finish, but 60 frames are over before the game scene has
        // appeared. The message therefore names the wait for that scene as the step it stopped at.
        var playthroughs = Levels((1, PauseAndLeave));

        Assert.Equal(DesktopApp.AutoplayUnfinished, Run(playthroughs, 1, "--level", "1", "--frames", "60"));
        Assert.Equal("buildtown: autoplay of level 1 stopped before its end, at step 'wait for the scene 'GamePlay''", _run.Error.ToString().Trim());
    }

    /// <summary>Every level won at once by a stand-in, or, with <paramref name="ownWhereTheyExist"/>, by the game's own
    /// playthrough wherever a level has one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutALevelTheRunGoesFromTheSplashToLevelOneAndOnByEachNextButtonToTheLastLevelsPanel(bool ownWhereTheyExist)
    {
        // FirstWithout([l]) returning null means that the game has a playthrough for level l. Each
        // entry is a function, so a playthrough is built only when it is asked for.
        var playthroughs = Levels(Enumerable.Range(1, PlaythroughRegistry.LastLevel).Select(l => (l,
            ownWhereTheyExist && PlaythroughRegistry.Game.FirstWithout([l]) == null
                ? () => PlaythroughRegistry.Game.Level(l)
                : (Func<Playthrough>)StandInPlaythroughs.WinAtOnceAndLeave)).ToArray());

        // Only level 1 is unlocked at the start, so each win has to unlock the level after it for
        // the run to go on.
        Assert.Equal(0, Run(playthroughs, 1));

        Assert.Equal("", _run.Error.ToString());
        var output = _run.Out.ToString();
        Assert.Contains("autoplay: levels 1 to 10 through the menus and the next buttons played through", output);
        var lines = output.Split('\n').Select(line => line.Trim()).ToArray();
        // Levels 2 to 10 add nine pairs of scenes to the one of level 1. No MainMenu may come
        // between them, which shows that the next button leads straight on to the following level.
        string[] levels = [.. Enumerable.Range(1, 9).SelectMany(_ => new[] { "scene LoadingScene", "scene GamePlay" })];
        Assert.Equal(["scene Splash", "scene MainMenu", "scene LoadingScene", "scene GamePlay", .. levels],
            lines.Where(line => line.StartsWith("scene ", StringComparison.Ordinal)));
        // Lines are cut at the colon, because the figures after it vary; what counts is one line
        // for each level, in order.
        Assert.Equal(Enumerable.Range(1, 10).Select(l => $"par level {l}:"),
            lines.Where(line => line.StartsWith("par level ", StringComparison.Ordinal)).Select(line => line[..line.IndexOf(':', StringComparison.Ordinal)] + ":"));
        // The run ends on the last level's panel and does not go back to the menu.
        Assert.True(ShownControls.IsShown(MenuRoute.LevelCompletePanel));
        // Ten is the last level, so winning it must not raise the unlocked level to 11.
        Assert.Equal(10, Preferences.Instance.LevelUnlock);
    }
}
