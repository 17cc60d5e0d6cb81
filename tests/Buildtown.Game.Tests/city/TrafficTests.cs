/*
 * Checks TrafficMover on its own and as sent out by TrafficCreater, by letting game time pass and
 * comparing positions with speed multiplied by time. Car builds every vehicle that drives, and
 * Creator puts such cars into a hidden holder as templates for a creator. The blocking tests place
 * a collider ahead of a moving car, wait until the car would have passed it, then clear the lane
 * and look for movement again. Expected positions depend on the sizes and speeds set in Car and in
 * each scene, so these must be changed together.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.City;

namespace Buildtown.Game.Tests.City;

/// <summary>Traffic: creators send copies of their cars off every 10 s; a car drives along its forward axis, waits
/// while something solid stands in its way and is removed when its life is over (a creator's car to be sent again).</summary>
public sealed class TrafficTests
{
    /// <summary>A creator at (0, 0, 0) facing +X, with <paramref name="templates"/> cars (kept in a hidden holder).</summary>
    private static (HeadlessHost Host, TrafficCreater Creator) Creator(int templates, float life = 45)
    {
        var host = FreshRun.Start();
        TrafficCreater creator = null!;
        SceneManager.Register("road", _ =>
        {
            var holder = new SceneObject("templates");
            // The inactive holder keeps the templates from driving or ageing. The copies become
            // children of the creator instead, which is how they come to be active.
            holder.SetActive(false);
            creator = new SceneObject("creator").AddComponent<TrafficCreater>();
            // A turn of 90° about the vertical points the forward axis along +X, so cars sent off
            // gain X as they drive.
            creator.Transform.EulerAngles = new Vector3(0, 90, 0);
            for (var i = 0; i < templates; i++)
                creator.cars.Add(Car(holder.Transform, "car " + i, speed: 4, life: life));
        });
        host.Start("road");
        return (host, creator);
    }

    /// <summary>
    /// The pivot is at road level in the middle of the car: the body is 1.4 high with its centre at
    /// 0.7, and reaches 2 m ahead of and behind the pivot.
    /// </summary>
    private static SceneObject Car(Transform? parent, string name, float speed = -5, float life = 45)
    {
        var car = new SceneObject(name, parent);
        // As a kinematic body the car is moved by its mover alone and is not pushed about by what
        // it meets.
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.8f, 1.4f, 4);
        body.Center = new Vector3(0, 0.7f, 0);
        var mover = car.AddComponent<TrafficMover>();
        mover.speed = speed;
        mover.life = life;
        return car;
    }

    [Fact]
    public void ACreatorSendsACarOff3SecondsAfterStartAndThenEvery10SecondsAsItsChildAtItsPose()
    {
        var (host, creator) = Creator(3);

        // The first car is due at 3 s, so the checks at 2.9 s and 3.1 s enclose that moment.
        host.RunGameSeconds(2.9f);
        Assert.Equal(0, creator.Transform.ChildCount);
        host.RunGameSeconds(0.2f);
        Assert.Equal(1, creator.Transform.ChildCount);
        var first = creator.Transform.GetChild(0);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.True(Rotation.Angle(creator.Transform.Rotation, first.Rotation) < 0.01f);
        host.RunGameSeconds(10);
        Assert.Equal(2, creator.Transform.ChildCount);
        // At 13.1 s the first car has driven for about 10 s at 4 m/s, some 40 m; 35 leaves a
        // margin.
        Assert.True(first.Position.X > 35, "the first car drove on along the creator's heading");
    }

    [Fact]
    public void ACarAtTheEndOfItsLifeLeavesTheRoadAndIsSentOffAgainFromTheCreatorAsALaterCar()
    {
        var (host, creator) = Creator(1, life: 4);
        host.RunGameSeconds(3.1f);
        var first = creator.Transform.GetChild(0).SceneObject;
        // Now at 7.2 s: the car left at 3 s and lived 4 s, so it went at about 7 s. The creator's
        // next car is not due until 13 s.
        host.RunGameSeconds(4.1f);
        Assert.Equal(0, creator.Transform.ChildCount);

        host.RunGameSeconds(6);
        var again = creator.Transform.GetChild(0).SceneObject;
        // The very same object comes back, so a finished car is kept for reuse and not copied from
        // the template again.
        Assert.Same(first, again);
        // One "(Clone)" and no second shows that the returning car was not cloned from itself.
        Assert.Equal("car 0(Clone)", again.Name);
        // At 13.2 s the car has been under way for about 0.2 s, or 0.8 m. It therefore started
        // from the creator again and not from where its last life ended.
        Assert.InRange(again.Transform.Position.X, 0, 1);
        Assert.False(again.GetComponent<TrafficMover>()!.Waiting);
        // At 17.1 s the second life, begun at 13 s, has lasted its 4 s: the age was set back when
        // the car was sent off again.
        host.RunGameSeconds(3.9f);
        Assert.Equal(0, creator.Transform.ChildCount);
    }

    [Fact]
    public void ACreatorWithoutCarsCreatesNothing()
    {
        var (host, creator) = Creator(0);
        // Cars would have been due at 3, 13 and 23 s, so three chances pass without a car and
        // without an exception.
        host.RunGameSeconds(25);
        Assert.Equal(0, creator.Transform.ChildCount);
    }

    [Fact]
    public void ByDefaultACarDrivesBackwardsAlongItsForwardAxisAndIsGoneAfterItsLife()
    {
        var host = FreshRun.Start();
        SceneObject car = null!;
        SceneManager.Register("road", _ => car = Car(null, "car", life: 4));
        host.Start("road");

        host.RunGameSeconds(2);
        // Two seconds at the speed of -5 that Car gives by default bring the car to about z = -10.
        Assert.InRange(car.Transform.Position.Z, -10.3f, -9.7f);
        host.RunGameSeconds(2.1f);
        // No creator owns this car, so at the end of its life it is destroyed and not kept.
        Assert.False(car.IsAlive());
    }

    /// <summary>
    /// The car is 0.9 m wide to each side of its middle. A person 0.7 m across is off the centre
    /// line but still within that width, on either side, so a check along the middle alone would
    /// miss them.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.7f)]
    [InlineData(-0.7f)]
    public void ACarWaitsWhileSomethingStandsInItsLaneAndDrivesOnOnceItHasGone(float across)
    {
        var host = FreshRun.Start();
        SceneObject car = null!, person = null!;
        SceneManager.Register("road", _ =>
        {
            car = Car(null, "car", speed: 5);
            person = new SceneObject("person");
            person.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.7f, 0.4f);
            person.Transform.Position = new Vector3(across, 0.85f, 12);
        });
        host.Start("road");

        // Unhindered, the car would be at z = 15 by now, past the person at 12.
        host.RunGameSeconds(3);
        var waitingAt = car.Transform.Position.Z;
        Assert.True(car.GetComponent<TrafficMover>()!.Waiting);
        // The car's front is 2 m ahead of its pivot, so it stands between z = 5 and 8, some 4 to 7
        // m short of the person's near side at 11.8.
        Assert.InRange(waitingAt, 3, 6);
        host.RunGameSeconds(1);
        // The positions are compared exactly: a waiting car must not creep.
        Assert.Equal(waitingAt, car.Transform.Position.Z);

        person.Transform.Position = new Vector3(6, 0.85f, 12);
        host.RunGameSeconds(1);
        // A second at 5 m/s is 5 m; the looser 4 allows for the moment it takes to notice that the
        // lane is free.
        Assert.True(car.Transform.Position.Z > waitingAt + 4);
    }

    [Fact]
    public void SomethingBesideTheLaneDoesNotStopACar()
    {
        var host = FreshRun.Start();
        SceneObject car = null!;
        SceneManager.Register("road", _ =>
        {
            car = Car(null, "car", speed: 5);
            var walker = new SceneObject("walker on the kerb");
            walker.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.7f, 0.4f);
            // The walker's near side is at x = 3.3 and the car's side at 0.9, which leaves 2.4 m
            // between them.
            walker.Transform.Position = new Vector3(3.5f, 0.85f, 10);
        });
        host.Start("road");
        host.RunGameSeconds(4);
        // Four seconds at 5 m/s make 20 m, so passing 19 leaves no room for more than a very brief
        // stop.
        Assert.True(car.Transform.Position.Z > 19);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(6f, false)]
    [InlineData(-6f, false)]
    public void ACarWaitsBehindAVehicleStandingInItsLaneAndDrivesOnOnceItHasLeftButPassesOneInTheOtherLane(float across, bool inLane)
    {
        var host = FreshRun.Start();
        SceneObject car = null!, vehicle = null!;
        SceneManager.Register("road", _ =>
        {
            car = Car(null, "car", speed: 5);
            vehicle = new SceneObject("standing vehicle");
            vehicle.AddComponent<Rigidbody>().IsKinematic = true;
            vehicle.AddComponent<BoxCollider>().Size = new Vector3(2.2f, 2, 5);
            // The vehicle is 5 m long, so its rear is at z = 13.5. In the other lane, 6 m across,
            // its near side is still 4.9 m from the middle of the car's lane.
            vehicle.Transform.Position = new Vector3(across, 1, 16);
        });
        host.Start("road");

        host.RunGameSeconds(4);
        var mover = car.GetComponent<TrafficMover>()!;
        // For the two rows in the other lane the test ends here: by now a car that never waited
        // has driven about 20 m, past the vehicle's middle at z = 16.
        if (!inLane)
        {
            Assert.False(mover.Waiting);
            Assert.True(car.Transform.Position.Z > 19, "the car drove past the vehicle in the other lane");
            return;
        }
        var waitingAt = car.Transform.Position.Z;
        Assert.True(mover.Waiting);
        // With its front 2 m ahead of the pivot, the car has stopped 3.5 to 6.5 m behind the
        // vehicle.
        Assert.InRange(waitingAt, 5, 8);

        vehicle.Transform.Position = new Vector3(12, 1, 16);
        host.RunGameSeconds(1);
        Assert.False(mover.Waiting);
        Assert.True(car.Transform.Position.Z > waitingAt + 4);
    }

    /// <summary>
    /// Both cars drive at the same speed and start 10 m apart, so the rear one closes up only after
    /// the front one has stopped for the crate.
    /// </summary>
    [Fact]
    public void ACarQueuesBehindAWaitingCarAndBothDriveOnWhenTheLaneClears()
    {
        var host = FreshRun.Start();
        SceneObject rear = null!, front = null!, block = null!;
        SceneManager.Register("road", _ =>
        {
            rear = Car(null, "rear car", speed: 5);
            front = Car(null, "front car", speed: 5);
            front.Transform.Position = new Vector3(0, 0, 10);
            block = new SceneObject("crate in the road");
            block.AddComponent<BoxCollider>().Size = new Vector3(1, 1.7f, 1);
            block.Transform.Position = new Vector3(0, 0.85f, 24);
        });
        host.Start("road");

        host.RunGameSeconds(5);
        Assert.True(front.GetComponent<TrafficMover>()!.Waiting);
        Assert.True(rear.GetComponent<TrafficMover>()!.Waiting);
        // Measured from pivot to pivot. Less the car's length of 4 m, the free space between the
        // two is 4 to 6 m.
        Assert.InRange(front.Transform.Position.Z - rear.Transform.Position.Z, 8, 10);

        SceneObject.Destroy(block);
        // The rear car can leave only after the front one has moved on, so both get 1.5 s to be
        // under way again.
        host.RunGameSeconds(1.5f);
        Assert.False(front.GetComponent<TrafficMover>()!.Waiting);
        Assert.False(rear.GetComponent<TrafficMover>()!.Waiting);
        Assert.True(rear.Transform.Position.Z > 12, "the rear car drove on after the front one");
    }
}
