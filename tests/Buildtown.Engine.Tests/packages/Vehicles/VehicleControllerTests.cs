/*
 * Drives a car built by the shared fixtures over flat ground and checks its speed, braking,
 * steering, engine switch, collisions and sleep. SettledCar gives a test a car already at rest on
 * its wheels. Input reaches it in two ways: through Input.Virtual, which acts for whichever
 * vehicle is being driven, and through the Held properties, which belong to one vehicle. The tests
 * then let game time pass and read the car's position, speed and uprightness.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using static Buildtown.Engine.Tests.Packages.Vehicles.VehicleFixtures;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Packages.Vehicles;

public sealed class VehicleControllerTests
{
    /// <summary>
    /// The car starts slightly above the ground, and the second of game time lets it drop and come
    /// to rest, so that later movement is due to the test alone.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Car) SettledCar(float mass = 1500f)
    {
        var host = HeadlessHost.Fresh();
        Ground(400f);
        var car = Car(new Vector3(0, 0.2f, 0), mass);
        host.RunGameSeconds(1f);
        return (host, car);
    }

    /// <summary>
    /// The second mass is five times the first, yet the same top speed must be reached in the same
    /// 5 s, so the drive has to allow for the weight.
    /// </summary>
    [Theory]
    [InlineData(1500f)]
    [InlineData(7500f)]
    public void FullThrottleOnFlatGroundReachesTheTopSpeedAndNoMore(float mass)
    {
        var (host, car) = SettledCar(mass);
        Input.Virtual.HoldAxis("Vertical", 1f);

        host.RunGameSeconds(5f);

        // The range is lopsided on purpose: the car may fall a little short of the top speed but
        // hardly exceed it.
        Assert.InRange(car.Speed, car.topSpeed - 0.4f, car.topSpeed + 0.05f);
        Assert.True(car.Transform.Position.Z > 30f);
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.2f);
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void TheBrakeStopsTheVehicle()
    {
        var (host, car) = SettledCar();
        car.GasHeld = true;
        host.RunGameSeconds(3f);
        // Released before the brake is pressed, so the test measures the brake alone and not its
        // contest with the throttle.
        car.GasHeld = false;
        Input.Virtual.Press("Brake");

        host.RunGameSeconds(1.2f);

        Assert.InRange(MathF.Abs(car.Speed), 0f, 0.1f);
        var stoppedAt = car.Transform.Position.Z;
        // Another second with the brake still on shows that it holds the car and does not turn
        // into reverse.
        host.RunGameSeconds(1f);
        Assert.Equal(stoppedAt, car.Transform.Position.Z, 1);
    }

    [Fact]
    public void AVehicleCannotDriveThroughAWallAndStaysOnItsWheels()
    {
        var (host, car) = SettledCar();
        Box("wall", new Vector3(0, 2, 25), new Vector3(20, 4, 1));
        Input.Virtual.HoldAxis("Vertical", 1f);

        host.RunGameSeconds(8f);

        Assert.InRange(car.Transform.Position.Z, 15f, 22.6f); // the chassis front stops at the wall face, 24.5
        Assert.InRange(car.Speed, -0.5f, 0.5f);
        // The throttle stays on for the whole 8 s, so the car keeps pushing at the wall and must
        // not climb or tip over.
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void AStoppedEngineGivesNoDriveUntilStartedAgain()
    {
        var (host, car) = SettledCar();
        // One method both stops and starts the engine, so the second call below undoes this one.
        // The axis is held throughout, and the drive returns without new input.
        car.StartOrStopEngine();
        Assert.False(car.EngineRunning);
        Input.Virtual.HoldAxis("Vertical", 1f);

        host.RunGameSeconds(2f);
        Assert.InRange(car.Transform.Position.Z, -0.05f, 0.05f);

        car.StartOrStopEngine();
        host.RunGameSeconds(2f);
        Assert.True(car.EngineRunning);
        Assert.True(car.Transform.Position.Z > 5f);
    }

    [Fact]
    public void ADisabledControllerHoldsItsVehicleAndIgnoresInput()
    {
        var (host, car) = SettledCar();
        Input.Virtual.HoldAxis("Vertical", 1f);
        host.RunGameSeconds(2f);

        car.Enabled = false;
        // The car was moving when it was disabled and needs time to stop. Only then is its place
        // noted and compared after two more seconds, with the axis still held.
        host.RunGameSeconds(2f);
        var heldAt = car.Transform.Position;
        host.RunGameSeconds(2f);

        Assert.Equal(heldAt.Z, car.Transform.Position.Z, 1);
        Assert.InRange(heldAt.Y, -0.1f, 0.2f); // still on its wheels
    }

    [Fact]
    public void OnlyTheVehicleTheChaseCameraFollowsAnswersTheDrivingInput()
    {
        var host = HeadlessHost.Fresh();
        VehicleController followed = null!, parked = null!;
        // The cars are made inside the scene's builder, which runs when the host starts the scene;
        // until then both variables are null.
        SceneManager.Register("Site", _ =>
        {
            Ground(400f);
            followed = Car(new Vector3(-10, 0.2f, 0), name: "followed");
            parked = Car(new Vector3(10, 0.2f, 0), name: "parked");
            var chase = new SceneObject("chase").AddComponent<VehicleCamera>();
            chase.vehicle = followed.Transform;
            chase.SceneObject.SetActive(false); // a hidden rig still chooses the vehicle
        });
        host.Start("Site");
        host.RunGameSeconds(1f);

        Input.Virtual.HoldAxis("Vertical", 1f);
        parked.GasHeld = false;
        host.RunGameSeconds(2f);
        // The axis is held for both cars alike, so the difference between them comes only from the
        // camera's choice of vehicle.
        Assert.True(followed.Transform.Position.Z > 3f);
        Assert.InRange(parked.Transform.Position.Z, -0.05f, 0.05f);

        parked.GasHeld = true; // an on-screen button bound to this vehicle still drives it
        host.RunGameSeconds(2f);
        Assert.True(parked.Transform.Position.Z > 3f);
    }

    [Fact]
    public void SteeringTurnsTheVehicleTowardsItsSide()
    {
        var (host, car) = SettledCar();
        car.GasHeld = true;
        car.RightHeld = true;

        host.RunGameSeconds(2f);

        Assert.True(car.Transform.Position.X > 1f);
        // The car starts out facing +Z. A forward X above 0.3 means it has turned by more than
        // about 17 degrees towards +X.
        Assert.True(car.Transform.Forward.X > 0.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVehicleStandingWithoutInputFallsAsleepOnItsWheelsAndWakesToDrive(bool enabled)
    {
        var (host, car) = SettledCar();
        car.Enabled = enabled;
        var body = car.GetComponent<Rigidbody>()!;

        // Holds for a disabled controller too: the way it keeps its vehicle in place must not keep
        // the body awake.
        Assert.True(host.RunUntil(() => body.IsSleeping, 300));
        var restingAt = car.Transform.Position;
        host.RunGameSeconds(2f);
        Assert.True(body.IsSleeping);
        // Exact equality is meant here, as a sleeping body must not creep at all.
        Assert.Equal(restingAt, car.Transform.Position);
        Assert.InRange(restingAt.Y, -0.1f, 0.2f);

        // Only matters for the disabled case; in the other the controller is enabled already. The
        // throttle must then wake the body without outside help.
        car.Enabled = true;
        car.GasHeld = true;
        host.RunGameSeconds(2f);
        Assert.False(body.IsSleeping);
        Assert.True(car.Transform.Position.Z > 5f);
    }

    /// <summary>Moves a kinematic body along +Z at a steady speed, as the town's traffic moves its cars.</summary>
    private sealed class Drifter : Component
    {
        protected override void FixedUpdate() =>
            Transform.Position += new Vector3(0, 0, 6f * Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASleepingVehicleIsWokenAndPushedByWhatRunsIntoIt(bool kinematic)
    {
        var (host, car) = SettledCar();
        var body = car.GetComponent<Rigidbody>()!;
        // The car has to be asleep before the crate exists, otherwise the test would not show that
        // the contact wakes it.
        Assert.True(host.RunUntil(() => body.IsSleeping, 300));
        var crate = Box("crate", new Vector3(0, 1, -6), new Vector3(2, 2, 2));
        var pusher = crate.AddComponent<Rigidbody>();
        pusher.Mass = 3000f;
        // A kinematic body is not carried along by its velocity and forces as a dynamic one is, so
        // Drifter moves it. Both kinds approach at 6 units a second.
        if (kinematic)
        {
            pusher.IsKinematic = true;
            crate.AddComponent<Drifter>();
        }
        else pusher.Velocity = new Vector3(0, 0, 6);

        host.RunGameSeconds(2f);

        // The car has had no input, so moving forward at all is the crate's doing.
        Assert.True(car.Transform.Position.Z > 0.5f);
    }
}
