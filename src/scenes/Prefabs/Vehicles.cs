using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The drivable vehicles of the levels, low-poly bodies of the world palette's materials, each with its origin on the
/// ground and facing +Z. The machines' moving parts are named child objects (a turret, a boom, a bucket) that the
/// machines' own components turn.
/// </summary>
public static class Vehicles
{
    /// <summary>The bulldozer; its driving controller stays off until the level set-up hands it to the player.</summary>
    public static SceneObject BullDozer(Transform parent, string name = "BullDozer") => BullDozerModel.Build(parent, name);

    /// <summary>The tracked excavator.</summary>
    public static SceneObject Excavator(Transform parent, string name = "Excavator") => ExcavatorModel.Tracked(parent, name);

    /// <summary>The wheeled excavator.</summary>
    public static SceneObject WheeledExcavator(Transform parent, string name = "Wheeled Excavator") => ExcavatorModel.Wheeled(parent, name);

    /// <summary>The mobile crane: a four-axle carrier whose "Crane Turret" raises the telescopic "Crane Boom" with
    /// "Hook Point" at its tip.</summary>
    public static SceneObject MobileCrane(Transform parent, string name = "Moblie Crane New")
    {
        var root = VehicleBody.Wheeled(parent, name, 24000, new Vector3(2.6f, 1.2f, 8.5f), 2.3f, 6.4f, 0.55f, 8, axles: 4);
        MobileCraneModel.Build(root);
        return root;
    }

    /// <summary>The concrete mixer truck.</summary>
    public static SceneObject MixerTruck(Transform parent, string name = "Mixer Truck") => MixerTruckModel.Build(parent, name);

    /// <summary>The articulated wheel loader: "Loader Arms" carries "Loader Bucket" with its "Loader Bucket Volume".</summary>
    public static SceneObject Loader(Transform parent, string name = "Loader") => LoaderModel.Build(parent, name);

    /// <summary>A pick-up truck; <paramref name="load"/> names what its open bed carries (nothing when null).</summary>
    public static SceneObject PickupTruck(Transform parent, string name = "Pickup Truck", string? load = null) =>
        PickupTruckModel.Build(parent, name, load);

    /// <summary>The garbage truck with its bin and lifting arm.</summary>
    public static SceneObject GarbageTruck(Transform parent, string name = "Garbage Truck") => GarbageTruckModel.Build(parent, name);

    /// <summary>A small car of <paramref name="paint"/>, for the streets.</summary>
    public static SceneObject Car(Transform parent, string name, Material paint)
    {
        var root = VehicleBody.Wheeled(parent, name, 1200, new Vector3(1.7f, 0.6f, 3.8f), 1.5f, 2.5f, 0.36f, 14);
        Shapes.Box(root.Transform, "Body", paint, new Vector3(1.7f, 0.6f, 3.9f), new Vector3(0, 0.7f, 0));
        VehicleBody.Cab(root.Transform, paint, new Vector3(1.5f, 0.6f, 2f), new Vector3(0, 1f, -0.2f));
        return root;
    }

    /// <summary>A three-axle truck chassis with a cab, for the bodies built on it.</summary>
    internal static SceneObject Truck(Transform parent, string name, Material paint, float mass)
    {
        var root = VehicleBody.Wheeled(parent, name, mass, new Vector3(2.4f, 1f, 7f), 2.1f, 4.8f, 0.55f, 11, axles: 3);
        Shapes.Box(root.Transform, "Chassis", WorldPalette.Steel, new Vector3(2.2f, 0.5f, 7f), new Vector3(0, 1.1f, 0));
        VehicleBody.Cab(root.Transform, paint, new Vector3(2.3f, 1.7f, 1.8f), new Vector3(0, 1.35f, 2.6f));
        return root;
    }

    /// <summary>A joint: an empty pivot at <paramref name="at"/>, turned by <paramref name="euler"/>, that the drawn parts hang on.</summary>
    internal static SceneObject Joint(Transform parent, string name, Vector3 at, Vector3 euler)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = at;
        joint.Transform.LocalEulerAngles = euler;
        return joint;
    }
}
