/*
 * Checks how the crane hook takes slabs, by contact and by the attach button. DropZoneFixture
 * plays a level and moves the hook onto a slab; the tests then read the static Picked flag, the
 * slab's parent and its physics components. Whether the slab keeps its Rigidbody depends on the
 * level: kept at level 4, gone at level 3.
 */
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Tasks;

namespace Buildtown.Game.Tests.Machines;

public sealed class AttachOnCollisionTests
{
    [Fact]
    public void AtLevelFourTheHeldSlabKeepsItsBodyHeldKinematicSoItRidesTheHook()
    {
        var f = DropZoneFixture.Play(4);
        var slab = f.Slabs[0];
        // Starts the body loose and under gravity, so that being kinematic afterwards must come
        // from the pick-up.
        slab.GetComponent<Rigidbody>()!.IsKinematic = false;
        slab.GetComponent<Rigidbody>()!.UseGravity = true;
        f.MoveHookTo(slab.Transform.Position);

        // Raises the hook by 10; a slab near Y = 10 two seconds later has followed it and not
        // fallen.
        f.Hook.Transform.Position += new System.Numerics.Vector3(0, 10, 0);
        f.Host.RunGameSeconds(2);

        var body = slab.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.True(body!.IsKinematic);
        Assert.True(slab.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(f.Hook.Transform, slab.Transform.Parent);
        Assert.InRange(slab.Transform.Position.Y, 9.9f, 10.1f);
    }

    [Fact]
    public void TheAttachButtonTakesNothingWithoutALoadNorASlabAZoneHasTaken()
    {
        var f = DropZoneFixture.Play(3);
        f.Level.Gm.AttachBtn!.SetActive(true);
        f.Level.Gm.BtnAttach();
        Assert.False(AttachOnCollision_QR2.Picked);
        Assert.False(f.Level.Gm.AttachBtn.ActiveSelf);

        // Slab 0 now lies placed in its zone, and a press of the button must not take it back onto
        // the hook.
        f.Carry(0);
        f.Level.Gm.AttachBtn.SetActive(true);
        f.Level.Gm.BtnAttach();

        Assert.False(AttachOnCollision_QR2.Picked);
        Assert.Equal(BridgeAI.PlacedTag, f.Slabs[0].Tag);
        Assert.NotEqual(f.Hook.Transform, f.Slabs[0].Transform.Parent);
        Assert.False(f.Level.Gm.AttachBtn.ActiveSelf);
    }

    [Fact]
    public void TakingAStageSlabSwitchesItsMarksAndArmsItsZone()
    {
        var f = DropZoneFixture.Play(3);
        // Entry 2 belongs to level 3.
        var sv = f.Level.Lm.sv[2];
        f.MoveHookTo(f.Slabs[0].Transform.Position);

        Assert.True(AttachOnCollision_QR2.Picked);
        Assert.False(sv.placingAnimation[0].ActiveSelf);
        Assert.True(sv.PickAnimation[0].ActiveSelf);
        Assert.True(f.Zones[0].GetComponent<BoxCollider>()!.Enabled);
        Assert.Null(f.Slabs[0].GetComponent<Rigidbody>());
    }
}
