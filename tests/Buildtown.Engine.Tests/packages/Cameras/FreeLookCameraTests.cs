/*
 * Covers the orbiting camera rig and the simpler component that turns an object towards a target.
 * Rig places the target at the origin, so the camera's position reads directly as its offset and
 * its length as the distance. Input comes either through Orbit or through the simulated Pointer,
 * and the results are read after the host has stepped, since the rig moves during frames.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.UI;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.Packages.Cameras;

public sealed class FreeLookCameraTests
{
    /// <summary>
    /// The orbit distance is always 10 here. The wall is centred at z -5 and 1 thick, so it stands
    /// between the target and the camera's place at z -10.
    /// </summary>
    private static FreeLookCamera Rig(float closestDistance, bool wall)
    {
        var target = Box("target", Vector3.Zero);
        if (wall) Box("wall", new Vector3(0, 0, -5), new Vector3(10, 10, 1));
        var rig = new SceneObject("rig").AddComponent<FreeLookCamera>();
        rig.target = target.Transform;
        rig.distance = 10f;
        rig.closestDistance = closestDistance;
        return rig;
    }

    /// <summary>
    /// The closest distance outranks the wall as well as the orbit: at 6 the camera stays at z -6,
    /// which is beyond the wall's far face at -5.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, -10f)]   // nothing in the way: the orbit distance
    [InlineData(true, 0.5f, -4.4f)]   // a wall whose face is at -4.5: just in front of it
    [InlineData(true, 6f, -6f)]       // but never nearer than the closest distance
    [InlineData(false, 38f, -38f)]    // a closest distance beyond the orbit distance wins
    public void TheWallClipGuardKeepsTheCameraInFrontOfWallsAndNoNearerThanTheClosestDistance(bool wall, float closest, float z)
    {
        var host = HeadlessHost.Fresh();
        var rig = Rig(closest, wall);

        host.RunFrames(2);

        Assert.Equal(z, rig.Transform.Position.Z, 2);
        Assert.Equal(0f, rig.Transform.Position.X, 3);
        Assert.Equal(1f, rig.Transform.Forward.Z, 3); // looking at the target
    }

    [Fact]
    public void DraggingOrbitsTheCameraAndTheTiltStaysWithinItsLimits()
    {
        var host = HeadlessHost.Fresh();
        var rig = Rig(0.5f, wall: false);
        rig.maxTilt = 30f;

        // 450 units giving 90 degrees means 0.2 degrees a unit. The vertical drag would therefore
        // ask for 200 degrees of tilt, and a negative movement raises the tilt, so it ends at the
        // upper limit of 30.
        rig.Orbit(450f, -1000f); // 90 degrees round, and far down
        host.RunFrames(1);

        Assert.Equal(90f, rig.currentLookAngle, 3);
        Assert.Equal(30f, rig.currentTilt, 3);
        var p = rig.Transform.Position;
        // At a tilt of 30 degrees and a distance of 10 the height is 10 × sin 30 = 5 and the
        // horizontal part 10 × cos 30 = 8.66, hence the bounds of 4.9 and 8.
        Assert.True(p.X < -8f && p.Y > 4.9f); // west of the target, looking east and down
        Assert.Equal(10f, p.Length(), 2);
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> in the next frame and lets go.</summary>
    private static void Drag(HeadlessHost host, Vector2 from, Vector2 by)
    {
        // Press, movement and release each get a frame of their own, so the rig can note where the
        // drag began before the pointer moves.
        Pointer.Press(from);
        host.Step();
        Pointer.MoveTo(from + by);
        host.Step();
        Pointer.Release();
        host.Step();
    }

    [Fact]
    public void ADragOnFreeScreenAreaTurnsTheRigButADragThatBeganOnAControlDoesNot()
    {
        var host = HeadlessHost.Fresh();
        var rig = Rig(0.5f, wall: false);
        Box(Canvas("controls"), "pad", size: 200f);
        host.Step();
        var (angle, tilt) = (rig.currentLookAngle, rig.currentTilt);

        // This point lies off the pad, whereas Center below lies on it. Where the press happens
        // decides, not where the pointer goes.
        Drag(host, new Vector2(100f, 100f), new Vector2(50f, -20f));
        Assert.Equal(angle + 50f * rig.turnSpeed, rig.currentLookAngle, 3);
        Assert.Equal(tilt + 20f * rig.turnSpeed, rig.currentTilt, 3);

        Drag(host, Center, new Vector2(50f, -20f));
        // The same expected angle as after the first drag: the second one must have added nothing.
        Assert.Equal(angle + 50f * rig.turnSpeed, rig.currentLookAngle, 3);
    }

    [Fact]
    public void AHiddenRigIsNotTheViewAndKeepsStill()
    {
        var host = HeadlessHost.Fresh();
        var rig = Rig(0.5f, wall: false);
        rig.SceneObject.SetActive(false);
        host.Step();

        Drag(host, new Vector2(100f, 100f), new Vector2(50f, 0f));
        Pointer.Scroll(2f);
        host.Step();

        // The untouched starting values, angle 0 and distance 10, show that neither the drag nor
        // the wheel got through.
        Assert.Equal((0f, 10f), (rig.currentLookAngle, rig.distance));
    }

    /// <summary>
    /// A notch changes the distance by a tenth of what it was: 20 becomes 18 for one notch in, and
    /// 24 for two out. From 1.05, three notches would give 0.735, which is held at 1. With a
    /// closest distance of 40 the step starts from 40 and not from 10, so one notch out gives 44,
    /// while one in would give 36 and is held at 40.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.5f, 1f, 18f)]
    [InlineData(20f, 0.5f, -2f, 24f)]
    [InlineData(1.05f, 0.5f, 3f, 1f)] // never nearer than a metre
    [InlineData(FreeLookCamera.FarthestDistance, 0.5f, -1f, FreeLookCamera.FarthestDistance)]
    [InlineData(10f, 40f, -1f, 44f)] // the guard's closest distance is where the camera is, and where the wheel starts
    [InlineData(10f, 40f, 1f, 40f)]
    public void TheWheelBringsTheRigNearerOrFartherWithinBounds(float start, float closest, float notches, float expected)
    {
        var host = HeadlessHost.Fresh();
        var rig = Rig(closest, wall: false);
        rig.distance = start;
        host.Step();

        Pointer.Scroll(notches);
        host.RunFrames(2);

        Assert.Equal(expected, rig.distance, 3);
        Assert.Equal(expected, rig.Transform.Position.Length(), 2);
    }

    [Fact]
    public void LookAtTargetTurnsItsObjectTowardsTheTarget()
    {
        var host = HeadlessHost.Fresh();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(5, 0, 5);
        var looker = new SceneObject("looker").AddComponent<LookAtTarget>();
        looker.target = target.Transform;

        host.Step();

        // The looker stands at the origin, so its forward must point along the diagonal, with an X
        // of about 0.707.
        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, looker.Transform.Forward.X, 3);
    }
}
