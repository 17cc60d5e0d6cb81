/*
 * Builds machines from their prefabs in a headless scene and checks that their parts are wired
 * together and move as one. Start makes a machine on a bare ground object and runs one frame; the
 * crane test sets up its own scene. The tests then turn joints or change the rope's length, step
 * the host so that the dependent parts follow, and measure the resulting positions.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.Tests.Prefabs;

public sealed class MachineModelsTests
{
    /// <summary>
    /// The body is made kinematic so that forces such as gravity do not move the machine while it
    /// is measured.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Machine) Start(Func<Transform, SceneObject> make)
    {
        var host = FreshRun.Start();
        SceneObject? machine = null;
        SceneManager.Register("Machine", _ =>
        {
            var ground = new SceneObject("ground");
            machine = make(ground.Transform);
            machine.GetComponent<Rigidbody>()!.IsKinematic = true;
        });
        host.Start("Machine");
        host.Step();
        return (host, machine!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheExcavatorsChainCarriesItsNamedVolumesAndItsRamsSpanTheJointsAsTheyTurn(bool wheeled)
    {
        var (host, excavator) = Start(t => wheeled ? Vehicles.WheeledExcavator(t) : Vehicles.Excavator(t));
        var ex = excavator.GetComponent<ExcavatorControl>()!;
        Assert.Same(ex, excavator.GetComponent<ExControlls>()!.ex);
        // Each trigger volume is looked up by name beneath its own joint, so a renamed or moved
        // volume fails here.
        foreach (var (joint, volume) in new[] { (ex.lBow!, "LBow"), (ex.arm!, "Arm"), (ex.hand!, "Hand") })
            Assert.True(joint.Transform.Find(volume)!.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.NotNull(ex.ObjectPick!.exDirt);
        // The loads exist from the start but stay hidden.
        Assert.All(new[] { ex.SandMesh!, ex.gravelMesh!, ex.ObjectPick.exDirt! }, load => Assert.False(load.ActiveSelf));

        ex.lBow!.Transform.LocalEulerAngles = new Vector3(0, 0, -10);
        ex.arm!.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        ex.hand!.Transform.LocalEulerAngles = new Vector3(0, 0, -40);
        // The rams are realigned during a frame, so the new joint angles need a step before
        // anything is measured.
        host.Step();
        var rams = excavator.GetComponentsInChildren<HydraulicRam>();
        Assert.Equal(3, rams.Length);
        foreach (var ram in rams)
        {
            // The rod's position is its middle and its Y scale is half its length, so adding that
            // much along the ram's forward direction gives the rod's end, which must meet the
            // anchor within a centimetre.
            var rodEnd = ram.rod!.Position + ram.Transform.Forward * ram.rod.LocalScale.Y;
            Assert.True(Vector3.Distance(rodEnd, ram.anchor!.Position) < 0.01f, $"a ram ends {Vector3.Distance(rodEnd, ram.anchor.Position)} m from its anchor");
        }
    }

    [Fact]
    public void TheGarbageTrucksBinHasTenPartsOfItsOwnAndItsArmCollects()
    {
        var (_, truck) = Start(t => Vehicles.GarbageTruck(t));
        var arm = truck.GetComponent<GarbageClean>()!;
        var bin = arm.HandVolume!.GetComponent<grabagecollect>()!;
        Assert.Equal(10, bin.parent!.Transform.ChildCount);
        Assert.Equal(7, bin.grabagePick.Length);
        // The hand's volume starts switched off, so it touches nothing yet.
        Assert.False(arm.HandVolume.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(bin.grabage!.ActiveSelf);
    }

    [Fact]
    public void TheTowerCranesWinchDrumTurnsWithTheRopePaidOutAndBackAsItIsHauledIn()
    {
        var host = FreshRun.Start();
        SceneObject crane = null!;
        SceneManager.Register("Crane", _ => crane = Machines.TowerCrane(new SceneObject("ground").Transform));
        host.Start("Crane");
        host.Step();
        var drum = crane.Transform.Find("Slewing/Winch Drum")!;
        var winch = crane.GetComponent<LogicRopeWithCoil>()!;
        var stripe = drum.Find("Drum Stripe")!;
        var rest = stripe.Position;

        // A drum of radius 0.45 pays out 0.45 times the angle in radians, so this length is half a
        // turn.
        winch.m_fRopeExtension = 0.45f * MathF.PI;
        host.Step();
        // A rotation's angle is twice the arccosine of W. Half a turn has W near 0, giving pi. The
        // absolute value treats a quaternion and its negative alike, and the clamp keeps rounding
        // from pushing Acos out of its range.
        Assert.Equal(MathF.PI, 2 * MathF.Acos(Math.Clamp(MathF.Abs(drum.LocalRotation.W), 0, 1)), 2);
        // Half a turn carries a point on the rim across the diameter, 0.9, so 0.8 leaves some
        // room.
        Assert.True(Vector3.Distance(rest, stripe.Position) > 0.8f, "the stripe went half round the drum");

        winch.m_fRopeExtension = 0;
        host.Step();
        // With the rope hauled in the stripe is back where it began, so the turn depends on the
        // rope's length and does not add up.
        Assert.True(Vector3.Distance(rest, stripe.Position) < 1e-3f);
    }
}
