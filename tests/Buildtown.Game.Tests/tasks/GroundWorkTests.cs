/*
 * Tests three kinds of ground work on level 6: laying road pieces, rolling dirt heaps and picking
 * up sand or gravel. Site builds a row of tagged trigger pieces and one machine volume carrying
 * the script under test, and Visit jumps the machine onto a piece and back to its resting place.
 * The road and dirt tests stop one piece short of the goal before adding the last. The bucket test
 * uses the excavator rig instead and reads the static load flags.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;
using Buildtown.Game.Tests.Machines;

namespace Buildtown.Game.Tests.Tasks;

public sealed class GroundWorkTests
{
    /// <summary>A machine volume carrying <typeparamref name="T"/> far from a row of <paramref name="pieces"/> pieces
    /// tagged <paramref name="tag"/>, each with a marker child, 3 m apart along x.</summary>
    private static (HeadlessHost, LevelFixture, SceneObject Machine, SceneObject[] Pieces) Site<T>(string tag, int pieces,
        bool capsule) where T : Buildtown.Engine.Component, new()
    {
        // Filled by the callback during Play, which is why they are nullable here and asserted
        // non-null on return.
        SceneObject? machine = null;
        SceneObject[]? row = null;
        var (host, f) = LevelFixture.Play(6, _ =>
        {
            machine = ExcavatorRig.Volume("machine", null);
            machine.Transform.Position = new Vector3(0, 0, -30);
            machine.AddComponent<T>();
            row = Enumerable.Range(0, pieces).Select(i =>
            {
                var piece = new SceneObject("piece " + i) { Tag = tag };
                piece.Transform.Position = new Vector3(3 * i, 0, 0);
                if (capsule) piece.AddComponent<CapsuleCollider>().IsTrigger = true;
                else piece.AddComponent<BoxCollider>().IsTrigger = true;
                // Invisible at first, so that an enabled renderer shows the machine has laid the
                // piece.
                piece.AddComponent<MeshRenderer>().Enabled = false;
                new SceneObject("marker", piece.Transform);
                return piece;
            }).ToArray();
        });
        return (host, f, machine!, row!);
    }

    /// <summary>
    /// Going back to z -30 ends the contact, so that the next visit is a fresh entry even on the
    /// same piece.
    /// </summary>
    private static void Visit(HeadlessHost host, SceneObject machine, SceneObject piece)
    {
        machine.Transform.Position = piece.Transform.Position;
        host.RunGameSeconds(0.05f);
        machine.Transform.Position = new Vector3(0, 0, -30);
        host.RunGameSeconds(0.05f);
    }

    [Fact]
    public void TheSeventySixthRoadPieceCompletesTheLevelTwoSecondsLaterAndAPieceCountsOnce()
    {
        var (host, f, machine, pieces) = Site<RoadCreaterHandler>("Road", 76, capsule: false);
        Visit(host, machine, pieces[0]);
        // A repeat visit must not count; the first one has already changed the tag from "Road" to
        // "Un".
        Visit(host, machine, pieces[0]);
        var road = machine.GetComponent<RoadCreaterHandler>()!;
        Assert.Equal(1, road.count);
        Assert.True(pieces[0].GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(pieces[0].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal("Un", pieces[0].Tag);

        // One piece plus these 74 makes 75, and three idle seconds show that 75 is not enough.
        foreach (var piece in pieces.Skip(1).Take(74)) Visit(host, machine, piece);
        host.RunGameSeconds(3);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        Visit(host, machine, pieces[75]);
        // After the last visit the level is still open at 1.8 s and complete by 2.1 s, which
        // brackets the two-second delay.
        host.RunGameSeconds(1.8f);
        Assert.False(f.Gm.pnLevelComplete.ActiveSelf);
        host.RunGameSeconds(0.3f);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void TheFortyFirstDirtHeapCompletesTheLevelAndEachHeapSinksAndLosesItsTop()
    {
        var (host, f, machine, heaps) = Site<RollerDirtHandler>("dirt", 41, capsule: true);
        Visit(host, machine, heaps[0]);
        Visit(host, machine, heaps[0]);
        // This count is static, unlike the road's, so the check also relies on the level starting
        // from zero.
        Assert.Equal(1, RollerDirtHandler.count);
        host.RunGameSeconds(0.5f);
        Assert.Equal(-13.89f, heaps[0].Transform.LocalPosition.Y, 2);
        Assert.Equal(0, heaps[0].Transform.ChildCount);

        // Brings the total to 40; the next heap completes the level at once, without the road's
        // delay.
        foreach (var heap in heaps.Skip(1).Take(39)) Visit(host, machine, heap);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        Visit(host, machine, heaps[40]);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }

    /// <summary>
    /// Numbers index the heaps: 0 is sand, 1 is gravel. In the two-pile cases the last pile entered
    /// decides, so { 1, 0 } ends with sand only.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, true, false)]
    [InlineData(new[] { 1 }, false, true)]
    [InlineData(new[] { 1, 0 }, true, false)]
    [InlineData(new[] { 0, 1 }, false, true)]
    public void TheBucketEnteringAPileMarksThatLoadAndForgetsTheOther(int[] piles, bool sand, bool gravel)
    {
        var rig = (ExcavatorRig?)null;
        SceneObject[]? heaps = null;
        var (host, _) = LevelFixture.Play(6, _ =>
        {
            rig = ExcavatorRig.Build();
            heaps = new[] { ExcavatorTests.Pile("sand", 0, new Vector3(20, 0, 0)), ExcavatorTests.Pile("gravel", 1, new Vector3(-20, 0, 0)) };
        });
        host.Step();
        foreach (var pile in piles)
        {
            // The bucket jumps straight from one pile to the other; they lie 40 m apart, so it
            // leaves the first as it enters the second.
            rig!.Reach(heaps![pile].Transform.Position);
            host.RunGameSeconds(0.05f);
        }
        Assert.Equal((sand, gravel), (SandGravelHandler.getSandCheck(), SandGravelHandler.getgravelcheck()));
        Assert.True(Log.Contains("id" + piles[^1]));
    }
}
