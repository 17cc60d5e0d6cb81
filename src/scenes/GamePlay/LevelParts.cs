using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Each level's auxiliary objects (its switcher's parts list), addressed by index by the level flow and the tasks.
/// Entries with a known use have a name, a place and, where they are seen, a body; the rest are stage objects that
/// the tasks of their level fill in. Entries that the flow shows later start hidden, those it hides start shown.
/// </summary>
internal static class LevelParts
{
    private readonly record struct Part(string Name, Vector3 At, bool Shown, Action<Transform>? Body = null);

    private static readonly Dictionary<(int Level, int Entry), Part> Known = new()
    {
        [(1, 0)] = new("Dollhouse Site", new(10, 0, 10), true, Dollhouse),
        [(1, 1)] = new("Excavator Site", new(8, 0, -4), false, t => Mound(t, WorldPalette.Earth)),
        [(1, 2)] = new("Flyover Camera", new(-20, 30, -20), false, t => t.SceneObject.AddComponent<Camera>().Depth = CameraRigs.RigDepth + 2),
        [(1, 8)] = new("Opening Blockade", new(-12, 0, 6), true, Barrier),
        [(1, 9)] = new("Opening Props", new(-4, 0, 6), true, Cones),
        [(1, 13)] = new("Story Excavator", new(8, 0, -10), false),
        [(1, 14)] = new("Story Camera", new(-20, 12, 20), true),
        [(1, 15)] = new("Dollhouse Table", new(10, 0, 10), false, Table),
        [(4, 1)] = new("Site View Point", new(2, 4, 8), true),
        [(4, 6)] = new("Tower Crane Hook View", new(0, 14, 18), true),
        [(5, 0)] = new("Tower Crane Base", new(-6, 0, -6), false, t => Shapes.Box(t, "Footing", WorldPalette.Concrete, new(7, 0.4f, 7), new(0, 0.2f, 0))),
        [(5, 1)] = new("Tower Crane Parts", new(10, 0, 8), false, CraneSections),
        [(7, 0)] = new("Stop Go", Vector3.Zero, false),
        [(8, 0)] = new("Kitchen Start", Vector3.Zero, false),
        [(9, 0)] = new("Drawing Room Camera", Vector3.Zero, false),
        [(10, 0)] = new("Washroom Start", Vector3.Zero, false),
    };

    public static SceneObject[] Build(SceneObject root, int level)
    {
        var parts = new SceneObject[LevelRoots.PartCount];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = Known.TryGetValue((level, i), out var known) ? known : new Part($"Stage Part {i}", new(-16 + 2 * i, 0, 20), true);
            var o = new SceneObject(part.Name, root.Transform);
            o.Transform.LocalPosition = part.At;
            part.Body?.Invoke(o.Transform);
            o.SetActive(part.Shown);
            parts[i] = o;
        }
        return parts;
    }

    private static void Mound(Transform t, Material material) =>
        Shapes.Sphere(t, "Mound", material, 3, new Vector3(0, -1.2f, 0)).Transform.LocalScale = new Vector3(8, 4, 8);

    private static void Table(Transform t)
    {
        Shapes.Box(t, "Table Top", WorldPalette.Wood, new(3, 0.15f, 2), new(0, 1, 0));
        foreach (var (x, z) in new[] { (-1.3f, -0.8f), (1.3f, -0.8f), (-1.3f, 0.8f), (1.3f, 0.8f) })
            Shapes.Box(t, "Table Leg", WorldPalette.Wood, new(0.12f, 1, 0.12f), new(x, 0.5f, z));
    }

    private static void Dollhouse(Transform t)
    {
        Table(t);
        Shapes.Box(t, "Dollhouse Walls", WorldPalette.Walls[3], new(1.2f, 0.8f, 1), new(0, 1.48f, 0));
        Shapes.Roof(t, "Dollhouse Roof", WorldPalette.Roof, 1.2f, 1, 0.5f, new(0, 1.88f, 0));
    }

    private static void Barrier(Transform t)
    {
        for (var i = 0; i < 3; i++) Shapes.Box(t, "Barrier", i % 2 == 0 ? WorldPalette.CabRed : WorldPalette.CarWhite, new(2, 0.8f, 0.3f), new(-2 + 2 * i, 0.6f, 0));
    }

    private static void Cones(Transform t)
    {
        for (var i = 0; i < 4; i++) Shapes.Cone(t, "Traffic Cone", WorldPalette.CraneOrange, 0.3f, 0.8f, new(1.5f * i, 0, 0));
    }

    private static void CraneSections(Transform t)
    {
        for (var i = 0; i < 3; i++) Shapes.Box(t, "Mast Section", WorldPalette.MachineYellow, new(1.6f, 1.6f, 6), new(2.2f * i, 0.8f, 0));
    }
}
