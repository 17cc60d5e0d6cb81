using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The tree planter: a small green tractor with a cab, big rear wheels and a flat bed behind it that carries the
/// saplings in a rack, and a planting arm folded along its left side.
/// </summary>
public static class TreePlanterModel
{
    /// <summary>The height of the bed the saplings stand on, above the ground.</summary>
    public const float BedHeight = 1.2f;

    public static SceneObject Build(Transform parent, string name = "Tree Planter")
    {
        var root = VehicleBody.Root(parent, name, 2400, new Vector3(2f, 0.7f, 4.8f));
        VehicleBody.Drivable(root, 1.8f, 3.2f, 8);
        var t = root.Transform;
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Cylinder(t, "Rear Wheel", WorldPalette.Tyre, 0.62f, 0.5f, new Vector3(side * 0.95f, 0.62f, -1.2f), new Vector3(0, 0, 90));
            Shapes.Cylinder(t, "Rear Hub", WorldPalette.MachineYellow, 0.3f, 0.52f, new Vector3(side * 0.95f, 0.62f, -1.2f), new Vector3(0, 0, 90));
            Shapes.Cylinder(t, "Front Wheel", WorldPalette.Tyre, 0.4f, 0.36f, new Vector3(side * 0.9f, 0.4f, 1.8f), new Vector3(0, 0, 90));
        }
        Shapes.Box(t, "Bonnet", WorldPalette.TruckGreen, new Vector3(1.1f, 0.8f, 1.8f), new Vector3(0, 1.05f, 1.6f));
        Shapes.Box(t, "Grille", WorldPalette.Steel, new Vector3(0.9f, 0.6f, 0.05f), new Vector3(0, 1.0f, 2.5f));
        Shapes.Cylinder(t, "Exhaust", WorldPalette.Steel, 0.06f, 0.9f, new Vector3(0.4f, 1.8f, 1.2f));
        VehicleBody.Cab(t, WorldPalette.TruckGreen, new Vector3(1.4f, 1.3f, 1.3f), new Vector3(0, 1.0f, 0.1f));
        Shapes.Box(t, "Cab Roof", WorldPalette.CarWhite, new Vector3(1.6f, 0.1f, 1.5f), new Vector3(0, 2.35f, 0.1f));
        Shapes.Box(t, "Bed", WorldPalette.Wood, new Vector3(1.9f, 0.15f, 2.4f), new Vector3(0, BedHeight - 0.07f, -1.5f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Rack Rail", WorldPalette.MachineYellow, new Vector3(0.08f, 0.4f, 2.4f), new Vector3(side * 0.92f, BedHeight + 0.2f, -1.5f));
        var arm = Shapes.Box(t, "Planting Arm", WorldPalette.MachineYellow, new Vector3(0.15f, 0.15f, 2.6f), new Vector3(-1.1f, 1.5f, -0.8f));
        arm.Transform.LocalEulerAngles = new Vector3(-8, 0, 0);
        Shapes.Cone(t, "Planting Auger", WorldPalette.Steel, 0.15f, 0.5f, new Vector3(-1.1f, 0.9f, 0.5f), new Vector3(180, 0, 0));
        return root;
    }

    /// <summary>A sapling for the planter's rack: a thin trunk with a two-tier crown, <paramref name="height"/> tall.</summary>
    public static SceneObject Sapling(Transform parent, string name, float height)
    {
        var tree = new SceneObject(name, parent);
        var t = tree.Transform;
        Shapes.Cylinder(t, "Root Ball", WorldPalette.Earth, 0.18f, 0.2f, new Vector3(0, 0.1f, 0));
        Shapes.Cylinder(t, "Trunk", WorldPalette.Wood, 0.05f, height * 0.6f, new Vector3(0, height * 0.3f, 0));
        Shapes.Cone(t, "Crown", WorldPalette.Leaves, 0.4f, height * 0.5f, new Vector3(0, height * 0.35f, 0));
        Shapes.Cone(t, "Crown Top", WorldPalette.Leaves, 0.28f, height * 0.4f, new Vector3(0, height * 0.65f, 0));
        return tree;
    }
}
