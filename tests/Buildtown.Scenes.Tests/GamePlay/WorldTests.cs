/*
 * Runs the GamePlay scene with physics and checks what vehicles, river, lift and cameras do in it.
 * Play starts a level and returns its managers; a test then switches machines, moves them or holds
 * their gas directly, runs game time and compares positions or panels. The managers' arrays count
 * levels from 0, so level 6 is index 5. The last test plays one run twice and compares hashes of
 * the poses.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Replays;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The "GamePlay" world under real physics: vehicles placed at their markers stand and drive, the river
/// loses the level, the room cameras take over the view, and the same inputs give the same run.</summary>
public sealed class WorldTests
{
    /// <summary>
    /// Registers only the GamePlay scene and runs a single step, so tests begin before the opening
    /// is over and wait themselves for whatever they need.
    /// </summary>
    private static (HeadlessHost Host, LevelManager Lm, SwitchControl Sc, GameManager Gm) Play(int level)
    {
        var host = FreshRun.Start();
        GamePlayScene.Register();
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        host.Step();
        return (host, SceneObject.FindObjectOfType<LevelManager>()!, SceneObject.FindObjectOfType<SwitchControl>()!,
            SceneObject.FindObjectOfType<GameManager>()!);
    }

    [Fact]
    public void SwitchingPlacesRealVehiclesAtTheirMarkersWhereTheyStandOnTheGround()
    {
        var (host, lm, sc, _) = Play(6);
        var vehicles = lm.playervehicles[5].Vehicles;
        var spawns = lm.playerSpawns[5].VehiclesSpawns;

        // The first switch brings out Vehicles[0], not Vehicles[1]; each later one moves on by
        // one.
        sc.SwitchVehicle();
        host.RunGameSeconds(2);
        var first = vehicles[0];
        Assert.True(Vector3.Distance(spawns[0].Transform.Position, first.Transform.Position) < 0.3f);
        // All four wheels touching shows that the vehicle stands on the ground and isn't hanging
        // or sunk at its marker.
        Assert.Equal(4, first.GetComponent<VehicleController>()!.GroundedWheels);

        // Moved 6 units away, far beyond the 0.3 tolerance, so the last check passes only if the
        // third switch really puts it back.
        first.Transform.Position += new Vector3(6, 0, 0);
        sc.SwitchVehicle();
        host.RunGameSeconds(1);
        Assert.True(vehicles[1].ActiveSelf);
        Assert.True(Vector3.Distance(spawns[1].Transform.Position, vehicles[1].Transform.Position) < 0.3f);

        // With two vehicles the index wraps: the three switches give 0, 1 and 0 again.
        sc.SwitchVehicle();
        host.RunGameSeconds(1);
        Assert.Equal(0, sc.currentVehicle);
        Assert.True(Vector3.Distance(spawns[0].Transform.Position, first.Transform.Position) < 0.3f);
    }

    [Fact]
    public void WithOneMachineEverySwitchPutsItBackOnItsMarker()
    {
        var (host, lm, sc, _) = Play(4);
        // Single also proves the precondition that this level has just one machine, so that each
        // switch comes back to index 0.
        var crane = lm.playervehicles[3].Vehicles.Single();
        var spawn = lm.playerSpawns[3].VehiclesSpawns[0];
        sc.SwitchVehicle();
        // Without this shift the crane would already be on its marker and the second switch would
        // prove nothing.
        crane.Transform.Position += new Vector3(0, 0, 5);
        sc.SwitchVehicle();
        host.RunGameSeconds(1);
        Assert.Equal(0, sc.currentVehicle);
        Assert.True(Vector3.Distance(spawn.Transform.Position, crane.Transform.Position) < 0.01f);
    }

    [Fact]
    public void TheBullDozerDrivesAndTheChaseCameraIsTheView()
    {
        var (host, lm, sc, gm) = Play(1);
        // The machines are handed over once the opening has run; the bulldozer is the second switch.
        Assert.True(host.RunUntil(() => lm.sv[0].VehiclesParts[0].ActiveSelf, 60 * 60));
        var dozer = lm.playervehicles[0].Vehicles[1];
        Assert.Equal("BullDozer", dozer.Name);
        sc.SwitchVehicle();
        sc.SwitchVehicle();
        host.RunGameSeconds(1);
        // Measured after a second of settling, so that the distance below comes from driving and
        // not from the placement.
        var start = dozer.Transform.Position;
        dozer.GetComponent<VehicleController>()!.GasHeld = true;
        host.RunGameSeconds(3);

        Assert.Same(gm.driveCamera!.GetComponent<Camera>(), Camera.Main);
        Assert.True(Vector3.Distance(start, dozer.Transform.Position) > 4);
        // The camera must have followed: being the main view isn't enough if it stays behind while
        // the bulldozer drives off.
        Assert.True(Vector3.Distance(Camera.Main!.Transform.Position, dozer.Transform.Position) < 20);
    }

    [Fact]
    public void DrivingOffTheRiverBankLosesTheLevelAndAFallingCrateDoesNot()
    {
        var (host, lm, sc, gm) = Play(3);
        // The crate has a collider and a body of its own, so it falls into the river like a
        // vehicle would. It goes first, because once a vehicle has lost the level the panel could
        // no longer tell the two apart.
        var crate = new SceneObject("Crate");
        crate.Transform.Position = lm.Levels[2].Transform.Position + new Vector3(0, 6, -5);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        host.RunGameSeconds(2);
        Assert.False(gm.pngameover!.ActiveSelf);

        sc.SwitchVehicle();
        lm.playervehicles[2].Vehicles[0].GetComponent<VehicleController>()!.GasHeld = true;
        // Waits for the panel instead of running a fixed time, as the moment the vehicle reaches
        // the river depends on the physics.
        Assert.True(host.RunUntil(() => gm.pngameover.ActiveSelf, 60 * 8));
        Assert.True(gm.isOver);
    }

    [Fact]
    public void AVehicleDrivenToTheEdgeOfTheWorldStaysOnTheGround()
    {
        var (host, lm, _, _) = Play(2);
        // The ground is centred on x = 0 and its X scale is its full width, so half of it is the
        // edge.
        var edge = SceneObject.Find("Town/Ground")!.Transform.LocalScale.X / 2;
        var truck = lm.playervehicles[1].Vehicles[0];
        // A quarter turn about Y points the truck's +Z along +X, straight at the edge 80 units
        // away.
        truck.Transform.SetPositionAndRotation(new Vector3(edge - 80, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        truck.GetComponent<VehicleController>()!.GasHeld = true;

        host.RunGameSeconds(30);

        // Together the bounds demand more than 10 units of progress from the start at edge - 80
        // and a stop before the edge. Without the lower one a truck that never moved would pass.
        Assert.True(truck.Transform.Position.X > edge - 70, $"the truck got only to x = {truck.Transform.Position.X}");
        Assert.True(truck.Transform.Position.X < edge, $"the truck got past the ground's edge to x = {truck.Transform.Position.X}");
        Assert.True(truck.Transform.Position.Y > -0.5f, $"the truck fell to y = {truck.Transform.Position.Y}");
    }

    [Fact]
    public void TheLiftLoweredOntoTheTruckBeneathItStopsOnTheTruck()
    {
        var (host, lm, sc, _) = Play(8);
        sc.SwitchVehicle();
        var lift = SceneObject.FindObjectOfType<LiftScript>()!;
        // The platform goes to its upper position before the truck is put beneath it, so that the
        // two don't overlap.
        lift.Transform.LocalPosition = lift.Transform.LocalPosition with { Y = LiftScript.PlatformUp };
        var truck = lm.playervehicles[7].Vehicles[0];
        // Takes the platform's x and z but a height of 0.2, which lets the truck drop onto its
        // wheels during the two seconds that follow.
        truck.Transform.SetPositionAndRotation(lift.Transform.Position with { Y = 0.2f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        host.RunGameSeconds(2);
        // The truck's resting height is measured, not assumed; the lift may press it down by less
        // than 0.2 from here.
        var standing = truck.Transform.Position.Y;

        lift.LiftDown();
        host.RunGameSeconds(6);

        Assert.True(truck.Transform.Position.Y > standing - 0.2f, $"the truck was pushed from {standing} m down to {truck.Transform.Position.Y} m");
        // The platform must be held up by the truck; a height of 2 or less would mean that it had
        // passed into it.
        Assert.True(lift.Transform.LocalPosition.Y > 2, $"the platform came down to {lift.Transform.LocalPosition.Y} m");
    }

    [Fact]
    public void OnLevelEightTheCameraButtonShowsTheRoomCamerasInTurnFromTheKitchenView()
    {
        var (host, _, _, gm) = Play(8);
        Assert.Same(gm.cameras[3].GetComponent<Camera>(), Camera.Main);
        // The view starts at index 3 and wraps from 5 back to 3; the fourth press shows that the
        // round then repeats.
        foreach (var index in new[] { 4, 5, 3, 4 })
        {
            gm.ChangeCamera();
            host.Step();
            Assert.Same(gm.cameras[index].GetComponent<Camera>(), Camera.Main);
        }
    }

    [Fact]
    public void TheSameInputsGiveTheSameRun()
    {
        // Each call starts a fresh run of its own, so state left over from the first run would
        // show up as a different hash.
        Assert.Equal(DrivenRunHash(), DrivenRunHash());
    }

    /// <summary>Level 1 with the bulldozer driven in a curve and then the excavator switched to, after 6 s: the hash of
    /// every object's pose in millimetres, which does not depend on the machine's rounding of the last bits.</summary>
    private static ulong DrivenRunHash()
    {
        var (host, lm, sc, _) = Play(1);
        sc.SwitchVehicle();
        var dozer = lm.playervehicles[0].Vehicles[0].GetComponent<VehicleController>()!;
        // Gas and right stay held through the four seconds, so the run depends on steering and
        // wheel physics and not just on the placement.
        dozer.GasHeld = true;
        dozer.RightHeld = true;
        host.RunGameSeconds(4);
        sc.SwitchVehicle();
        host.RunGameSeconds(2);
        // Taken at the same game time in both runs, 4 s before the second switch plus 2 s after
        // it; a hash taken at another moment would not be comparable.
        return PoseHash.OfLoadedScenes();
    }
}
