using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Controls;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The common body of every vehicle and machine: a root tagged "Player" with its origin on the ground, a dynamic
/// rigid body, one chassis collider clear of the ground, and, for the drivable ones, a driving controller whose four
/// ray-cast wheels sit where the drawn wheels are.
/// </summary>
internal static class VehicleBody
{
    /// <summary>Height of the chassis collider's underside above the ground: clear of the wheels' springs.</summary>
    private const float Clearance = 0.55f;

    /// <summary>A vehicle root at the origin of <paramref name="parent"/>, with a chassis collider <paramref name="chassis"/> big.</summary>
    public static SceneObject Root(Transform parent, string name, float mass, Vector3 chassis)
    {
        var root = new SceneObject(name, parent) { Tag = "Player" };
        root.AddComponent<Rigidbody>().Mass = mass;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = chassis;
        collider.Center = new Vector3(0, Clearance + chassis.Y / 2, 0);
        return root;
    }

    /// <summary>A drivable vehicle on <paramref name="axles"/> axles of tyres of <paramref name="radius"/>: a
    /// <see cref="Root"/> made <see cref="Drivable"/> with its <see cref="Wheels"/>.</summary>
    public static SceneObject Wheeled(Transform parent, string name, float mass, Vector3 chassis, float track, float wheelBase,
        float radius, float topSpeed, int axles = 2)
    {
        var root = Root(parent, name, mass, chassis);
        Drivable(root, track, wheelBase, topSpeed);
        Wheels(root, track, wheelBase, radius, axles);
        return root;
    }

    /// <summary>Makes <paramref name="root"/> drivable on wheels <paramref name="track"/> apart side to side and
    /// <paramref name="wheelBase"/> apart front to back; <paramref name="enabled"/> false leaves it held until enabled.</summary>
    public static VehicleController Drivable(SceneObject root, float track, float wheelBase, float topSpeed, bool enabled = true)
    {
        var controller = root.AddComponent<VehicleController>();
        controller.trackWidth = track;
        controller.wheelBase = wheelBase;
        controller.topSpeed = topSpeed;
        controller.throttleAxis = InputNames.Throttle;
        controller.steeringAxis = InputNames.Steering;
        controller.brakeKey = InputNames.Brake;
        controller.Enabled = enabled;
        return controller;
    }

    /// <summary>Four tyres of <paramref name="radius"/> at the wheel corners (they only draw; the controller's rays carry the body).</summary>
    public static void Wheels(SceneObject root, float track, float wheelBase, float radius, int axles = 2)
    {
        for (var axle = 0; axle < axles; axle++)
        {
            var z = wheelBase / 2 - wheelBase * axle / Math.Max(1, axles - 1);
            foreach (var side in new[] { -1f, 1f })
                Shapes.Cylinder(root.Transform, "Wheel", WorldPalette.Tyre, radius, 0.45f, new Vector3(side * track / 2, radius, z), new Vector3(0, 0, 90));
        }
    }

    /// <summary>Two crawler tracks <paramref name="track"/> apart, <paramref name="length"/> long.</summary>
    public static void Tracks(SceneObject root, float track, float length)
    {
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(root.Transform, "Track", WorldPalette.Steel, new Vector3(0.7f, 0.9f, length), new Vector3(side * track / 2, 0.45f, 0));
    }

    /// <summary>A cab with windows, its floor at <paramref name="at"/>.</summary>
    public static SceneObject Cab(Transform parent, Material paint, Vector3 size, Vector3 at)
    {
        var cab = Shapes.Box(parent, "Cab", paint, size, at + new Vector3(0, size.Y / 2, 0));
        Shapes.Box(cab.Transform, "Windscreen", WorldPalette.Glass, new Vector3(0.9f, 0.45f, 0.05f), new Vector3(0, 0.15f, 0.51f));
        Shapes.Box(cab.Transform, "Side Windows", WorldPalette.Glass, new Vector3(1.02f, 0.4f, 0.6f), new Vector3(0, 0.15f, 0));
        return cab;
    }
}
