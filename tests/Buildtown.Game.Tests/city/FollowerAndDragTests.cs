/*
 * Covers two unrelated components, PlayerFollower and ModelMovement, each with its own builder
 * that registers a scene, starts it and returns the objects to watch. The follower tests let time
 * pass and compare positions. The drag tests place the pointer by hand, advance a couple of frames
 * and read the camera's heading, with each pointer position building on the one before.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Characters;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.City;

namespace Buildtown.Game.Tests.City;

/// <summary>The follower character walks to its target once and then stays idle; the drag camera turns by whole
/// degrees to the left, by one degree to the right, and only from the middle of the screen.</summary>
public sealed class FollowerAndDragTests
{
    /// <summary>
    /// Sets the walker near the origin and the target at targetZ straight ahead of it, so the
    /// distance between them is very nearly targetZ.
    /// </summary>
    private static (HeadlessHost Host, PlayerFollower Follower, SceneObject Target) Follower(float targetZ)
    {
        var host = FreshRun.Start();
        PlayerFollower follower = null!;
        SceneObject target = null!;
        SceneManager.Register("yard", _ =>
        {
            var ground = new SceneObject("ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
            // The ground is 1 high, so this centre puts its surface at height 0, just below the
            // walker's starting height of 0.05.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            var walker = new SceneObject("walker");
            walker.Transform.Position = new Vector3(0, 0.05f, 0);
            var controller = walker.AddComponent<CharacterController>();
            controller.Center = new Vector3(0, 1, 0);
            follower = walker.AddComponent<PlayerFollower>();
            target = new SceneObject("player");
            target.Transform.Position = new Vector3(0, 0, targetZ);
            follower.targetPlayer = target;
            follower.maxForwardSpeed = 0.1f;
        });
        host.Start("yard");
        return (host, follower, target);
    }

    [Fact]
    public void ItWalksToATargetInRangeUntilNearAndThenNeverWalksAgain()
    {
        var (host, follower, target) = Follower(10);

        Assert.True(host.RunUntil(() => follower.isNear, 2000));
        var stoppedAt = follower.Transform.Position;
        // The walker may stop between 2 and 3 m away; the extra 0.01 leaves room for rounding at
        // the outer edge.
        Assert.InRange(Vector3.Distance(stoppedAt, target.Transform.Position), 2, 3.01f);

        // The walker stands 2 to 3 m short of z = 10, so the target is now 10 to 11 m off, about
        // as far as at the start. Distance therefore does not explain why it stays where it is.
        target.Transform.Position = new Vector3(0, 0, 18);
        host.RunGameSeconds(2);
        Assert.True(Vector3.Distance(stoppedAt, follower.Transform.Position) < 0.05f);
    }

    [Fact]
    public void ATargetOutOfRangeIsNotFollowed()
    {
        // A distance of 30 is out of range, whereas the test above shows that 10 is within it.
        var (host, follower, _) = Follower(30);
        host.RunGameSeconds(2);
        Assert.False(follower.isNear);
        Assert.True(follower.Transform.Position.Z < 0.05f);
    }

    /// <summary>
    /// Builds the camera with a given heading and a drag component whose remembered pointer
    /// position is the middle of the screen, so a first press there counts as no movement.
    /// </summary>
    private static (HeadlessHost Host, ModelMovement Drag, SceneObject Camera) Drag(float startY)
    {
        var host = FreshRun.Start();
        ModelMovement drag = null!;
        SceneObject camera = null!;
        SceneManager.Register("viewer", _ =>
        {
            camera = new SceneObject("camera");
            camera.Transform.LocalEulerAngles = new Vector3(0, startY, 0);
            drag = new SceneObject("drag").AddComponent<ModelMovement>();
            drag.Camera = camera;
            drag.min = 10;
            drag.max = 300;
            drag.speed = 0;
            drag.PrePos = At(0.5f, 0.5f);
        });
        host.Start("viewer");
        return (host, drag, camera);
    }

    /// <summary>
    /// Turns fractions of the screen into pixels, so the tests do not depend on the screen's size.
    /// </summary>
    private static Vector2 At(float x, float y) => new(Screen.Width * x, Screen.Height * y);

    [Fact]
    public void DraggingLeftSnapsToWholeDegreesAndDraggingRightDoesNot()
    {
        var (host, _, camera) = Drag(100.5f);
        Pointer.Set(At(0.5f, 0.5f), true);
        host.RunFrames(2);
        // A move to the left from 100.5: one degree less is 99.5, and brought down to a whole
        // degree that is 99. The second frame changes nothing more, because the pointer has not
        // moved since the first.
        Pointer.Set(At(0.45f, 0.5f), true);
        host.RunFrames(2);
        Assert.Equal(99, camera.Transform.LocalEulerAngles.Y, 3);

        // Back to the right adds one degree to 99, giving 100.
        Pointer.Set(At(0.5f, 0.5f), true);
        host.RunFrames(2);
        Assert.Equal(100, camera.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void APointerOutsideTheMiddleNeitherTurnsNorIsRemembered()
    {
        var (host, drag, camera) = Drag(100);
        Pointer.Set(At(0.5f, 0.5f), true);
        host.RunFrames(2);
        // At a tenth of the width the pointer is outside the middle part of the screen, while 0.45
        // and 0.6 are inside it.
        Pointer.Set(At(0.1f, 0.5f), true);
        host.RunFrames(2);
        Assert.Equal(100, camera.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(At(0.5f, 0.5f), drag.PrePos);

        // Twice the distance of the move in the test above still turns the camera by a single
        // degree, from 100 to 101: the direction counts and not the length.
        Pointer.Set(At(0.6f, 0.5f), true);
        host.RunFrames(2);
        Assert.Equal(101, camera.Transform.LocalEulerAngles.Y, 3);
    }
}
