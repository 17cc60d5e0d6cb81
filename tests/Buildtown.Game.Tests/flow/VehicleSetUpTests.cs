/*
 * Compares the cameras, mass and drag after a level's start with those after each SwitchVehicle
 * call. The first switch selects Vehicles[0] and the second Vehicles[1], so tests about the second
 * vehicle call it twice. Some effects come within the call, such as retargeting a camera, while
 * mass and drag follow in the next frame, which is why only certain tests step the host. Several
 * tests first turn a camera the wrong way round, so that its final state can only come from the
 * switch.
 */
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Tests.Flow;

/// <summary>The cameras, mass, drag and controls the level set-up gives a level at its start and each vehicle switched to.</summary>
public sealed class VehicleSetUpTests
{
    private static FreeLookCamera Orbit(LevelFixture f) => f.Gm.orbitCamera!.GetComponent<FreeLookCamera>()!;
    private static VehicleCamera Chase(LevelFixture f) => f.Gm.driveCamera!.GetComponent<VehicleCamera>()!;

    /// <summary>
    /// A part of -1 stands for the switcher's first vehicle in place of one of its parts: level 4
    /// orbits VehiclesParts[1], level 5 orbits vehicles[0].
    /// </summary>
    [Theory]
    [InlineData(4, 1, 38)]
    [InlineData(5, -1, 20)]
    public void TheTowerCraneLevelsStartOrbitingTheCraneFromAFixedAngle(int level, int part, float closest)
    {
        // No switch is made here, so all these values come from the level's start.
        var (_, f) = LevelFixture.Play(level);
        var orbit = Orbit(f);
        var switcher = f.Lm.sv[level - 1];
        var expectedTarget = part >= 0 ? switcher.VehiclesParts[part] : switcher.vehicles[0];

        Assert.False(f.Gm.driveCamera!.ActiveSelf);
        Assert.True(f.Gm.orbitCamera!.ActiveSelf);
        Assert.Same(expectedTarget.Transform, orbit.target);
        Assert.Equal(closest, orbit.closestDistance);
        Assert.Equal(90, orbit.maxTilt);
        Assert.Equal(27.63237f, orbit.currentTilt);
        Assert.Equal(101.264f, orbit.currentLookAngle);
        Assert.True(f.Gm.towerbtns[0].ActiveSelf);
        Assert.Equal(level == 4, f.Gm.towerbtns[1].ActiveSelf);
        if (level == 5) Assert.True(switcher.VehiclesParts[0].ActiveSelf && switcher.VehiclesParts[1].ActiveSelf);
    }

    [Theory]
    [InlineData(2, 2500, 0.5f)]
    [InlineData(3, 7500, 0.1f)]
    [InlineData(4, 7500, 0.5f)]
    [InlineData(5, 7500, 0.5f)]
    [InlineData(6, 7500, 0.5f)]
    [InlineData(7, 2500, 0.3f)]
    public void ASwitchGivesTheVehicleItsLevelsMassAndDragAtTheNextFrame(int level, float mass, float drag)
    {
        var (host, f) = LevelFixture.Play(level);
        var body = f.Lm.playervehicles[level - 1].Vehicles[0].GetComponent<Rigidbody>()!;

        f.Sc.SwitchVehicle();
        // Right after the switch the body still has its mass of 1. The level's values arrive with
        // the next frame, so code that reads the mass in the same frame sees the old one.
        Assert.Equal(1, body.Mass);
        host.Step();
        Assert.Equal(mass, body.Mass);
        Assert.Equal(drag, body.Drag, 4);
    }

    [Theory]
    [InlineData(1, "BullDozer", 12, 8)]
    [InlineData(2, "vehicle 2.1", 18, 10)]
    [InlineData(3, "vehicle 3.1", 14, 8)]
    [InlineData(6, "vehicle 6.1", 14, 8)]
    [InlineData(7, "vehicle 7.1", 14, 8)]
    public void DrivingLevelsFollowTheVehicleWithTheChaseCamera(int level, string name, float distance, float height)
    {
        // The name is given before the level starts because the set-up chooses its camera by
        // vehicle name, as the BullDozer and mobile crane cases show.
        var (host, f) = LevelFixture.Play(level, fixture => fixture.Lm.playervehicles[level - 1].Vehicles[1].Name = name);
        var vehicle = f.Lm.playervehicles[level - 1].Vehicles[1];
        f.Gm.orbitCamera!.SetActive(true);

        f.Sc.SwitchVehicle();
        f.Sc.SwitchVehicle();
        host.Step();

        Assert.Same(vehicle.Transform, Chase(f).vehicle);
        Assert.Equal(distance, Chase(f).distance);
        Assert.Equal(height, Chase(f).height);
        // Level 2 is checked only for the camera's target, distance and height, not for which of
        // the two cameras is on.
        if (level != 2)
        {
            Assert.True(f.Gm.driveCamera!.ActiveSelf);
            Assert.False(f.Gm.orbitCamera.ActiveSelf);
        }
    }

    [Fact]
    public void OnLevelOneOnlyTheBullDozerIsHandedOverAndGetsTheChaseCamera()
    {
        var (host, f) = LevelFixture.Play(1, fixture =>
        {
            var dozer = fixture.Lm.playervehicles[0].Vehicles[1];
            dozer.Name = "BullDozer";
            // Disabled beforehand, so that finding it enabled later proves that the switch handed
            // the vehicle over.
            dozer.GetComponent<VehicleController>()!.Enabled = false;
        });
        var dozer = f.Lm.playervehicles[0].Vehicles[1];
        f.Gm.driveCamera!.SetActive(false);
        f.Gm.orbitCamera!.SetActive(true);

        // This switch lands on Vehicles[0], which is not the BullDozer, so both cameras must stay
        // as the test set them.
        f.Sc.SwitchVehicle();
        host.Step();
        Assert.False(f.Gm.driveCamera.ActiveSelf);
        Assert.True(f.Gm.orbitCamera.ActiveSelf);

        f.Sc.SwitchVehicle();
        host.Step();
        Assert.True(dozer.GetComponent<VehicleController>()!.Enabled);
        Assert.True(f.Gm.driveCamera.ActiveSelf);
        Assert.False(f.Gm.orbitCamera.ActiveSelf);
        Assert.Equal((12f, 8f), (Chase(f).distance, Chase(f).height));
    }

    [Fact]
    public void TheMobileCraneOfLevelThreeIsWatchedThroughTheFreeLookCameraWithItsButtons()
    {
        // The spelling matters: this name selects the free-look camera and the crane buttons,
        // whereas "vehicle 3.1" in the same slot gets the chase camera.
        var (host, f) = LevelFixture.Play(3, fixture => fixture.Lm.playervehicles[2].Vehicles[1].Name = "Moblie Crane New");
        var crane = f.Lm.playervehicles[2].Vehicles[1];
        f.Sc.SwitchVehicle();
        f.Sc.SwitchVehicle();
        host.Step();

        Assert.False(f.Gm.driveCamera!.ActiveSelf);
        Assert.Same(crane.Transform, Orbit(f).target);
        Assert.Equal(25, Orbit(f).closestDistance);
        Assert.All(f.Gm.CraneControlls, c => Assert.True(c.ActiveSelf));
        Assert.False(f.Lm.sv[2].VehiclesParts[3].ActiveSelf);
        // The mass is the one the other vehicle of level 3 gets, so it goes with the level and not
        // with the camera choice.
        Assert.Equal(7500, crane.GetComponent<Rigidbody>()!.Mass);
    }

    /// <summary>
    /// A switch replaces the opening view. On level 4 the target moves from part 1 to part 6, the
    /// closest distance from 38 to 40 and the tilt limit from 90 to 30.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(5, 0)]
    public void ATowerCraneSwitchRetargetsTheFreeLookCamera(int level, int part)
    {
        var (_, f) = LevelFixture.Play(level);
        f.Sc.SwitchVehicle();
        Assert.Same(f.Lm.sv[level - 1].VehiclesParts[part].Transform, Orbit(f).target);
        Assert.Equal(40, Orbit(f).closestDistance);
        Assert.Equal(30, Orbit(f).maxTilt);
        Assert.True(f.Gm.orbitCamera!.ActiveSelf);
    }

    [Fact]
    public void OnLevelSevenEverySwitchTogglesTheEngineAndTheFreeLookCameraWatchesTheFirstVehicle()
    {
        var (_, f) = LevelFixture.Play(7);
        var first = f.Lm.playervehicles[6].Vehicles[0];
        var engine = first.GetComponent<VehicleController>()!;

        f.Sc.SwitchVehicle();
        Assert.False(engine.EngineRunning);
        f.Sc.SwitchVehicle();
        f.Sc.SwitchVehicle();
        // The engine is off after the first switch and running after the third. Had all three
        // toggled it, it would be off again, so exactly one of the last two acted on this vehicle.
        Assert.True(engine.EngineRunning);
        Assert.Same(first.Transform, Orbit(f).target);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void TheSlabLevelsWatchTheVehicleWithoutShowingTheFreeLookCamera(int level)
    {
        var (_, f) = LevelFixture.Play(level);
        f.Gm.driveCamera!.SetActive(true);
        f.Sc.SwitchVehicle();
        Assert.False(f.Gm.driveCamera.ActiveSelf);
        // The free-look camera gets its target and distance although it stays switched off, so it
        // is ready when something else shows it.
        Assert.False(f.Gm.orbitCamera!.ActiveSelf);
        Assert.Same(f.Lm.playervehicles[level - 1].Vehicles[0].Transform, Orbit(f).target);
        Assert.Equal(25, Orbit(f).closestDistance);
    }

    [Fact]
    public void OnLevelTenASwitchOnlyLimitsTheTilt()
    {
        var (_, f) = LevelFixture.Play(10);
        // Taken before the switch, because level 10 must keep the target and distance from its
        // start and change only the tilt limit.
        var before = (Orbit(f).target, Orbit(f).closestDistance);
        f.Sc.SwitchVehicle();
        Assert.Equal(40, Orbit(f).maxTilt);
        Assert.Equal(before, (Orbit(f).target, Orbit(f).closestDistance));
        Assert.True(f.Lm.playervehicles[9].Vehicles[0].ActiveSelf);
    }

    [Fact]
    public void DelayedTweaksApplyWhenTheirOwnWaitEnds()
    {
        var (host, f) = LevelFixture.Play(6);
        var body = f.Lm.playervehicles[5].Vehicles[0].GetComponent<Rigidbody>()!;
        var target = f.Lm.sv[5].VehiclesParts[4];

        // The arguments are mass, drag, object and wait in seconds. The call made first ends last:
        // the body weighs 400 after 1.05 s and 900 after 2.05 s. Each wait runs on its own, so a
        // later call neither cancels nor delays an earlier one, and the last to end decides the
        // mass and drag.
        f.Lm.VehicleWeight(900, 1, body.SceneObject, 2);
        f.Lm.VehicleWeight(400, 2, body.SceneObject, 1);
        f.Lm.LateFreeCamaraSet(target, 1);
        f.Lm.LateFreeCamaradistanceset(12, 1);
        host.RunGameSeconds(1.05f);
        Assert.Equal(400, body.Mass);
        Assert.Same(target.Transform, Orbit(f).target);
        Assert.Equal(12, Orbit(f).closestDistance);
        host.RunGameSeconds(1);
        Assert.Equal(900, body.Mass);
        Assert.Equal(1, body.Drag);
    }
}
