using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Autoplay;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>Turning a machine's joint to an angle by holding its named axis, as a person holds its key.</summary>
public sealed class JointMovesTests
{
    private const string Axis = "BoomAxis";

    /// <summary>A joint that a machine turns about its local X axis while the named axis is held, at
    /// <see cref="DegreesPerSecond"/> times the axis value.</summary>
    private sealed class AxisTurner : Component
    {
        public float DegreesPerSecond;

        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, Input.GetAxis(Axis) * DegreesPerSecond * Time.DeltaTime * MathF.PI / 180);
    }

    private static (HeadlessHost Host, Transform Joint) Machine(float startDegrees, float degreesPerSecond, bool controlsShown)
    {
        var host = FreshRun.Start();
        var joint = new SceneObject("Boom");
        joint.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, startDegrees * MathF.PI / 180, 0);
        joint.AddComponent<AxisTurner>().DegreesPerSecond = degreesPerSecond;
        if (controlsShown) new SceneObject("Boom Pad").AddComponent<OnScreenAxisButton>().AxisName = Axis;
        return (host, joint.Transform);
    }

    private static ScriptedPlayer Turn(HeadlessHost host, Transform joint, float degrees)
    {
        var run = ScriptedPlayer.Start(new Playthrough("boom", Moves.TurnJoint("Boom", () => joint, Vector3.UnitX, Axis, degrees).Within(10)));
        Assert.True(host.RunUntil(() => run.IsOver, 60 * 20));
        return run;
    }

    [Theory]
    [InlineData(0, 40, 60, 40)]
    [InlineData(0, -30, -60, -30)] // the axis turns the joint the other way: found by watching it
    [InlineData(170, 200, 90, -160)] // 200 is -160: the short way is on through 180
    [InlineData(-10, 350, 200, -10)] // already there
    public void TheJointSettlesAtTheAngleAndTheAxisIsLetGo(float start, float target, float degreesPerSecond, float expected)
    {
        var (host, joint) = Machine(start, degreesPerSecond, controlsShown: true);

        var run = Turn(host, joint, target);

        Assert.True(run.Succeeded, run.Failure?.Message);
        Assert.InRange(JointAngle.Of(joint, Vector3.UnitX), expected - 1, expected + 1);
        Assert.Equal(0, Input.Virtual.GetAxis(Axis));
    }

    [Fact]
    public void WithoutItsOnScreenControlTheAxisIsNotHeldAndTheStepSaysSo()
    {
        var (host, joint) = Machine(0, 60, controlsShown: false);

        var run = Turn(host, joint, 40);

        Assert.Equal("turn 'Boom' to 40° with 'BoomAxis'", run.Failure!.Step);
        Assert.EndsWith("'Boom' stands at 0°, 40° from 40°; no on-screen control of 'BoomAxis' is shown", run.Failure.Reason);
        Assert.Equal(0, JointAngle.Of(joint, Vector3.UnitX), 3);
    }

    [Theory]
    [InlineData(190, -170)]
    [InlineData(-190, 170)]
    [InlineData(540, 180)]
    [InlineData(-180, 180)]
    [InlineData(45, 45)]
    public void AnglesAreBroughtIntoTheHalfTurnEitherWay(float degrees, float expected) =>
        Assert.Equal(expected, JointAngle.Normalise(degrees), 3);
}
