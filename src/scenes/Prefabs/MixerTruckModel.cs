using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The concrete mixer truck: a three-axle chassis with its cab, a tilted drum with spiral stripes that keeps
/// turning ("Mixer Drum" is the drum's pivot, which the mixing turns over as a whole), the hopper on its hinged arm
/// at the rear ("Hopper Arm", raised 90 degrees about its local x) and the chute below it. "Hopper Mouth" marks
/// where a raised hopper takes a load and "Mixer Pour" is the concrete pouring from the chute.
/// </summary>
public static class MixerTruckModel
{
    private static readonly Mesh HopperMesh = MeshPrimitives.Cone(0.8f, 1f, 8);

    public static SceneObject Build(Transform parent, string name)
    {
        var root = Vehicles.Truck(parent, name, WorldPalette.CabRed, 11000);
        Shapes.Box(root.Transform, "Drum Cradle", WorldPalette.Steel, new Vector3(1.6f, 0.5f, 4.2f), new Vector3(0, 1.55f, -1f));
        Shapes.Box(root.Transform, "Water Tank", WorldPalette.CarWhite, new Vector3(0.6f, 0.6f, 0.5f), new Vector3(0.6f, 2.1f, 1.4f));

        var mount = Vehicles.Joint(root.Transform, "Drum Mount", new Vector3(0, 2.75f, -0.9f), new Vector3(-12, 0, 0));
        // The pivot's rest pose puts its local x along the truck; turning it over by the mixer's poses keeps the drum in place.
        var pivot = Vehicles.Joint(mount.Transform, "Mixer Drum", Vector3.Zero, new Vector3(0, -90, 180));
        var spinner = Vehicles.Joint(pivot.Transform, "Drum Spinner", Vector3.Zero, Vector3.Zero);
        spinner.AddComponent<Spinner>().degreesPerSecond = 45;
        Shapes.Cylinder(spinner.Transform, "Drum Body", WorldPalette.Metal, 1.15f, 2.4f, Vector3.Zero, new Vector3(0, 0, 90));
        Shapes.Cone(spinner.Transform, "Drum Front", WorldPalette.Metal, 1.15f, 0.9f, new Vector3(1.2f, 0, 0), new Vector3(0, 0, -90));
        Shapes.Cone(spinner.Transform, "Drum Back", WorldPalette.Metal, 1.15f, 1.3f, new Vector3(-1.2f, 0, 0), new Vector3(0, 0, 90));
        for (var i = 0; i < 6; i++)
        {
            // Short slanted bands round the drum read as the spiral of its blades.
            var stripe = Shapes.Box(spinner.Transform, "Drum Stripe", WorldPalette.CabRed, new Vector3(0.9f, 0.12f, 0.5f), Vector3.Zero);
            var around = 60 * i;
            var a = around * MathF.PI / 180;
            stripe.Transform.LocalPosition = new Vector3(-0.8f + 0.32f * i, MathF.Cos(a) * 1.17f, MathF.Sin(a) * 1.17f);
            stripe.Transform.LocalEulerAngles = new Vector3(around, 0, 0);
            stripe.Transform.Rotate(new Vector3(0, 35, 0));
        }

        var hinge = Vehicles.Joint(root.Transform, "Hopper Arm", new Vector3(0, 2.3f, -3.3f), Vector3.Zero);
        Shapes.Box(hinge.Transform, "Hopper Arm Beam", WorldPalette.Steel, new Vector3(0.25f, 0.25f, 1.4f), new Vector3(0, 0, -0.7f));
        ModelMeshes.Part(hinge.Transform, "Hopper", HopperMesh, WorldPalette.CabRed, new Vector3(0, 0, -1.5f), new Vector3(90, 0, 0));
        Shapes.Box(root.Transform, "Chute", WorldPalette.Steel, new Vector3(0.5f, 0.12f, 1.6f), new Vector3(0, 1.5f, -4.1f)).Transform.LocalEulerAngles = new Vector3(25, 0, 0);
        var mouth = new SceneObject("Hopper Mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0, 4f, -3.4f);
        var pour = new SceneObject("Mixer Pour", root.Transform);
        pour.Transform.LocalPosition = new Vector3(0, 1.1f, -4.9f);
        for (var i = 0; i < 4; i++) Shapes.Sphere(pour.Transform, "Concrete Drop", WorldPalette.Concrete, 0.2f, new Vector3(0, -0.35f * i, -0.1f * i));
        pour.SetActive(false);
        return root;
    }
}
