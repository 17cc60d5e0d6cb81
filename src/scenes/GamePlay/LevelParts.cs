using System.Numerics;
using Buildtown.Engine;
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
        [(4, 1)] = new("Site View Point", new(2, 4, 8), true),
        [(4, 6)] = new("Tower Crane Hook View", new(0, 14, 18), true),
        [(5, 0)] = new("Tower Crane Base", new(-6, 0, -6), false, t => Shapes.Box(t, "Footing", WorldPalette.Concrete, new(7, 0.4f, 7), new(0, 0.2f, 0))),
        [(5, 1)] = new("Tower Crane Parts", new(10, 0, 8), false, CraneSections),
        [(7, 0)] = new("Stop Go Canvas", Vector3.Zero, true),
        [(8, 0)] = new("Kitchen Start", Vector3.Zero, false),
        [(9, 0)] = new("Drawing Room Camera", Vector3.Zero, false),
        [(10, 0)] = new("Washroom Start", Vector3.Zero, false),
    };

    public static SceneObject[] Build(SceneObject root, int level)
    {
        if (level == 1) return Level1Content.Parts(root);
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


    private static void CraneSections(Transform t)
    {
        for (var i = 0; i < 3; i++) Shapes.Box(t, "Mast Section", WorldPalette.MachineYellow, new(1.6f, 1.6f, 6), new(2.2f * i, 0.8f, 0));
    }
}
