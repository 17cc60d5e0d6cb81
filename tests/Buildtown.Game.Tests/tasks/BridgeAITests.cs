/*
 * Plays levels with drop zones through DropZoneFixture and checks what follows a drop: the hook is
 * freed, the zone reports to the mission goals, pieces fly to their places and the next stage may
 * open. A test can reshape its level in the edit callback, then carries a slab, lets game time
 * pass and reads the scene and the log. The Picked flag of the hook and the animationCount of
 * BridgeAI are static, so all zones of a level share them.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Tests.Tasks;

public sealed class BridgeAITests
{
    [Fact]
    public void AZoneDropsOnceALaterDropPressNeitherReportsAgainNorFreesTheHookHoldingTheNextSlab()
    {
        var f = DropZoneFixture.Play(3);
        f.Carry(0);
        Assert.Equal(1, f.Goals.bridgeCount);
        f.Host.RunGameSeconds(10.5f);
        f.MoveHookTo(f.Slabs[1].Transform.Position);
        Assert.True(AttachOnCollision_QR2.Picked);

        // The hook already holds the second slab when this press comes, and the first zone has
        // reported. The 14 s leave time for a second report to show up if the press started one.
        f.Level.Gm.BtnDrop();
        f.Host.RunGameSeconds(14);

        Assert.Equal(1, f.Goals.bridgeCount);
        Assert.True(AttachOnCollision_QR2.Picked);
        Assert.False(f.Level.Gm.pnLevelComplete!.ActiveSelf);
        Assert.Single(Log.Lines, l => l == "Drop");
    }

    [Fact]
    public void AStageStepThatFailsStillFreesTheHookAndReportsTheZone()
    {
        // The empty array makes the stage step fail when it reads a part. The failure has to be
        // logged, and the rest of the drop must still run.
        var f = DropZoneFixture.Play(3, edit: d => d.Level.Lm.sv[2].VehiclesParts = Array.Empty<SceneObject>());
        f.Carry(0);

        Assert.False(AttachOnCollision_QR2.Picked);
        Assert.Equal(1, f.Goals.bridgeCount);
        Assert.Contains(Log.Lines, l => l.Contains("stage steps of drop zone"));
    }

    [Fact]
    public void TheDropLetsGoOfTheSlabWhereItIsAndMarksItPlaced()
    {
        var f = DropZoneFixture.Play(3);
        f.Carry(0);
        var slab = f.Slabs[0];
        var pose = slab.Transform.Position;

        // Moving the hook far away proves the release: a slab still parented to it would travel
        // along and no longer match the stored position.
        f.MoveHookTo(new Vector3(30, 40, 30));

        Assert.Null(slab.Transform.Parent?.SceneObject.GetComponent<AttachOnCollision_QR2>());
        Assert.Equal(pose, slab.Transform.Position);
        Assert.Equal(BridgeAI.PlacedTag, slab.Tag);
    }

    [Fact]
    public void WithoutMissionGoalsADropStillFreesTheHook()
    {
        // With the goals destroyed the zone has nothing to report to, yet the drop must run to its
        // "MissionDone" line without logging an error.
        var f = DropZoneFixture.Play(3, edit: d => SceneObject.DestroyImmediate(d.Goals.SceneObject));
        f.Carry(0);

        Assert.False(AttachOnCollision_QR2.Picked);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("Error"));
        Assert.Contains("MissionDone", Log.Lines);
    }

    [Fact]
    public void ABrickFlightAskedForMorePosesThanTheZoneHasStopsAtItsLast()
    {
        var f = DropZoneFixture.Play(4, edit: d =>
        {
            var template = new SceneObject("brick");
            // The template is inactive, so the active children counted below are copies that were
            // switched on, one for each pick.
            template.SetActive(false);
            d.Zones[0].Template = template;
        });
        f.Carry(0);
        f.Host.RunGameSeconds(2);

        var copies = f.Level.Lm.sv[3].VehiclesParts[0].Transform.Children.Count(t => t.SceneObject.ActiveSelf);
        Assert.Equal(f.Zones[0].picks.Length, copies);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("Error"));
        Assert.False(f.Slabs[0].ActiveSelf);
    }

    [Fact]
    public void AZoneShownInTheMiddleOfALevelKeepsThePieceCountOfTheStagesBefore()
    {
        SceneObject late = null!;
        var f = DropZoneFixture.Play(3, edit: d =>
        {
            late = new SceneObject("late zone", d.Level.Lm.Levels[2].Transform);
            // An inactive zone does its start-up only when it is shown, here in the middle of the
            // level. If that start-up reset the shared count, the three pieces already placed
            // would be lost.
            late.SetActive(false);
            late.AddComponent<BridgeAI>().AC = d.Hook;
        });
        f.Carry(0);
        f.Host.RunGameSeconds(2);
        var count = BridgeAI.animationCount;
        Assert.Equal(3, count);

        late.SetActive(true);
        f.Host.RunFrames(3);

        Assert.Equal(count, BridgeAI.animationCount);
    }

    [Fact]
    public void LevelEightsStagesPlaceTheirPiecesInTurnAndEachHidesItsOwnPickMark()
    {
        var f = DropZoneFixture.Play(8, pieces: 2, edit: d => d.Zones[0].GetComponent<BoxCollider>()!.Enabled = true);
        var sv = f.Level.Lm.sv[7];
        f.Carry(0);
        f.Host.RunGameSeconds(1.5f);
        Assert.Equal(2, BridgeAI.animationCount);
        Assert.Equal("PlacingBody", f.Slabs[1].Tag);
        Assert.True(f.Zones[1].GetComponent<BoxCollider>()!.Enabled);
        Assert.True(sv.placingAnimation[1].ActiveSelf);

        f.Carry(1);
        f.Host.RunGameSeconds(1.5f);

        Assert.Equal(4, BridgeAI.animationCount);
        for (var i = 0; i < 4; i++)
        {
            // Pieces 0 and 1 belong to the first zone, 2 and 3 to the second, but both zones index
            // their arrays by the running number i, not from 0 again.
            var zone = f.Zones[i / 2];
            Assert.Equal(zone.picks[i].Transform.Position, zone.placing[i].Transform.Position);
        }
        Assert.False(sv.PickAnimation[0].ActiveSelf);
        Assert.False(sv.PickAnimation[1].ActiveSelf);
        // Placing both stages moves the pieces but reports nothing to the goals, so the level
        // stays open.
        Assert.Equal(0, f.Goals.bridgeCount);
        Assert.False(f.Level.Gm.pnLevelComplete!.ActiveSelf);
    }

    /// <summary>
    /// "Plates" sends pieces 0 to 3 and opens the next stage; "Pipes" sends 4 to 7 and leaves it
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("Plates", 0, true)]
    [InlineData("Pipes", 4, false)]
    public void AtLevelSixTheSlabsNameChoosesWhichPiecesFlyAndWhetherTheNextStageOpens(string name, int first, bool opens)
    {
        var f = DropZoneFixture.Play(6, pieces: 4, edit: d =>
        {
            d.Slabs[0].Name = name;
            d.Zones[0].GetComponent<BoxCollider>()!.Enabled = true;
            d.Zones[0].Parking = new SceneObject("parking");
        });
        var sv = f.Level.Lm.sv[5];
        // The mark is switched on beforehand so that its final state tells the cases apart: it
        // stays on when the stage opens and goes off otherwise.
        sv.PickAnimation[1].SetActive(true);
        f.Carry(0);
        f.Host.RunGameSeconds(3.5f);

        var zone = f.Zones[0];
        for (var i = 0; i < 8; i++)
        {
            var flew = i >= first && i < first + 4;
            Assert.Equal(flew, System.Numerics.Vector3.Distance(zone.placing[i].Transform.Position, zone.picks[i].Transform.Position) < 1e-3f);
            // A piece that flew also shrinks to 0.6 of its size; the other four keep scale 1 and
            // their old place.
            Assert.Equal(flew ? 0.6f : 1f, zone.placing[i].Transform.LocalScale.X, 3);
        }
        Assert.Equal(zone.Parking!.Transform, f.Slabs[0].Transform.Parent);
        Assert.Equal(opens, f.Slabs[1].Tag == "PlacingBody");
        Assert.Equal(opens, sv.PickAnimation[1].ActiveSelf);
    }
}
