/*
 * Checks where the chase camera settles behind a standing car, with and without a wall in between.
 * The car, ground and wall come from the shared fixtures, and the camera is read after a second of
 * game time.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Vehicles;
using static Buildtown.Engine.Tests.Packages.Vehicles.VehicleFixtures;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Packages.Vehicles;

public sealed class VehicleCameraTests
{
    [Theory]
    [InlineData(false, -12f)]
    [InlineData(true, -6.2f)] // a wall with its face at -6.5 between the car and the wanted place: 0.3 in front of it
    public void TheChaseCameraSitsBehindAndAboveItsVehicleInFrontOfWalls(bool wall, float z)
    {
        var host = HeadlessHost.Fresh();
        Ground(400f);
        var car = Car(new Vector3(0, 0.2f, 0));
        if (wall) Box("wall", new Vector3(0, 5, -7), new Vector3(20, 10, 1));
        var rig = new SceneObject("chase").AddComponent<VehicleCamera>();
        rig.vehicle = car.Transform;
        rig.distance = 12f;
        // With both heights at zero the camera is level with the point it looks at, so the whole
        // distance of 12 lies along Z.
        rig.height = 0f;
        rig.lookHeight = 0f;
        rig.wallMargin = 0.3f;

        host.RunGameSeconds(1f);

        // Measured from the car's own position, so that a slight shift while it settles on its
        // wheels does not count.
        var carZ = car.Transform.Position.Z;
        Assert.Equal(z, rig.Transform.Position.Z - carZ, 1);
        Assert.True(rig.Transform.Forward.Z > 0.99f);
    }
}
