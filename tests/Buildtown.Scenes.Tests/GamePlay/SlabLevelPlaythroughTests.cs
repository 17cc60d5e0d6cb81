using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The slab levels played through from a profile in which the level is the highest unlocked one, with the
/// cranes worked through their named axes, keys and the attach button only.</summary>
public sealed class SlabLevelPlaythroughTests
{
    private static HeadlessHost StartLevel(int level)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        Preferences.Instance.LevelUnlock = level;
        host.Start(GamePlayScene.Name);
        host.RunGameSeconds(5);
        return host;
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void TheCraneSetsEverySlabIntoItsZoneAndTheLevelUnlocksTheNext(int level, int slabs)
    {
        var host = StartLevel(level);
        CranePlayer player = level == 3 ? new MobileCranePlayer(host) : new TowerCranePlayer(host);
        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        var sv = SceneObject.FindObjectOfType<SwitchVehicle>()!;
        Assert.True(player.Prepare());
        for (var stage = 0; stage < slabs; stage++)
        {
            var slab = sv.placingWalls[stage];
            Assert.True(host.RunUntil(() => slab.Tag == AttachOnCollision_QR2.LoadTag, 60 * 40), $"slab {stage + 1} armed");
            Assert.True(player.Deliver(slab.Transform.Position, () => AttachOnCollision_QR2.Picked), $"slab {stage + 1} taken");
            Assert.True(player.Deliver(sv.picks[stage].Transform.Position, () => slab.Tag == "Un"), $"slab {stage + 1} set");
            Assert.False(gm.pnLevelComplete!.ActiveSelf);
        }
        Assert.True(host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 40));
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    public void TheHouseCraneSetsTheStoreySlabsAndEveryZoneReportsWithoutEndingTheLevel(int level, int slabs)
    {
        var host = StartLevel(level);
        var player = new TowerCranePlayer(host);
        var sv = SceneObject.FindObjectOfType<SwitchVehicle>()!;
        for (var stage = 0; stage < slabs; stage++)
        {
            var slab = sv.placingWalls[stage];
            Assert.True(host.RunUntil(() => slab.Tag == AttachOnCollision_QR2.LoadTag, 60 * 5), $"slab {stage + 1} armed");
            Assert.True(player.Deliver(slab.Transform.Position, () => AttachOnCollision_QR2.Picked), $"slab {stage + 1} taken");
            Assert.True(player.Deliver(sv.picks[stage].Transform.Position, () => slab.Tag == "Un"), $"slab {stage + 1} set");
        }
        host.RunGameSeconds(6);

        Assert.Equal(0, SceneObject.FindObjectOfType<MissionAI>()!.bridgeCount);
        var last = sv.picks[slabs - 1].GetComponent<Game.Tasks.BridgeAI>()!;
        for (var i = 0; i < last.placing.Length; i++)
            Assert.True(System.Numerics.Vector3.Distance(last.placing[i].Transform.Position, last.picks[i].Transform.Position) < 0.01f, $"piece {i} in place");
        Assert.All(sv.PickAnimation, mark => Assert.False(mark.ActiveSelf));
        Assert.False(SceneObject.FindObjectOfType<GameManager>()!.pnLevelComplete!.ActiveSelf);
    }

    [Fact]
    public void LevelFiveLiftsTwoCementBoxesWithTheTowerCraneAndUnlocksLevelSix()
    {
        var host = StartLevel(5);
        var player = new TowerCranePlayer(host, travelHeight: 8);
        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        var boxes = SceneObject.FindObjectsOfType<Game.Tasks.CementPickScript>();
        Assert.Equal(2, boxes.Length);
        foreach (var box in boxes)
        {
            var picked = Preferences.Instance.PickCount;
            Assert.True(player.Deliver(box.Transform.Position, () => box.Transform.Parent?.SceneObject.Tag == Game.Tasks.CementPickScript.CarrierTag));
            if (picked == 0) Assert.True(host.RunUntil(() => Preferences.Instance.PickCount == 1, 200));
        }
        Assert.True(host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 5));
        Assert.Equal(6, Preferences.Instance.LevelUnlock);
    }
}
