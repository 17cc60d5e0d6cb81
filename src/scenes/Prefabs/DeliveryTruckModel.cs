using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The delivery truck of level 8: a short flatbed with a cab forward, side boards and a headboard, on
/// which the slab rides.</summary>
public static class DeliveryTruckModel
{
    /// <summary>The height of the flat bed above the ground, and where the load stands on it.</summary>
    public static readonly Vector3 LoadPoint = new(0, 1.45f, -0.9f);

    public static SceneObject Build(Transform parent, string name = "Delivery Truck")
    {
        var root = VehicleBody.Wheeled(parent, name, 3500, new Vector3(2f, 0.6f, 5.4f), 1.7f, 3.4f, 0.45f, 8);
        var t = root.Transform;
        Shapes.Box(t, "Chassis", WorldPalette.Steel, new Vector3(1.6f, 0.3f, 5.4f), new Vector3(0, 0.85f, 0));
        VehicleBody.Cab(t, WorldPalette.CabBlue, new Vector3(2f, 1.5f, 1.5f), new Vector3(0, 0.95f, 1.9f));
        Shapes.Box(t, "Bumper", WorldPalette.Metal, new Vector3(2.1f, 0.25f, 0.2f), new Vector3(0, 0.75f, 2.75f));
        Shapes.Box(t, "Flat Bed", WorldPalette.Wood, new Vector3(2.1f, 0.12f, 3.4f), new Vector3(0, 1.2f, -0.9f));
        Shapes.Box(t, "Headboard", WorldPalette.CabBlue, new Vector3(2.1f, 0.9f, 0.1f), new Vector3(0, 1.7f, 0.85f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Side Board", WorldPalette.CabBlue, new Vector3(0.06f, 0.3f, 3.4f), new Vector3(side * 1.03f, 1.4f, -0.9f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Mudguard", WorldPalette.Steel, new Vector3(0.5f, 0.1f, 1.0f), new Vector3(side * 0.85f, 1.05f, -1.7f));
        return root;
    }
}
