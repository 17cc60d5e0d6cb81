/*
 * Plays level 10 from the menu to its end with the scripted player, and counts the traffic on the
 * way. The host is stepped through RunUntil instead of MenuPlayer, so that the condition can
 * sample the cars on each check.
 */
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.City;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.Autoplay;

/// <summary>The last level played by the scripted player in the real game, with the town's traffic running.</summary>
public sealed class Level10PlaythroughTests
{
    [Fact]
    public void FromAProfileWhereItIsTheHighestUnlockedTheLastLevelIsPlayedThroughWhileTrafficRuns()
    {
        var host = FreshRun.Start();
        Preferences.Instance.LevelUnlock = 10;
        GameScenes.RegisterAll();
        host.Start();

        var run = ScriptedPlayer.Start(MenuRoute.ToLevel(10).Then(PlaythroughRegistry.Game.Level(10)));
        var fewestCars = int.MaxValue;
        var framesInLevel = 0;
        Assert.True(host.RunUntil(() =>
        {
            // The first 60 checks in the level are skipped, so cars still being set up do not
            // lower the minimum. If the level were never reached, int.MaxValue would remain and
            // fail the range below.
            if (SceneManager.ActiveName == SceneNames.GamePlay && ++framesInLevel > 60)
                fewestCars = Math.Min(fewestCars, SceneObject.FindObjectsOfType<TrafficMover>().Length);
            return run.IsOver;
        }, 60 * 900), run.Whereabouts);

        Assert.True(run.Succeeded, run.Failure?.ToString());
        Assert.InRange(fewestCars, 20, 80);
        // Finishing the last level leaves the unlocked level at 10 instead of raising it to 11.
        Assert.Equal(10, Preferences.Instance.LevelUnlock);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName);
        Assert.Equal(2, Log.Lines.Count(line => line.StartsWith("PIck")));
        Assert.Single(Log.Lines, line => line == "Fade");
    }
}
