using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The machines that stand rather than drive far: the tower crane, the scissor lift and the pallet jack. Like the
/// vehicles they have a rigid body (the level set-up gives them their mass) and the "Player" tag.
/// </summary>
public static class Machines
{
    /// <summary>The tower crane, <paramref name="mastHeight"/> tall: "Slewing" turns the jib, whose "Trolley" runs
    /// along it with the "Hook" hanging on its rope below. The body is held in place.</summary>
    public static SceneObject TowerCrane(Transform parent, string name = "Tower Crane", float mastHeight = 28) =>
        TowerCraneModel.Build(parent, name, mastHeight);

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
