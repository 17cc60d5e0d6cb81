/*
 * Plays levels 3, 4 and 5 to their end and checks that each unlocks the next. StartLevel opens the
 * level, and a crane player then carries each load through two deliveries, one to take it and one
 * to set it down; level 5's boxes need only the first. Stages run strictly in order, because a
 * slab can be taken only after the game has armed it by changing its tag. The win panel is awaited
 * before the unlocked level is read.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The slab levels played through from a profile in which the level is the highest unlocked one, with the
/// cranes worked through their named axes, keys and the attach button only.</summary>
public sealed class SlabLevelPlaythroughTests
{
    /// <summary>
    /// Level and LevelUnlock are set to the same number before the scene starts, so a rise of
    /// LevelUnlock by one can come only from winning this level.
    /// </summary>
    private static HeadlessHost StartLevel(int level)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        Preferences.Instance.LevelUnlock = level;
        host.Start(SceneNames.GamePlay);
        host.RunGameSeconds(5);
        return host;
    }

    /// <summary>
    /// Looks the SwitchVehicle up afresh on each call; stage counts from 0, while the failure
    /// messages count from 1.
    /// </summary>
    private static SceneObject Slab(int stage) => SceneObject.FindObjectOfType<SwitchVehicle>()!.placingWalls[stage];

    [Fact]
    public void LevelFourSetsItsThreeSlabsWithTheTowerCraneAndUnlocksLevelFive()
    {
        var host = StartLevel(4);
        var player = new TowerCranePlayer(host);
        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        for (var stage = 0; stage < 3; stage++)
        {
            var slab = Slab(stage);
            // The tag turns to LoadTag when the slab's stage is ready; lowering the hook earlier
            // would find a slab that can't be taken.
            Assert.True(host.RunUntil(() => slab.Tag == AttachOnCollision_QR2.LoadTag, 60 * 40), $"slab {stage + 1} armed");
            // The slab's position is read once, before the hook moves, and serves as a fixed
            // target; the lowering ends as soon as Picked turns true.
            Assert.True(player.Deliver(slab.Transform.Position, () => AttachOnCollision_QR2.Picked), $"slab {stage + 1} taken");
            // The same delivery routine now carries the load to the stage's zone, and the tag "Un"
            // tells that the slab has been set.
            var zone = SceneObject.FindObjectOfType<SwitchVehicle>()!.picks[stage].Transform.Position;
            Assert.True(player.Deliver(zone, () => slab.Tag == "Un"), $"slab {stage + 1} set");
        }
        Assert.True(host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 40));
        Assert.Equal(5, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void LevelThreeBuildsTheBridgeWithTheMobileCraneAndUnlocksLevelFour()
    {
        var host = StartLevel(3);
        var player = new MobileCranePlayer(host);
        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        // Once is enough for both slabs, since Deliver works only the turret, boom and rope and
        // leaves the telescope where it is.
        Assert.True(player.ExtendBoom());
        for (var stage = 0; stage < 2; stage++)
        {
            var slab = Slab(stage);
            Assert.True(host.RunUntil(() => slab.Tag == AttachOnCollision_QR2.LoadTag, 60 * 15), $"slab {stage + 1} armed");
            Assert.True(player.Deliver(slab.Transform.Position, () => AttachOnCollision_QR2.Picked), $"slab {stage + 1} taken");
            var zone = SceneObject.FindObjectOfType<SwitchVehicle>()!.picks[stage].Transform.Position;
            Assert.True(player.Deliver(zone, () => slab.Tag == "Un"), $"slab {stage + 1} set");
        }
        Assert.True(host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 20));
        Assert.Equal(4, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void LevelFiveLiftsTwoCementBoxesWithTheTowerCraneAndUnlocksLevelSix()
    {
        var host = StartLevel(5);
        var player = new TowerCranePlayer(host);
        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        var boxes = SceneObject.FindObjectsOfType<Game.Tasks.CementPickScript>();
        // Guards the loop, which would otherwise pass over a missing box and fail only later at
        // the win panel.
        Assert.Equal(2, boxes.Length);
        foreach (var box in boxes)
        {
            var picked = Preferences.Instance.PickCount;
            // Taken means that the box hangs under an object with the carrier's tag; a box without
            // a parent gives null and counts as not taken. The hook travels at height 8 instead of
            // the default 10.
            Assert.True(player.Deliver(box.Transform.Position, () => box.Transform.Parent?.SceneObject.Tag == Game.Tasks.CementPickScript.CarrierTag, 8));
            // After the first box the count must reach 1 before the crane goes for the second;
            // after the second the win panel is awaited instead.
            if (picked == 0) Assert.True(host.RunUntil(() => Preferences.Instance.PickCount == 1, 200));
        }
        Assert.True(host.RunUntil(() => gm.pnLevelComplete!.ActiveSelf, 60 * 5));
        Assert.Equal(6, Preferences.Instance.LevelUnlock);
    }
}
