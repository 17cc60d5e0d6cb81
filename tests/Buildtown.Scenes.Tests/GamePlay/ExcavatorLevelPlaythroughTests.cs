using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The scripted player finishes the excavator's levels from a profile in which that level is the highest
/// unlocked one, working the machines with the named axes and the shown buttons only.</summary>
public sealed class ExcavatorLevelPlaythroughTests
{
    private static (HeadlessHost Host, GameManager Gm) Play(int level, int variant)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.LevelUnlock = level;
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        host.Step();
        new SceneObject("Scripted Player").AddComponent<LevelScriptRunner>().variant = variant;
        return (host, SceneObject.FindObjectOfType<GameManager>()!);
    }

    [Theory]
    [InlineData(2, 0)] // two loads into the hole
    [InlineData(6, 0)]
    [InlineData(6, 1)] // the bucket touches both piles before it digs
    public void TheScriptedPlayerFinishesTheLevelAndUnlocksTheNext(int level, int variant)
    {
        var (host, gm) = Play(level, variant);
        var done = host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 200);
        Assert.True(done, string.Join("\n", Log.Lines.TakeLast(40)));
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
        // The machine the stage needs shows its controls: the excavator's after the level-2 hand-over, the mixer's
        // after the level-6 one.
        Assert.All(gm.EXBtnControlls, pad => Assert.Equal(level == 2, pad.ActiveSelf));
        if (level != 6) return;
        Assert.True(gm.mixerBtns[0].ActiveSelf);
        Assert.True(Log.Contains("Sand true") && Log.Contains("gravel true"));
    }
}
