using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// Heaps of loose material: a lumpy sand heap with a few ripples, a gravel heap of grey stones, a dirt heap of
/// clods. Each stands on its origin; its "Pile Volume" child is the trigger the bucket enters.
/// </summary>
public static class PileModel
{
    private static readonly Mesh SandHeap = ModelMeshes.Mound("Sand heap", 3.2f, 2.2f, 0.15f, 3, 14, 5);
    private static readonly Mesh GravelHeap = ModelMeshes.Mound("Gravel heap", 3f, 2f, 0.35f, 9, 10, 4);
    private static readonly Mesh DirtHeap = ModelMeshes.Mound("Dirt heap", 3f, 2f, 0.3f, 21, 11, 4);
    private static readonly Mesh Stone = MeshPrimitives.Sphere(0.5f, 5, 3);
    private static readonly Material StoneDark = new("Gravel stone", Color.FromHex(0x6E7276));

    /// <summary>A sand heap.</summary>
    public static SceneObject Sand(Transform parent, string name) => Heap(parent, name, SandHeap, WorldPalette.Sand, null);

    /// <summary>A gravel heap, studded with stones.</summary>
    public static SceneObject Gravel(Transform parent, string name) => Heap(parent, name, GravelHeap, WorldPalette.Metal, StoneDark);

    /// <summary>A heap of dug earth, with clods.</summary>
    public static SceneObject Dirt(Transform parent, string name) => Heap(parent, name, DirtHeap, WorldPalette.Earth, WorldPalette.Wood);

    private static SceneObject Heap(Transform parent, string name, Mesh heap, Material material, Material? lumps)
    {
        var root = new SceneObject(name, parent);
        ModelMeshes.Part(root.Transform, "Heap", heap, material, Vector3.Zero);
        var random = new Random(name.Length * 31);
        var count = lumps == null ? 0 : 14;
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * (float)random.NextDouble();
            var r = 0.6f + 2f * (float)random.NextDouble();
            var height = 2f * MathF.Cos(r / 3f * MathF.PI / 2) * 0.9f;
            var lump = ModelMeshes.Part(root.Transform, "Stone", Stone, lumps!, new Vector3(MathF.Cos(a) * r, height, MathF.Sin(a) * r));
            lump.Transform.LocalScale = new Vector3(0.35f + 0.25f * (float)random.NextDouble());
        }
        if (lumps == null)
            for (var i = 0; i < 3; i++)
                Shapes.Box(root.Transform, "Ripple", WorldPalette.Concrete, new Vector3(2.2f - 0.5f * i, 0.04f, 0.12f), new Vector3(0.2f * i, 0.6f + 0.5f * i, 1.6f - 0.45f * i))
                    .Transform.LocalEulerAngles = new Vector3(-35, 20 * i, 0);
        var volume = new SceneObject("Pile Volume", root.Transform);
        volume.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var box = volume.AddComponent<Buildtown.Engine.Physics.BoxCollider>();
        box.Size = new Vector3(4.5f, 2.6f, 4.5f);
        box.IsTrigger = true;
        return root;
    }
}
