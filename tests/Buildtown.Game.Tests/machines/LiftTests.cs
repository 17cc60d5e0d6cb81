/*
 * Tests the lift of level 8, both its hand-over when the level's vehicle arrives and its platform
 * and fork movements, and the hand pallet jack. Level8 adds the lift to the level fixture and
 * returns a visitor box that the tests teleport into or out of the platform's trigger volume. The
 * lift needs some time after the level starts before it reacts, so tests that don't examine that
 * delay first let three seconds pass. The pallet jack runs in a small scene of its own.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Machines;

public sealed class LiftTests
{
    /// <summary>Level 8 with the lift's platform volume at the origin, its fork, the lift controls and a visitor box
    /// (the level's vehicle, unless <paramref name="traffic"/>) that the test moves.</summary>
    private static (HeadlessHost Host, LevelFixture F, LiftScript Lift, SceneObject Visitor) Level8(bool traffic, Vector3 visitorAt)
    {
        LiftScript? lift = null;
        SceneObject? visitor = null;
        var (host, f) = LevelFixture.Play(8, edit: l =>
        {
            l.Gm.lift = new SceneObject("lift controls");
            l.Gm.lift.SetActive(false);
            var platform = new SceneObject("platform");
            platform.AddComponent<BoxCollider>().IsTrigger = true;
            lift = platform.AddComponent<LiftScript>();
            lift.FortLiftPart = new SceneObject("fork", platform.Transform);
            // Level numbers start at one and the lists at zero, so level 8 is index 7. The visitor
            // is either that level's own vehicle, which triggers the hand-over, or a separate car,
            // which must not.
            visitor = traffic ? new SceneObject("car") : l.Lm.playervehicles[7].Vehicles[0];
            visitor.SetActive(true);
            if (traffic)
            {
                // Kinematic, so that physics doesn't carry the car away and it stays where the
                // test puts it.
                visitor.AddComponent<Rigidbody>().IsKinematic = true;
            }
            visitor.AddComponent<BoxCollider>();
            visitor.Transform.Position = visitorAt;
        });
        return (host, f, lift!, visitor!);
    }

    [Fact]
    public void TheVehicleArrivingHandsOverToTheLiftOnce()
    {
        var (host, f, _, vehicle) = Level8(traffic: false, new Vector3(0, 0, 20));
        // Three seconds let the lift become ready while the vehicle stands 20 units away, so the
        // hand-over can only come from the arrival.
        host.RunGameSeconds(3);
        vehicle.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        Assert.True(f.Gm.lift!.ActiveSelf);
        Assert.True(f.Gm.orbitCamera!.ActiveSelf);
        Assert.Equal(vehicle.Transform, f.Gm.orbitCamera.GetComponent<FreeLookCamera>()!.target);
        Assert.False(f.Lm.sv[7].VehiclesParts[4].ActiveSelf);
        Assert.True(f.Mui.active);

        // Leaving and entering again must not undo the first hand-over: the interface has to be
        // still active afterwards.
        vehicle.Transform.Position = new Vector3(0, 0, 20);
        host.RunFrames(3);
        vehicle.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        Assert.True(f.Mui.active);
    }

    [Fact]
    public void AVehicleThatArrivedBeforeTheLiftWasReadyIsHandedOverWhenItIs()
    {
        // The vehicle stands in the volume from the start and never enters again. After one second
        // nothing has happened; by 2.5 seconds the lift must have noticed it without a new entry.
        var (host, f, _, _) = Level8(traffic: false, Vector3.Zero);
        host.RunGameSeconds(1);
        Assert.False(f.Gm.lift!.ActiveSelf);
        host.RunGameSeconds(1.5f);
        Assert.True(f.Gm.lift.ActiveSelf);
    }

    [Fact]
    public void TrafficEnteringTheLiftIsOnlyLogged()
    {
        var (host, f, _, car) = Level8(traffic: true, new Vector3(0, 0, 20));
        host.RunGameSeconds(3);
        car.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        // The log line proves that the contact was registered, so the inactive lift controls are a
        // decision of the script and not a missed collision.
        Assert.True(Log.Contains("Reached"));
        Assert.False(f.Gm.lift!.ActiveSelf);
    }

    [Fact]
    public void TheButtonsMoveThePlatformAndTheForkAndTheTogglesGoByTheirOwnFlags()
    {
        var (host, _, lift, _) = Level8(traffic: true, new Vector3(0, 0, 20));
        host.RunGameSeconds(3);
        lift.LiftUp();
        lift.liftPartUp();
        // Both movements start together, and 5.1 seconds are enough for each to reach its end
        // height.
        host.RunGameSeconds(5.1f);
        Assert.Equal(LiftScript.PlatformUp, lift.Transform.LocalPosition.Y, 3);
        Assert.Equal(LiftScript.ForkUp, lift.FortLiftPart!.Transform.LocalPosition.Y, 3);
        // The toggle still reads "down" after LiftUp, so it lifts again.
        lift.LiftUPDown();
        host.RunGameSeconds(5.1f);
        Assert.Equal(LiftScript.PlatformUp, lift.Transform.LocalPosition.Y, 3);
        // The previous toggle set the flag to "up", so this one lowers the platform. The fork's
        // flag is still "down" after liftPartUp, so its first toggle raises and the second, made
        // at once, lowers; the later call has to win.
        lift.LiftUPDown();
        lift.LifpartUPDOWN();
        lift.LifpartUPDOWN();
        host.RunGameSeconds(5.1f);
        Assert.Equal(LiftScript.PlatformDown, lift.Transform.LocalPosition.Y, 3);
        Assert.Equal(LiftScript.ForkDown, lift.FortLiftPart.Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// From 1.0 the lifter has 1.2 to travel either way, to 2.2 or -0.2. With both buttons held the
    /// movements cancel and it stays at 1.0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1.0f, 2.2f)]
    [InlineData(false, true, 1.0f, -0.2f)]
    [InlineData(true, true, 1.0f, 1.0f)]
    public void ThePalletJacksLifterMovesWhileItsButtonIsHeldAndStopsAtItsLimits(bool up, bool down, float start, float end)
    {
        var host = FreshRun.Start();
        SceneManager.Register("jack", _ =>
        {
            var jack = new SceneObject("jack").AddComponent<PalletJack>();
            jack.lifter = new SceneObject("lifter", jack.Transform);
            jack.lifter.Transform.LocalPosition = new Vector3(0, start, 0);
        });
        host.Start("jack");
        var pallet = SceneObject.FindObjectOfType<PalletJack>()!;
        if (up) pallet.UpPointerDown();
        if (down) pallet.DownPointerDown();
        // The buttons are not released during these three seconds, so the lifter has to halt by
        // its own limits.
        host.RunGameSeconds(3);
        Assert.Equal(end, pallet.lifter!.Transform.LocalPosition.Y, 1);
    }
}
