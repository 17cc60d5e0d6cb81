/*
 * Checks Moves.DriveTo by letting a scripted run drive a real pickup truck over a flat collider
 * and measuring where it stops. TruckInUse builds the world and lets it settle, and the theory
 * picks a point relative to the truck, runs the playthrough to its end and inspects position,
 * speed and released input.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Game.Autoplay;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>Driving the vehicle in use to a point with its driving axes and brake key, on open flat ground.</summary>
public sealed class DriveMovesTests
{
    private static (HeadlessHost Host, VehicleController Truck) TruckInUse()
    {
        var host = FreshRun.Start();
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, so its top face lies at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var truck = Vehicles.PickupTruck(new SceneObject("Yard").Transform).GetComponent<VehicleController>()!;
        // With a heading of 30° the truck's own axes differ from the world's, so steering worked
        // out in the wrong frame would miss the point.
        truck.Transform.EulerAngles = new Vector3(0, 30, 0);
        // The drive step finds the vehicle in use through a shown chase camera that follows it;
        // without this object the step fails at once.
        new SceneObject("Chase").AddComponent<VehicleCamera>().vehicle = truck.Transform;
        host.RunGameSeconds(1);
        return (host, truck);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(0, -15)] // behind
    [InlineData(3, -1)] // beside, inside the turning circle: out of it first, then round
    [InlineData(-12, 6)]
    public void TheVehicleStopsAtThePoint(float right, float ahead)
    {
        var (host, truck) = TruckInUse();
        // The offsets are measured along the truck's own axes: (0, -15) is 15 m straight behind
        // it, whatever its heading.
        var point = truck.Transform.Position + truck.Transform.Right * right + truck.Transform.Forward * ahead;

        var run = ScriptedPlayer.Start(new Playthrough("drive", Moves.DriveTo(point)));
        Assert.True(host.RunUntil(() => run.IsOver, 60 * 60), $"still at {truck.Transform.Position} going {truck.Speed}, for {point}");

        Assert.True(run.Succeeded, run.Failure?.Message);
        var miss = truck.Transform.Position - point;
        // Height is left out, so only the distance across the ground counts.
        Assert.InRange(new Vector2(miss.X, miss.Z).Length(), 0, 1.5f);
        Assert.InRange(MathF.Abs(truck.Speed), 0, 0.3f);
        host.Step();
        Assert.Equal(0, Input.GetAxis(truck.throttleAxis));
        Assert.False(Input.GetKey(truck.brakeKey));
    }
}
