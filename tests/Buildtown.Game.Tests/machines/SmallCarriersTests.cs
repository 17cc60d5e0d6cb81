/*
 * Builds small scenes by hand on a fresh host and checks two machine components by their outward
 * effect, the wheel by its rotation and the pick-up by its log line. Each test registers a scene
 * under a name, starts it by that name and only then steps frames, so the components run inside
 * the engine loop and are not called directly.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tests.Machines;

public sealed class SmallCarriersTests
{
    [Theory]
    [InlineData(true, false, false, 1f, 30, 0, 0)]
    [InlineData(false, true, false, -1f, 0, -30, 0)]
    [InlineData(false, false, false, 1f, 0, 0, 0)]
    public void TheWheelMoverTurnsAFixedStepAFrameAboutItsChosenAxes(bool x, bool y, bool z, float direction, float ex, float ey, float ez)
    {
        var host = FreshRun.Start();
        SceneManager.Register("wheel", _ =>
        {
            var wheel = new SceneObject("wheel").AddComponent<WheelMover>();
            (wheel.X, wheel.Y, wheel.Z, wheel.direction) = (x, y, z, direction);
        });
        host.Start("wheel");
        var mover = SceneObject.FindObjectOfType<WheelMover>()!;
        var before = mover.Transform.LocalEulerAngles;
        // Three frames are expected to give 30 degrees, so the step is 10 degrees a frame.
        host.RunFrames(3);
        var turned = mover.Transform.LocalEulerAngles - before;
        Assert.Equal(new Vector3(ex, ey, ez), new Vector3(Joint(turned.X), Joint(turned.Y), Joint(turned.Z)));
    }

    /// <summary>
    /// Turns a difference into a signed whole degree: a turn of -30 may read back as 330, which has
    /// to become -30 again. Adding 360 before the modulo keeps differences down to -360 from going
    /// negative.
    /// </summary>
    private static float Joint(float degrees) => MathF.Round(Rotation.ToJointAngle((degrees + 360) % 360));

    [Theory]
    [InlineData("Loader", "Mission Done")]
    [InlineData("Untagged", "Mission Failed")]
    public void PickObjectsOnlyLogsWhetherItMetTheLoader(string tag, string line)
    {
        var host = FreshRun.Start();
        SceneManager.Register("pick", _ =>
        {
            var ground = new SceneObject("ground") { Tag = tag };
            ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
            var load = new SceneObject("load");
            // The ground's top is at 0.5, so the load falls onto it and the contact comes from
            // physics.
            load.Transform.Position = new Vector3(0, 2, 0);
            load.AddComponent<BoxCollider>();
            load.AddComponent<Rigidbody>();
            load.AddComponent<PickObjects>();
        });
        host.Start("pick");
        Assert.True(host.RunUntil(() => Log.Contains(line), 120));
        Assert.False(Log.Contains(line == "Mission Done" ? "Mission Failed" : "Mission Done"));
    }
}
