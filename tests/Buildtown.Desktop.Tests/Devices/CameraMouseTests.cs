/*
 * Checks how mouse movement and wheel notches given to CameraMouse.Apply change a FreeLookCamera's
 * angle, tilt and distance. Each test builds a rig and steps the host once before applying the
 * mouse, so that the rig has started.
 */
using System.Numerics;
using Buildtown.Desktop.Devices;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;

namespace Buildtown.Desktop.Tests.Devices;

public sealed class CameraMouseTests
{
    private static FreeLookCamera Rig(float distance)
    {
        var target = new SceneObject("target");
        var rig = new SceneObject("rig").AddComponent<FreeLookCamera>();
        rig.target = target.Transform;
        rig.distance = distance;
        return rig;
    }

    [Fact]
    public void ADragTurnsTheRigAsItsOwnOrbitDoes()
    {
        var host = FreshRun.Start();
        var rig = Rig(10f);
        host.Step();
        var (angle, tilt) = (rig.currentLookAngle, rig.currentTilt);

        CameraMouse.Apply(new Vector2(50f, -20f), 0f);

        // Both axes use the rig's own turnSpeed, but the vertical one is reversed: a movement of
        // -20 raises the tilt by 20 x turnSpeed.
        Assert.Equal(angle + 50f * rig.turnSpeed, rig.currentLookAngle, 3);
        Assert.Equal(tilt + 20f * rig.turnSpeed, rig.currentTilt, 3);
    }

    /// <summary>
    /// Each notch changes the distance by a tenth of its starting value: 20 x (1 - 0.1) = 18, and
    /// two notches back give 20 x 1.2 = 24. Three notches from 1.05 would give 0.735, which is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 18f)]
    [InlineData(20f, -2f, 24f)]
    [InlineData(1.05f, 3f, 1f)] // never nearer than a metre
    [InlineData(CameraMouse.FarthestDistance, -1f, CameraMouse.FarthestDistance)]
    public void TheWheelBringsTheRigNearerOrFartherWithinBounds(float start, float notches, float expected)
    {
        var host = FreshRun.Start();
        var rig = Rig(start);
        host.Step();

        CameraMouse.Apply(Vector2.Zero, notches);

        Assert.Equal(expected, rig.distance, 3);
    }
}
