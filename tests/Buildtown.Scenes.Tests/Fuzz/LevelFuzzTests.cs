using Buildtown.Fuzz;
using Buildtown.Game.Autoplay;
using Xunit.Abstractions;

namespace Buildtown.Scenes.Tests.Fuzz;

/// <summary>The short fuzz of every level that CI runs: three game minutes of random play each, checked after every
/// frame, then the replay button and the scripted player's finish where the level has a playthrough.</summary>
public sealed class LevelFuzzTests(ITestOutputHelper output)
{
    private const double GameSeconds = 180;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, PlaythroughRegistry.LastLevel)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void RandomPlayLeavesTheLevelSoundAndTheScriptedPlayerStillFinishesItAfterTheReplay(int level)
    {
        var outcome = LevelFuzzer.Run(level, GameSeconds, seed: 1000 + level, PlaythroughRegistry.Game);

        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Passed, outcome.ToString());
        Assert.True(outcome.GameSeconds >= GameSeconds - 1e-3, outcome.ToString());
    }

    [Fact]
    public void AfterTheRandomStretchTheReplayButtonStartsTheLevelAgainForTheScriptedPlayer()
    {
        var playthroughs = new PlaythroughRegistry(new Dictionary<int, Func<Playthrough>> { [3] = StandInPlaythroughs.WinAtOnceAndLeave });

        var outcome = LevelFuzzer.Run(3, 20, seed: 7, playthroughs);

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal("played through after the replay", outcome.Finish);
    }
}
