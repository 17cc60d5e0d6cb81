/*
 * Drags the pointer and turns the wheel over a running level 4 and checks how the free-look camera
 * answers. The drag comes first and moves the rig, so the distance that the wheel test compares
 * against is measured after it.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.UI;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The mouse on the free-look camera of a level, headless, through the engine's pointer and wheel.</summary>
public sealed class FreeLookMouseTests
{
    /// <summary>
    /// A screen point with no control under it, which the test confirms first; otherwise the press
    /// would go to a button and not to the camera.
    /// </summary>
    private static readonly Vector2 FreeGround = new(640f, 200f);

    [Fact]
    public void ADragOnFreeGroundTurnsTheTowerCranesViewAndTheWheelTakesItFarther()
    {
        var (host, _, gm) = LevelPlay.Start(4, 6f);
        var rig = gm.orbitCamera!.GetComponent<FreeLookCamera>()!;
        Assert.Null(ScreenControls.HitTest(FreeGround));
        var (angle, place) = (rig.currentLookAngle, rig.Transform.Position);

        // A step follows each pointer event so that press, move and release are each seen in a
        // frame of their own.
        Pointer.Press(FreeGround);
        host.Step();
        Pointer.MoveTo(FreeGround + new Vector2(100f, 0f));
        host.Step();
        Pointer.Release();
        host.Step();
        // Each unit dragged to the right adds turnSpeed degrees, wrapped to one circle. From 350
        // with a turnSpeed of 0.2, a drag of 100 would end at 10, not 370.
        Assert.Equal(Rotation.Wrap360(angle + 100f * rig.turnSpeed), rig.currentLookAngle, 3);
        Assert.True(Vector3.Distance(place, rig.Transform.Position) > 1f);

        var away = Vector3.Distance(rig.Transform.Position, rig.target!.Position);
        // A negative scroll moves the camera away; two units must add more than a tenth to the
        // distance.
        Pointer.Scroll(-2f);
        host.RunFrames(2);
        Assert.True(Vector3.Distance(rig.Transform.Position, rig.target.Position) > away * 1.1f);
    }
}
