using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The machines of the building sites: the tower crane, the goods lift, the pallet jack, the tree planter and the
/// delivery truck. The vehicles among them have a rigid body (the level set-up gives them their mass) and the "Player" tag.
/// </summary>
public static class Machines
{
    /// <summary>The tower crane, <paramref name="mastHeight"/> tall: "Slewing" turns the jib, whose "Trolley" runs
    /// along it with the "Hook" hanging on its rope below. The body is held in place.</summary>
    public static SceneObject TowerCrane(Transform parent, string name = "Tower Crane", float mastHeight = 28) =>
        TowerCraneModel.Build(parent, name, mastHeight);

    /// <summary>The goods lift: a mast with a drive-on "Lift Platform" that carries a "Fork Carriage".</summary>
    public static SceneObject Lift(Transform parent, string name = "Lift") => LiftModel.Build(parent, name).Lift;

    /// <summary>The pallet jack; its lifter rises and sinks while its up and down buttons are held.</summary>
    public static SceneObject PalletJack(Transform parent, string name = "Pallet Jack")
    {
        var (jack, lifter) = PalletJackModel.Build(parent, name);
        jack.AddComponent<Game.Machines.PalletJack>().lifter = lifter;
        return jack;
    }

    /// <summary>The tree planter of level 7, a tractor with a rack of saplings on its bed.</summary>
    public static SceneObject TreePlanter(Transform parent, string name = "Tree Planter") => TreePlanterModel.Build(parent, name);

    /// <summary>The flatbed delivery truck of level 8.</summary>
    public static SceneObject DeliveryTruck(Transform parent, string name = "Delivery Truck") => DeliveryTruckModel.Build(parent, name);
}
