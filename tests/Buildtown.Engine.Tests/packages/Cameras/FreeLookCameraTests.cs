using System.Numerics;
using Buildtown.Engine.Packages.Cameras;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Packages.Cameras;

public sealed class FreeLookCameraTests
{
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

        rig.Orbit(450f, -1000f); // 90 degrees round, and far down
        host.RunFrames(1);

        Assert.Equal(90f, rig.currentLookAngle, 3);
        Assert.Equal(30f, rig.currentTilt, 3);
        var p = rig.Transform.Position;
        Assert.True(p.X < -8f && p.Y > 4.9f); // west of the target, looking east and down
        Assert.Equal(10f, p.Length(), 2);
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

        Assert.Equal(Vector3.Normalize(new Vector3(1, 0, 1)).X, looker.Transform.Forward.X, 3);
    }
}
