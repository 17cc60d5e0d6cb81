/*
 * Plays a small door clip on real scene objects and checks the poses it leaves behind. Swing makes
 * the clip, with one curve for the object itself (empty path) and one for its child "Handle", and
 * Door builds objects whose names match those paths. The tests then run frames of 1/60 s and read
 * the transforms, so each expected angle follows from the frame count and the keys.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class AnimationTests
{
    // A door that swings 90 degrees in 1 s and a handle below it that dips and comes back.
    private static AnimationClip Swing(AnimationWrapMode mode) =>
        new AnimationClip("swing", mode)
            .SetCurve("", AnimatedProperty.LocalEulerY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 90)))
            .SetCurve("Handle", AnimatedProperty.LocalPositionY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0), new Keyframe(1, 1)));

    private static (Animation Animation, Transform Door, Transform Handle) Door(AnimationClip clip, bool playAutomatically = false)
    {
        var door = new SceneObject("Door");
        var handle = new SceneObject("Handle", door.Transform);
        // Only Y is animated; the X of 0.4 is there to show that playing leaves the other axes
        // alone.
        handle.Transform.LocalPosition = new Vector3(0.4f, 1, 0);
        var animation = door.AddComponent<Animation>();
        animation.PlayAutomatically = playAutomatically;
        animation.AddClip(clip);
        return (animation, door.Transform, handle.Transform);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(1.5f, 135f)]
    [InlineData(3f, 180f)]
    public void CurvesAreStraightBetweenKeysAndHeldOutsideThem(float time, float expected)
    {
        // The keys are given out of order on purpose, so the curve has to sort them. At 0.75,
        // halfway from (0.5, 0) to (1, 90), the value is 45; at -1 and 3 the first and last values
        // hold.
        var curve = new AnimationCurve(new Keyframe(1, 90), new Keyframe(0.5f, 0), new Keyframe(2, 180));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void ALoopingClipStartsOverAtItsEnd()
    {
        var host = HeadlessHost.Fresh();
        var (animation, door, handle) = Door(Swing(AnimationWrapMode.Loop));
        Assert.True(animation.Play("swing"));
        host.RunFrames(75); // 1.25 s: a quarter into the second round

        Assert.True(animation.IsPlaying);
        // A quarter of the 90 degree swing is 22.5, and the handle, halfway through its 0.5 s dip
        // from 1 to 0, is at 0.5.
        Assert.Equal(22.5f, door.LocalEulerAngles.Y, 1);
        Assert.Equal(0.5f, handle.LocalPosition.Y, 2);
        Assert.Equal(0.4f, handle.LocalPosition.X, 4);
    }

    [Fact]
    public void AOnceClipEndsOnItsLastPoseAndStops()
    {
        var host = HeadlessHost.Fresh();
        var (animation, door, handle) = Door(Swing(AnimationWrapMode.Once));
        // Play without a name uses the default clip, here the only one added.
        animation.Play();
        host.RunFrames(30);
        Assert.True(animation.IsPlaying);
        Assert.Equal(45f, door.LocalEulerAngles.Y, 1);

        Assert.True(host.RunUntil(() => !animation.IsPlaying, 120));
        // The clip must land on its last key even if the final frame passes the 1 s mark, and must
        // not wrap round to 0.
        Assert.Equal(90f, door.LocalEulerAngles.Y, 2);
        Assert.Equal(1f, handle.LocalPosition.Y, 4);
        host.RunFrames(30);
        Assert.Equal(90f, door.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void TheDefaultClipPlaysWhenEnabledAndStopsWhereItIs()
    {
        var host = HeadlessHost.Fresh();
        // Both are filled when Start loads the scene and runs the registered builder, so they must
        // not be read before that.
        Animation animation = null!;
        Transform door = null!;
        SceneManager.Register("Yard", scene => (animation, door, _) = Door(Swing(AnimationWrapMode.Loop), playAutomatically: true));
        host.Start("Yard");
        host.RunFrames(15);
        Assert.Equal("swing", animation.PlayingClipName);
        animation.Stop();
        var stoppedAt = door.LocalEulerAngles.Y;
        host.RunFrames(15);
        Assert.False(animation.IsPlaying);
        // Compared without a tolerance: after Stop not even a small movement is allowed.
        Assert.Equal(stoppedAt, door.LocalEulerAngles.Y);
    }

    [Fact]
    public void AnUnknownClipIsRefusedWithALogLine()
    {
        HeadlessHost.Fresh();
        var (animation, _, _) = Door(Swing(AnimationWrapMode.Once));
        Assert.False(animation.Play("wave"));
        Assert.False(animation.IsPlaying);
        Assert.True(Log.Contains("no clip named wave"));
    }
}
