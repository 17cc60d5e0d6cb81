using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Unseen walls round the town that hold vehicles and loose loads on the ground: without them a machine driven far
/// enough leaves the ground's collider and falls for ever. They stand well inside the ground's edge, so that what a
/// crane or an excavator swings over them still lands on the ground.
/// </summary>
internal static class WorldEdge
{
    /// <summary>How far inside the ground's edge the walls stand: more than any machine reaches over them.</summary>
    private const float Margin = 40;

    private const float Height = 40;
    // Thick enough that nothing the game moves crosses one within a physics substep.
    private const float Thickness = 4;

    /// <summary>Builds the walls under <paramref name="town"/> for a square ground <paramref name="groundExtent"/> across,
    /// centred on the origin with its top at 0.</summary>
    public static void Build(Transform town, float groundExtent)
    {
        var edge = new SceneObject("World Edge", town);
        var inner = groundExtent / 2 - Margin;
        var offset = inner + Thickness / 2;
        var length = 2 * offset + Thickness;
        foreach (var side in new[] { -1f, 1f })
        {
            Wall(edge.Transform, new Vector3(side * offset, Height / 2, 0), new Vector3(Thickness, Height, length));
            Wall(edge.Transform, new Vector3(0, Height / 2, side * offset), new Vector3(length, Height, Thickness));
        }
    }

    private static void Wall(Transform edge, Vector3 at, Vector3 size)
    {
        var wall = new SceneObject("Edge Wall", edge);
        wall.Transform.LocalPosition = at;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
