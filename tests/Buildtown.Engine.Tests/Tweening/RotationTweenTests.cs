/*
 * Runs rotation tweens on scene objects in a headless host and checks the path, the end pose and
 * the return to the start. Each test takes a fresh host, starts a tween, advances frames and then
 * reads the transform; 60 frames make one second. Plain rotations are checked halfway and at the
 * end. Punches and shakes must end on the rotation they began with, so their tests also watch the
 * swing in between.
 */
using System.Numerics;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Tweening;

public sealed class RotationTweenTests
{
    /// <summary>
    /// Compares by the angle between the two rotations, in degrees, so small rounding differences
    /// in the quaternion components don't matter.
    /// </summary>
    private static bool SameRotation(Quaternion a, Quaternion b) => Rotation.Angle(a, b) < 0.01f;

    /// <summary>
    /// The turn takes the shorter way round, across 0 where needed. From 90 to 271 is 181 degrees
    /// forwards but 179 backwards, so the halfway point is 90 - 89.5 = 0.5 and not 180.5.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(90f, 271f, 0.5f)]
    public void WorldRotationTakesTheFastestPath(float fromY, float toY, float halfwayY)
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("turner").Transform;
        t.EulerAngles = new Vector3(0, fromY, 0);
        t.TweenRotate(new Vector3(0, toY, 0), 1).SetEase(Ease.Linear);

        host.RunFrames(30);
        Assert.True(SameRotation(Rotation.Euler(0, halfwayY, 0), t.Rotation), $"halfway at {t.EulerAngles}");
        host.RunFrames(30);
        Assert.Equal(Rotation.Euler(0, toY, 0), t.Rotation);
    }

    [Fact]
    public void LocalRotationTurnsUnderItsParentToLocalEulerAngles()
    {
        var host = HeadlessHost.Fresh();
        var parent = new SceneObject("parent").Transform;
        // The turned parent makes local and world rotation differ, so a tween that wrote world
        // angles would miss the expected local ones.
        parent.EulerAngles = new Vector3(0, 90, 0);
        var boom = new SceneObject("boom", parent).Transform;
        boom.TweenLocalRotate(new Vector3(0, 0, 34.28f), 1).SetEase(Ease.Linear);

        host.RunFrames(30);
        Assert.Equal(17.14f, boom.LocalEulerAngles.Z, 2);
        host.RunFrames(30);
        Assert.True(SameRotation(Rotation.Euler(0, 0, 34.28f), boom.LocalRotation));
    }

    [Fact]
    public void APunchSwingsOutAndComesBackToTheStartRotation()
    {
        var host = HeadlessHost.Fresh();
        var drum = new SceneObject("drum").Transform;
        var start = Rotation.Euler(0, 30, 0);
        drum.LocalRotation = start;
        // Collects the widest swing over the whole run, since the end pose alone can't show that
        // the punch moved at all.
        var largest = 0f;
        drum.TweenPunchRotation(new Vector3(10, 0, 0), 1, vibrato: 10, elasticity: 1)
            .OnUpdate(() => largest = MathF.Max(largest, Rotation.Angle(start, drum.LocalRotation)));

        host.RunFrames(60);
        Assert.InRange(largest, 5f, 10f);
        Assert.Equal(start, drum.LocalRotation);
    }

    [Fact]
    public void AnEndlessPunchKeepsSwingingAboutTheSameStart()
    {
        var host = HeadlessHost.Fresh();
        var drum = new SceneObject("drum").Transform;
        // At 0.1 seconds a round, the 600 frames below cover about 100 rounds. If a round took its
        // start from wherever the last one left off, any error would add up and show here.
        var tween = drum.TweenPunchRotation(new Vector3(10, 0, 0), 0.1f).SetLoops(-1);

        host.RunFrames(600);
        Assert.True(tween.IsPlaying);
        Assert.InRange(Rotation.Angle(Quaternion.Identity, drum.LocalRotation), 0f, 10f);
        // Completing an endless punch puts the start rotation back exactly, whatever point of the
        // swing it had reached.
        tween.Kill(complete: true);
        Assert.Equal(Quaternion.Identity, drum.LocalRotation);
    }

    [Fact]
    public void AShakeStaysOnItsAxesWithinItsStrengthEndsOnTheStartAndRepeatsForASeed()
    {
        static List<Vector3> Shake()
        {
            var host = HeadlessHost.Fresh();
            // Seeding comes before the tween starts, so that both runs draw the same random
            // numbers and their recorded angles can be compared one by one.
            RandomNumbers.Seed(7);
            var button = new SceneObject("button").Transform;
            var angles = new List<Vector3>();
            button.TweenShakeRotation(new Vector3(0, 0, 20), 1, vibrato: 100, randomness: 90, fadeOut: false)
                .SetDelay(1).SetLoops(3)
                .OnUpdate(() => angles.Add(button.LocalEulerAngles));
            // One second of delay and three rounds of one second end at 4 seconds; the extra 0.1
            // carries the run past the end.
            host.RunSeconds(4.1f);
            Assert.Equal(Quaternion.Identity, button.LocalRotation);
            return angles;
        }

        var first = Shake();
        Assert.Equal(first, Shake());
        Assert.All(first, a =>
        {
            Assert.Equal(0f, a.X, 3);
            Assert.Equal(0f, a.Y, 3);
            // The signed angle lets swings to either side be held against the strength of 20; the
            // extra 0.01 allows for rounding.
            Assert.InRange(Rotation.ToJointAngle(a.Z), -20.01f, 20.01f);
        });
        // Swings beyond 5 degrees both ways rule out a shake that barely moves or leans to one
        // side.
        Assert.Contains(first, a => Rotation.ToJointAngle(a.Z) > 5);
        Assert.Contains(first, a => Rotation.ToJointAngle(a.Z) < -5);
    }
}
