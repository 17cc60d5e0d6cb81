using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Tasks;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The garbage truck: a three-axle chassis with its cab, an open bin on the back ("Garbage Bin": exactly ten parts of
/// its own, so collected pieces follow from child 10), the slots the pieces settle into ("Bin Slots", in the bin's
/// frame), the heap that is tipped out ("Garbage Heap") and, in front of the cab, the lifting arm with its scoop
/// ("Lifting Arm", turned about its local x) whose pick-up volume ("Arm Volume") carries the bin's collecting.
/// </summary>
public static class GarbageTruckModel
{
    /// <summary>Slots for the pieces named "1" to "7", in the bin's frame.</summary>
    public const int SlotCount = 7;

    private static readonly Mesh HeapMesh = ModelMeshes.Mound("Garbage heap", 1f, 0.7f, 0.5f, 5, 9, 3);
    private static readonly Mesh TailgateMesh = ModelMeshes.Extrusion("Bin tailgate",
        new Vector2[] { new(0, 0), new(0.5f, 0.1f), new(0.65f, 1.3f), new(0, 1.5f) }, 2.3f);
    private static readonly Material Beacon = new("Beacon", Color.FromHex(0xFF9A1F));
    private static readonly Mesh BinSideMesh = ModelMeshes.Extrusion("Bin side",
        new Vector2[] { new(-1.7f, 0), new(1.7f, 0), new(1.7f, 1.2f), new(-1.2f, 1.4f), new(-1.7f, 1.1f) }, 0.08f);

    public static SceneObject Build(Transform parent, string name)
    {
        var root = Vehicles.Truck(parent, name, WorldPalette.TruckGreen, 9000);
        var bin = new SceneObject("Garbage Bin", root.Transform);
        bin.Transform.LocalPosition = new Vector3(0, 1.35f, -1.3f);
        Shapes.Box(bin.Transform, "Bin Floor", WorldPalette.TruckGreen, new Vector3(2.3f, 0.1f, 3.4f), new Vector3(0, 0.05f, 0));
        foreach (var side in new[] { -1.1f, 1.1f })
            ModelMeshes.Part(bin.Transform, "Bin Side", BinSideMesh, WorldPalette.TruckGreen, new Vector3(side, 0, 0), new Vector3(0, -90, 0));
        Shapes.Box(bin.Transform, "Bin Front", WorldPalette.TruckGreen, new Vector3(2.3f, 1.2f, 0.1f), new Vector3(0, 0.6f, 1.7f));
        // The tailgate leans out at the back like a compactor's, with its own lights.
        ModelMeshes.Part(bin.Transform, "Bin Tailgate", TailgateMesh, WorldPalette.Steel, new Vector3(0, 0, -1.7f), new Vector3(0, 90, 0));
        foreach (var z in new[] { -0.6f, 0.6f })
            Shapes.Box(bin.Transform, "Bin Rib", WorldPalette.Steel, new Vector3(2.4f, 0.12f, 0.12f), new Vector3(0, 1.25f, z));
        foreach (var side in new[] { -0.9f, 0.9f })
            Shapes.Box(bin.Transform, "Tail Light", WorldPalette.CabRed, new Vector3(0.25f, 0.15f, 0.05f), new Vector3(side, 0.3f, -2.22f));
        Shapes.Box(bin.Transform, "Bin Stripe", WorldPalette.Marking, new Vector3(2.34f, 0.12f, 3.2f), new Vector3(0, 0.95f, 0));

        var cab = root.Transform.Find("Cab")!;
        Shapes.Cylinder(cab, "Beacon", Beacon, 0.12f, 0.15f, new Vector3(0, 0.58f, 0));
        Shapes.Box(root.Transform, "Bumper", WorldPalette.Steel, new Vector3(2.4f, 0.3f, 0.2f), new Vector3(0, 0.75f, 3.6f));
        Shapes.Box(root.Transform, "Grille", WorldPalette.Steel, new Vector3(1.6f, 0.5f, 0.05f), new Vector3(0, 1.6f, 3.52f));
        var slots = new SceneObject("Bin Slots", root.Transform);
        slots.Transform.LocalPosition = bin.Transform.LocalPosition;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = new SceneObject("Slot " + (i + 1), slots.Transform);
            slot.Transform.LocalPosition = new Vector3(-0.6f + 0.6f * (i % 3), 0.35f + 0.25f * (i / 3), -1f + 0.7f * (i % 4));
            slot.Transform.LocalEulerAngles = new Vector3(0, 40 * i, 0);
            slot.Transform.LocalScale = new Vector3(0.8f);
        }
        var heap = ModelMeshes.Part(root.Transform, "Garbage Heap", HeapMesh, WorldPalette.Tyre, bin.Transform.LocalPosition + new Vector3(0, 0.2f, 0));
        heap.SetActive(false);

        var arm = Vehicles.Joint(root.Transform, "Lifting Arm", new Vector3(0, 1.6f, 3.3f), new Vector3(-35, 0, 0));
        foreach (var side in new[] { -0.9f, 0.9f })
            Shapes.Box(arm.Transform, "Arm Beam", WorldPalette.Steel, new Vector3(0.18f, 0.18f, 2f), new Vector3(side, 0, 1f));
        Shapes.Box(arm.Transform, "Scoop", WorldPalette.Metal, new Vector3(2.2f, 0.1f, 0.8f), new Vector3(0, -0.1f, 2.2f));
        Shapes.Box(arm.Transform, "Scoop Back", WorldPalette.Metal, new Vector3(2.2f, 0.6f, 0.1f), new Vector3(0, 0.2f, 1.8f));
        var volume = new SceneObject("Arm Volume", arm.Transform);
        volume.Transform.LocalPosition = new Vector3(0, -0.6f, 2.3f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.6f, 2.2f, 1.8f);
        box.IsTrigger = true;
        box.Enabled = false;
        var collect = volume.AddComponent<grabagecollect>();
        collect.parent = bin;
        collect.grabage = heap;
        collect.grabagePick = slots.Transform.Children.Select(t => t.SceneObject).ToArray();

        var clean = root.AddComponent<GarbageClean>();
        clean.Hand = arm;
        clean.HandVolume = volume;
        return root;
    }
}
