using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The machines that stand rather than drive far: the tower crane, the scissor lift and the pallet jack. Like the
/// vehicles they have a rigid body (the level set-up gives them their mass) and the "Player" tag.
/// </summary>
public static class Machines
{
    /// <summary>The tower crane, <paramref name="mastHeight"/> tall: "Slewing" turns the "Jib", whose "Trolley" runs
    /// along it with the "Hook" hanging below. The body is held in place.</summary>
    public static SceneObject TowerCrane(Transform parent, string name = "Tower Crane", float mastHeight = 28)
    {
        var root = VehicleBody.Root(parent, name, 30000, new Vector3(5, 1.5f, 5));
        root.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        Shapes.Box(root.Transform, "Base", WorldPalette.Concrete, new Vector3(6, 1.5f, 6), new Vector3(0, 0.75f, 0));
        Shapes.Box(root.Transform, "Mast", WorldPalette.MachineYellow, new Vector3(1.6f, mastHeight, 1.6f), new Vector3(0, 1.5f + mastHeight / 2, 0));
        var slewing = Vehicles.Joint(root.Transform, "Slewing", new Vector3(0, 1.5f + mastHeight, 0), Vector3.Zero);
        VehicleBody.Cab(slewing.Transform, WorldPalette.MachineYellow, new Vector3(1.6f, 1.6f, 1.6f), new Vector3(1.6f, -1.6f, 0));
        Shapes.Box(slewing.Transform, "Jib", WorldPalette.MachineYellow, new Vector3(1.1f, 1.1f, 34), new Vector3(0, 0.55f, 10));
        Shapes.Box(slewing.Transform, "Counterweight", WorldPalette.Concrete, new Vector3(2.8f, 1.8f, 2.6f), new Vector3(0, 0, -6));
        Shapes.Box(slewing.Transform, "Tower Top", WorldPalette.MachineYellow, new Vector3(1.2f, 5, 1.2f), new Vector3(0, 3.6f, 0));
        var trolley = Vehicles.Joint(slewing.Transform, "Trolley", new Vector3(0, -0.2f, 18), Vector3.Zero);
        Shapes.Box(trolley.Transform, "Trolley Frame", WorldPalette.Steel, new Vector3(1.4f, 0.5f, 1.4f), Vector3.Zero);
        var hook = Vehicles.Joint(trolley.Transform, "Hook", new Vector3(0, -14, 0), Vector3.Zero);
        Shapes.Box(hook.Transform, "Hook Block", WorldPalette.Steel, new Vector3(0.8f, 0.9f, 0.5f), Vector3.Zero);
        return root;
    }

    /// <summary>The scissor lift: drivable at walking pace; "Lift Platform" rises on its scissors.</summary>
    public static SceneObject Lift(Transform parent, string name = "Lift")
    {
        var root = VehicleBody.Wheeled(parent, name, 2500, new Vector3(1.5f, 0.4f, 2.6f), 1.3f, 2f, 0.25f, 3);
        Shapes.Box(root.Transform, "Base", WorldPalette.CraneOrange, new Vector3(1.5f, 0.4f, 2.6f), new Vector3(0, 0.55f, 0));
        var platform = Vehicles.Joint(root.Transform, "Lift Platform", new Vector3(0, 1.4f, 0), Vector3.Zero);
        Shapes.Box(platform.Transform, "Deck", WorldPalette.Metal, new Vector3(1.6f, 0.15f, 2.8f), Vector3.Zero);
        Shapes.Box(platform.Transform, "Rail", WorldPalette.CraneOrange, new Vector3(1.6f, 1f, 0.08f), new Vector3(0, 0.55f, 1.36f));
        Shapes.Box(root.Transform, "Scissors", WorldPalette.Steel, new Vector3(1.2f, 0.6f, 2.2f), new Vector3(0, 1f, 0));
        return root;
    }

    /// <summary>The pallet jack with its "Forks", carrying a pallet.</summary>
    public static SceneObject PalletJack(Transform parent, string name = "Pallet Jack")
    {
        var root = VehicleBody.Wheeled(parent, name, 400, new Vector3(0.8f, 0.3f, 1.6f), 0.7f, 1.2f, 0.12f, 3);
        Shapes.Box(root.Transform, "Handle", WorldPalette.CabRed, new Vector3(0.1f, 1.1f, 0.1f), new Vector3(0, 0.9f, -0.8f));
        var forks = Vehicles.Joint(root.Transform, "Forks", new Vector3(0, 0.25f, 0.2f), Vector3.Zero);
        Shapes.Box(forks.Transform, "Fork Blades", WorldPalette.Steel, new Vector3(0.6f, 0.08f, 1.2f), Vector3.Zero);
        Shapes.Box(forks.Transform, "Pallet", WorldPalette.Wood, new Vector3(1f, 0.15f, 1.2f), new Vector3(0, 0.12f, 0));
        return root;
    }
}
