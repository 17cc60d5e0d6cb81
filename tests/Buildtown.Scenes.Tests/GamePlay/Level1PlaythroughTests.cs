using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The scripted player finishes level 1 from a fresh profile, through the story, the drive to the bay, the
/// dollhouse and the pour, with the pointer and the named axes and keys only.</summary>
public sealed class Level1PlaythroughTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheScriptedPlayerFinishesLevelOneAndUnlocksLevelTwo(bool detour, bool pressFill)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = 1;
        host.Start(SceneNames.GamePlay);
        var played = new MenuPlayer(host).Run(new Playthrough("level 1 from a fresh profile", Moves.WaitForScene(SceneNames.GamePlay))
            .Then(Level1Playthrough.Build(detour, pressFill)));

        Assert.True(played.Succeeded, played.Failure?.ToString());
        Assert.Equal(2, Preferences.Instance.LevelUnlock);
        Assert.True(Log.Contains("reach"));
    }
}
