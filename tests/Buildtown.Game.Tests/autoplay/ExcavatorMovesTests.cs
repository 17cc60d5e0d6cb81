/*
 * Works a wheeled excavator through the steps of ExcavatorMoves and measures the pose the bucket
 * ends in. Excavator builds the machine in a scene, with or without an on-screen pad for each of
 * the four axes, and Play runs the given steps in order until the run ends. The pads matter
 * because the steps hold an axis only while its control is shown, which the last test checks by
 * leaving them out.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Physics;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Machines;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>Working an excavator's bucket with its four named axes, as a person works its pads.</summary>
public sealed class ExcavatorMovesTests
{
    private static (HeadlessHost Host, ExcavatorControl Ex) Excavator(bool padsShown)
    {
        var host = FreshRun.Start();
        ExcavatorControl? ex = null;
        SceneManager.Register("Yard", _ =>
        {
            var machine = Vehicles.WheeledExcavator(new SceneObject("yard").Transform);
            // The scene has no ground, so the body is made kinematic to keep the machine in place
            // while its joints move.
            machine.GetComponent<Rigidbody>()!.IsKinematic = true;
            ex = machine.GetComponent<ExcavatorControl>();
            // The machine is already stored in ex by now, so leaving early omits the pads and
            // nothing else.
            if (!padsShown) return;
            foreach (var axis in new[] { ExcavatorMoves.TurretAxis, ExcavatorMoves.BoomAxis, ExcavatorMoves.ArmAxis, ExcavatorMoves.BucketAxis })
                new SceneObject(axis + " pad").AddComponent<OnScreenAxisButton>().AxisName = axis;
        });
        host.Start("Yard");
        host.Step();
        return (host, ex!);
    }

    private static ScriptedPlayer Play(HeadlessHost host, params AutoplayStep[] steps)
    {
        var run = ScriptedPlayer.Start(new Playthrough("excavator", steps));
        Assert.True(host.RunUntil(() => run.IsOver, 60 * 60));
        return run;
    }

    [Theory]
    [InlineData(-4, 1, 5)] // to the front left, low
    [InlineData(5, 3, 2)] // to the right, high
    public void TheBucketSwingsToThePointAndTheAxesAreLetGo(float x, float y, float z)
    {
        var (host, ex) = Excavator(padsShown: true);
        // The point is in world space, as is the hand position compared with it below.
        var point = new Vector3(x, y, z);

        var run = Play(host, ExcavatorMoves.Reach("to the point", () => ex, () => point));

        Assert.True(run.Succeeded, run.Failure?.Message);
        var hand = ex.hand!.Transform.Find("Hand")!.Position;
        // Height and ground distance are judged apart: within 0.5 m up or down, but within 1.5 m
        // across the ground.
        Assert.InRange(MathF.Abs(hand.Y - y), 0, 0.5f);
        Assert.InRange(new Vector2(hand.X - x, hand.Z - z).Length(), 0, 1.5f);
        Assert.Equal(0, Input.Virtual.GetAxis(ExcavatorMoves.BoomAxis));
    }

    [Fact]
    public void CurlAndTipTurnTheBucketToTheirAngles()
    {
        var (host, ex) = Excavator(padsShown: true);
        // Both steps belong to one playthrough, so the tip starts from the curled bucket. The
        // angle is measured once, after the tip, and the curl is checked only by the run having
        // succeeded.
        Assert.True(Play(host, ExcavatorMoves.Curl(() => ex), ExcavatorMoves.Tip(() => ex, -60)).Succeeded);
        Assert.InRange(JointAngle.Of(ex.hand!.Transform, Vector3.UnitZ), -62, -59);
    }

    [Fact]
    public void WithTheExcavatorsPadsHiddenTheReachWaitsAndSaysSo()
    {
        var (host, ex) = Excavator(padsShown: false);
        // The limit of 0.5 s ends the wait early; a reach that waits for its pads would otherwise
        // use up far more frames.
        var run = Play(host, ExcavatorMoves.Reach("to the point", () => ex, () => new Vector3(0, 2, 6)).Within(0.5f));
        Assert.False(run.Succeeded);
        Assert.Contains("the excavator's controls are not shown", run.Failure!.Message);
    }
}
