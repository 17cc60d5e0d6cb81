using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The scripted player finishes the excavator's levels from a profile in which that level is the highest
/// unlocked one, working the machines with the named axes and the shown buttons only.</summary>
public sealed class ExcavatorLevelPlaythroughTests
{
    public static readonly TheoryData<int, string> Runs = new()
    {
        { 2, "two loads" },
        { 6, "sand, then gravel" },
        { 6, "touching both piles first" },
    };

    private static Playthrough Of(int level, string run) => level == 2
        ? Level2Playthrough.Build(park: false)
        : Level6Playthrough.Build(touchBothPiles: run.StartsWith("touching", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheScriptedPlayerFinishesTheLevelAndUnlocksTheNext(int level, string run)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.LevelUnlock = level;
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        GameManager? gm = null;
        var played = new MenuPlayer(host).Run(new Playthrough(run, Moves.WaitForScene(SceneNames.GamePlay),
            Moves.WaitUntil("the level has started", () => (gm = SceneObject.FindObjectOfType<GameManager>()) != null))
            .Then(Of(level, run)));

        Assert.True(played.Succeeded, $"{run}: {played.Failure}");
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
        // Each stage's machine showed its controls: the excavator's after the level-2 hand-over, the mixer's after
        // the level-6 one.
        Assert.All(gm!.EXBtnControlls, pad => Assert.Equal(level == 2, pad.ActiveSelf));
        if (level != 6) return;
        Assert.True(gm.mixerBtns[0].ActiveSelf);
        Assert.True(Log.Contains("Sand true") && Log.Contains("gravel true"));
    }
}
