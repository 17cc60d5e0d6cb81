/*
 * Follows the tree planting of level 7 by moving a planter from spot to spot and checking where
 * its trees end up. Level7 builds the planter, its trees, their final poses and the spots, and
 * lets the opening run out before handing them over. DriveTo then jumps the planter onto a spot
 * and runs three frames, and the spots must be visited in order because just the first is shown at
 * the start.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

public sealed class TreePlacementTests
{
    /// <summary>Level 7 with a planter carrying 17 trees and 17 spots in a row along +Z, spot k named k + 1, only the
    /// first shown; the planter is a kinematic box moved by the test.</summary>
    private static (HeadlessHost Host, LevelFixture F, TreePlacementHandler Planter) Level7()
    {
        TreePlacementHandler? handler = null;
        var (host, f) = LevelFixture.Play(7, edit: l =>
        {
            l.Gm.driveBtn = Enumerable.Range(0, 4).Select(i => new SceneObject("drive button " + i).AddComponent<Image>().SceneObject).ToArray();
            l.Gm.v3 = new SceneObject("v3");
            var planter = new SceneObject("planter");
            planter.AddComponent<BoxCollider>().Size = Vector3.One;
            planter.AddComponent<Rigidbody>().IsKinematic = true;
            handler = planter.AddComponent<TreePlacementHandler>();
            handler.trees = new SceneObject[17];
            handler.treesPick = new SceneObject[17];
            handler.trrigers = new SceneObject[17];
            for (var k = 0; k < 17; k++)
            {
                handler.trees[k] = new SceneObject("tree " + k, planter.Transform);
                handler.treesPick[k] = new SceneObject("pose " + k);
                // The pose lies 5 m to the side of its spot, so a tree found exactly there was
                // moved to it and not merely dropped where the planter stood.
                handler.treesPick[k].Transform.Position = new Vector3(-5, 0, 10 * (k + 1));
                var spot = handler.trrigers[k] = new SceneObject((k + 1).ToString()) { Tag = TreePlacementHandler.SpotTag };
                spot.Transform.Position = new Vector3(0, 0, 10 * (k + 1));
                var box = spot.AddComponent<BoxCollider>();
                box.IsTrigger = true;
                // Index 8 is the spot named 9, the only one with a child that must outlast it.
                if (k == 8) new SceneObject("signpost", spot.Transform);
                spot.SetActive(k == 0);
            }
        });
        host.RunGameSeconds(2.5f);
        return (host, f, handler!);
    }

    /// <summary>
    /// Sets the position outright, so no spot in between is touched: spot 0 is at Z 10 and spot 16
    /// at Z 170.
    /// </summary>
    private static void DriveTo(HeadlessHost host, TreePlacementHandler planter, int spot)
    {
        planter.Transform.Position = new Vector3(0, 0, 10 * (spot + 1));
        host.RunFrames(3);
    }

    [Fact]
    public void EachSpotPlantsItsOwnTreeEvenWhenThePreviousOneIsStillInTheAir()
    {
        var (host, _, planter) = Level7();
        DriveTo(host, planter, 0);
        // Just three frames after the first spot, so the second planting begins before the first
        // tree has had its time to land.
        DriveTo(host, planter, 1);
        DriveTo(host, planter, 2);
        host.RunGameSeconds(1);
        for (var k = 0; k < 3; k++)
        {
            Assert.Null(planter.trees[k].Transform.Parent);
            Assert.Equal(planter.treesPick[k].Transform.Position, planter.trees[k].Transform.Position);
        }
        // The fourth tree is still on the planter while its spot is already shown: reaching a spot
        // reveals the next one but plants nothing ahead.
        Assert.Equal(planter.SceneObject.Transform, planter.trees[3].Transform.Parent);
        Assert.True(planter.trrigers[3].ActiveSelf);
        // The counter is static and shared by all handlers, so 3 is right only if it stood at 0
        // when this level began.
        Assert.Equal(3, TreePlacementHandler.count);
    }

    [Fact]
    public void SpotNineLeavesItsSignpostAndSpotSeventeenHandsOverToTheNextVehicle()
    {
        var (host, f, planter) = Level7();
        // Fetched before the drive, because afterwards the signpost is no longer a child of the
        // spot.
        var signpost = planter.trrigers[8].Transform.GetChild(0).SceneObject;
        for (var k = 0; k < 17; k++) DriveTo(host, planter, k);
        Assert.Null(signpost.Transform.Parent);
        Assert.True(signpost.IsAlive());
        // Gives the last trees time to land and the hand-over time to finish, including the black
        // screen, which must be gone again below.
        host.RunGameSeconds(4);
        Assert.All(planter.trees, tree => Assert.Null(tree.Transform.Parent));
        Assert.False(f.Lm.playervehicles[6].Vehicles[0].ActiveSelf);
        Assert.Equal(1, f.Mui.currentPage);
        Assert.False(f.Gm.BlackScreen!.SceneObject.ActiveSelf);
    }
}
