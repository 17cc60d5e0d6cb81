/*
 * Plays the crane levels with the scripted player. Levels 3 to 5 go the whole way from the menu
 * and back and must unlock the next level. For levels 9 and 10 only the house crane's stages are
 * played, in a scene started directly, and the placed pieces are compared with their marks.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;

namespace Buildtown.Scenes.Tests.Autoplay;

/// <summary>The crane levels played by the scripted player in the real game, through the named axes, the rope keys and
/// the attach key only.</summary>
public sealed class SlabLevelPlaythroughTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void FromAProfileWhereItIsTheHighestUnlockedTheLevelIsPlayedThroughAndUnlocksTheNext(int level)
    {
        var host = FreshRun.Start();
        Preferences.Instance.LevelUnlock = level;
        GameScenes.RegisterAll();
        host.Start();

        new MenuPlayer(host).Play(MenuRoute.ToLevel(level).Then(PlaythroughRegistry.Game.Level(level)));

        // Unlocking starts at the level itself, so finishing level 3, for example, must raise it
        // to 4.
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void TheHouseCraneSetsTheStoreySlabsAndEveryZoneReportsWithoutEndingTheLevel(int level)
    {
        var host = FreshRun.Start();
        // Choosing the level here and starting in the game scene bypasses the menu, so the
        // unlocked level plays no part.
        Preferences.Instance.Level = level;
        GameScenes.RegisterAll();
        host.Start(SceneNames.GamePlay);

        new MenuPlayer(host).Play(SlabLevelPlaythroughs.HouseStages(level));
        // Leaves time for a level-complete panel to appear, so that its absence below means
        // something.
        host.RunGameSeconds(6);

        var sv = SceneObject.FindObjectOfType<SwitchVehicle>()!;
        Assert.Equal(0, SceneObject.FindObjectOfType<MissionAI>()!.bridgeCount);
        // The zone with the storey slabs sits at index 2 on level 9 and index 1 on level 10.
        var zone = sv.picks[level == 9 ? 2 : 1].GetComponent<BridgeAI>()!;
        // Pieces and marks are matched by index, and each piece must lie within 1 cm of its mark.
        for (var i = 0; i < zone.placing.Length; i++)
            Assert.True(Vector3.Distance(zone.placing[i].Transform.Position, zone.picks[i].Transform.Position) < 0.01f, $"piece {i} in place");
        Assert.All(sv.PickAnimation, mark => Assert.False(mark.ActiveSelf));
        Assert.False(SceneObject.FindObjectOfType<GameManager>()!.pnLevelComplete!.ActiveSelf);
    }
}
