using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The static town: the ground, the road grid with kerbed pavements and markings, and blocks of houses, shops and
/// flats with street lamps, benches and trees. Large flat pieces are cut to about a block's size, since the window
/// works out distance fog per vertex.
/// </summary>
internal static class Town
{
    public static void Build()
    {
        var town = new SceneObject("Town");
        // The grass reaches 80 m or more beyond the outer blocks, in block-sized squares, over one collider.
        var squares = (int)MathF.Ceiling(((2 * WorldLayout.BlockReach + 1) * WorldLayout.BlockPitch + 160) / 2 / WorldLayout.BlockPitch - 0.5f);
        var extent = (2 * squares + 1) * WorldLayout.BlockPitch;
        var ground = new SceneObject("Ground", town.Transform);
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(extent, 1, extent);
        ground.AddComponent<BoxCollider>();
        WorldEdge.Build(town.Transform, extent);
        for (var x = -squares; x <= squares; x++)
            for (var z = -squares; z <= squares; z++)
                Shapes.Box(town.Transform, "Grass", WorldPalette.Grass, new Vector3(WorldLayout.BlockPitch, 0.1f, WorldLayout.BlockPitch),
                    new Vector3(x * WorldLayout.BlockPitch, -0.05f, z * WorldLayout.BlockPitch));
        TownStreets.Build(town.Transform);
        var random = new Random(7);
        for (var x = -WorldLayout.BlockReach; x <= WorldLayout.BlockReach; x++)
            for (var z = -WorldLayout.BlockReach; z <= WorldLayout.BlockReach; z++)
                if (!WorldLayout.IsReserved((x, z))) Block(town.Transform, WorldLayout.Block((x, z)), random);
        Shapes.MarkStatic(town);
    }

    /// <summary>A block: a kerbed pavement, four to six buildings round its edge, lamps and benches, trees in the middle.</summary>
    private static void Block(Transform town, Vector3 centre, Random random)
    {
        var block = new SceneObject("Town Block", town);
        block.Transform.LocalPosition = centre;
        var size = WorldLayout.BlockSize;
        TownStreets.Pavement(block.Transform, size);
        var lots = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(0, -1), new Vector2(0, 1) };
        var buildings = 4 + random.Next(3);
        for (var i = 0; i < buildings; i++)
        {
            var at = new Vector3(lots[i].X * (size / 2 - 8), 0.15f, lots[i].Y * (size / 2 - 8));
            // Fronts face the street on the lot's side.
            var facing = lots[i].Y < 0 ? 180f : 0f;
            TownBuildings.Any(block.Transform, at, facing, random);
        }
        for (var i = 0; i < 3; i++)
            Tree(block.Transform, new Vector3(-8 + 8 * i, 0.15f, (float)(random.NextDouble() * 6 - 3)), random.Next(3));
        TownStreets.Furniture(block.Transform, size);
    }

    /// <summary>A tree: a trunk and a round crown.</summary>
    public static void Tree(Transform parent, Vector3 at) => Tree(parent, at, 0);

    /// <summary>A tree of one of three shapes: 0 round, 1 a fir, 2 a tall poplar.</summary>
    private static void Tree(Transform parent, Vector3 at, int shape)
    {
        var trunk = Shapes.Cylinder(parent, "Tree Trunk", WorldPalette.Wood, 0.25f, 2.4f, at + new Vector3(0, 1.2f, 0));
        Use(trunk, TownMeshes.Trunk);
        switch (shape)
        {
            case 1:
                Use(Shapes.Cone(parent, "Tree Crown", WorldPalette.LeavesDark, 2f, 3.2f, at + new Vector3(0, 1.6f, 0)), TownMeshes.Fir);
                Use(Shapes.Cone(parent, "Tree Crown", WorldPalette.LeavesDark, 1.5f, 2.8f, at + new Vector3(0, 3.4f, 0)), TownMeshes.Fir);
                break;
            case 2:
                var poplar = Shapes.Sphere(parent, "Tree Crown", WorldPalette.LeavesLight, 1.3f, at + new Vector3(0, 4.4f, 0));
                poplar.Transform.LocalScale = new Vector3(2.4f, 5.6f, 2.4f);
                Use(poplar, TownMeshes.Crown);
                break;
            default:
                Use(Shapes.Sphere(parent, "Tree Crown", WorldPalette.Leaves, 1.8f, at + new Vector3(0, 3.6f, 0)), TownMeshes.Crown);
                break;
        }
    }

    /// <summary>Draws <paramref name="shape"/> with <paramref name="mesh"/> instead of its built-in one.</summary>
    public static SceneObject Use(SceneObject shape, Mesh mesh)
    {
        shape.GetComponent<MeshRenderer>()!.Mesh = mesh;
        return shape;
    }
}
