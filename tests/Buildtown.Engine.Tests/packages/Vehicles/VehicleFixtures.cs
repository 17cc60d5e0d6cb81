/*
 * Builds the car for vehicle tests by adding the rigid body and chassis collider to one scene
 * object before the controller, which therefore joins a complete car.
 */
using System.Numerics;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Tests.Packages.Vehicles;

/// <summary>A 2 × 1 × 4 m car on ray-cast wheels, its origin at road level, facing +Z.</summary>
internal static class VehicleFixtures
{
    public static VehicleController Car(Vector3 position, float mass = 1500f, string name = "car")
    {
        var car = new SceneObject(name);
        car.Transform.Position = position;
        var body = car.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Drag = 0.05f;
        var chassis = car.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(2, 1, 4);
        // Centred at 1 m and 1 m high, the box spans 0.5 to 1.5 m above the road.
        chassis.Center = new Vector3(0, 1, 0);
        return car.AddComponent<VehicleController>();
    }
}
