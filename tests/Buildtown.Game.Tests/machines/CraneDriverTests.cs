/*
 * Drives the tower crane and the mobile crane through virtual input on a headless host and reads
 * the outcome from transforms, the rope and a static rope scale. TowerCrane wires the jib,
 * trolley, rope and hook before it runs the first step, and the tower tests then hold an axis or a
 * rope button while game time runs. The mobile crane test builds its own chain of parts and
 * compares the rope's extension before and after hauling in.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Rope;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tests.Machines;

public sealed class CraneDriverTests
{
    private static (HeadlessHost Host, CranController Crane) TowerCrane()
    {
        var host = FreshRun.Start();
        var root = new SceneObject("crane");
        var jib = new SceneObject("jib", root.Transform);
        var trolley = new SceneObject("trolley", jib.Transform);
        trolley.Transform.LocalPosition = new Vector3(-15, 0, 0);
        var crane = root.AddComponent<CranController>();
        crane.rotatPart = jib;
        crane.scrollPart = trolley;
        crane.minRotatePart = -90;
        crane.maxRotatePart = 90;
        crane.rope = new SceneObject("rope", trolley.Transform);
        crane.hook = new SceneObject("hook");
        crane.hookPosition = new SceneObject("hook point", crane.rope.Transform);
        root.AddComponent<FreakManager>().cranControlls = crane;
        host.Step();
        return (host, crane);
    }

    /// <summary>
    /// A deflection of 0.99 must leave the jib at zero. At full deflection one second holds 50
    /// physics steps of 0.4 degrees, so 20 degrees are expected, and the tolerance of 0.82 allows
    /// about two steps either way.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 0f)]
    [InlineData(1f, 0.4f)]
    [InlineData(-1f, -0.4f)]
    public void OnlyAFullDeflectionSlewsTheJibByItsStep(float axis, float perStep)
    {
        var (host, crane) = TowerCrane();
        Input.Virtual.HoldAxis("TowerCraneL&R", axis);
        host.RunGameSeconds(1);
        Assert.Equal(50 * perStep, Rotation.ToJointAngle(crane.rotatPart!.Transform.LocalEulerAngles.Y), tolerance: 2 * 0.41f);
    }

    [Fact]
    public void TheTrolleyRunsOutToItsOuterStopAndNoFurther()
    {
        var (host, crane) = TowerCrane();
        Input.Virtual.HoldAxis("TowerCraneU&D", 1);
        host.RunGameSeconds(4);
        // The margin lies on the inner side only: the trolley may rest up to 0.11 short of the
        // stop, but any overshoot fails.
        Assert.InRange(crane.scrollPart!.Transform.LocalPosition.X, CranController.TrolleyOuterX - 0.11f, CranController.TrolleyOuterX);
    }

    [Fact]
    public void HoldingTheRopeDownButtonStopsAtOneStepAndTheUpButtonStillLengthensIt()
    {
        var (host, crane) = TowerCrane();
        crane.DownPointerDown();
        host.RunGameSeconds(4);
        Assert.Equal(CranController.RopeStep, CranController.scaleZM, 4);
        Assert.Equal(CranController.RopeStep, crane.rope!.Transform.LocalScale.Y, 4);

        crane.DownPointerUp();
        crane.UpPointerDown();
        host.RunGameSeconds(1);

        Assert.Equal(0.51f, CranController.scaleZM, 2);
    }

    [Fact]
    public void TheMobileCranesRopeIsHauledInAtTheDifferenceOfItsSpeeds()
    {
        var host = FreshRun.Start();
        var root = new SceneObject("mobile crane");
        var crane = root.AddComponent<MobileCrane>();
        crane.body = new SceneObject("turret", root.Transform);
        crane.lBow = new SceneObject("boom", crane.body.Transform);
        crane.arm2 = new SceneObject("section 2", crane.lBow.Transform);
        crane.arm3 = new SceneObject("section 3", crane.arm2.Transform);
        crane.ropecontroll = "Rope";
        crane.bodycontroll = crane.LBowRotation = crane.ArmEx = "Unused";
        crane.RopeExtensionSpeed = 4;
        crane.RopeShortenSpeed = 1;
        crane.Rope = new SceneObject("rope", crane.arm3.Transform).AddComponent<Rope>();
        crane.Rope.extensibleLength = 20;
        // Paying out runs at the extension speed alone: 4 per second for 2 seconds gives 8, well
        // inside the limit of 20. Hauling in runs at 4 - 1 = 3 per second, so one second brings 8
        // down to about 5.
        Input.Virtual.HoldAxis("Rope", -1);
        host.RunGameSeconds(2);
        var paidOut = crane.Rope.CurrentExtension;
        Assert.Equal(8, paidOut, 1);

        Input.Virtual.HoldAxis("Rope", 1);
        host.RunGameSeconds(1);

        Assert.Equal(paidOut - 3, crane.Rope.CurrentExtension, 1);
    }
}
