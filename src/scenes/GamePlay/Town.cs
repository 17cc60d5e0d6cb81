using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The static town: the ground, the road grid with pavements and markings, and blocks of houses and trees.</summary>
internal static class Town
{
    public static void Build()
    {
        var town = new SceneObject("Town");
        var extent = (2 * WorldLayout.BlockReach + 1) * WorldLayout.BlockPitch + 160;
        var ground = Shapes.Box(town.Transform, "Ground", WorldPalette.Grass, new Vector3(extent, 1, extent), new Vector3(0, -0.5f, 0));
        ground.AddComponent<BoxCollider>();
        Roads(town.Transform);
        var random = new Random(7);
        for (var x = -WorldLayout.BlockReach; x <= WorldLayout.BlockReach; x++)
            for (var z = -WorldLayout.BlockReach; z <= WorldLayout.BlockReach; z++)
                if (!WorldLayout.IsReserved((x, z))) Block(town.Transform, WorldLayout.Block((x, z)), random);
        Shapes.MarkStatic(town);
    }

    private static void Roads(Transform town)
    {
        var reach = WorldLayout.BlockReach + 0.5f;
        var length = 2 * reach * WorldLayout.BlockPitch + WorldLayout.BlockPitch - WorldLayout.BlockSize;
        var roadWidth = WorldLayout.BlockPitch - WorldLayout.BlockSize;
        for (var i = -WorldLayout.BlockReach - 1; i <= WorldLayout.BlockReach; i++)
        {
            var line = (i + 0.5f) * WorldLayout.BlockPitch;
            Shapes.Box(town, "Road", WorldPalette.Asphalt, new Vector3(roadWidth, 0.04f, length), new Vector3(line, 0.02f, 0));
            Shapes.Box(town, "Road", WorldPalette.Asphalt, new Vector3(length, 0.04f, roadWidth), new Vector3(0, 0.021f, line));
            Shapes.Box(town, "Centre Line", WorldPalette.Marking, new Vector3(0.2f, 0.05f, length), new Vector3(line, 0.025f, 0));
            Shapes.Box(town, "Centre Line", WorldPalette.Marking, new Vector3(length, 0.05f, 0.2f), new Vector3(0, 0.026f, line));
        }
    }

    /// <summary>A block: a pavement, four to six houses round its edge, trees in the middle.</summary>
    private static void Block(Transform town, Vector3 centre, Random random)
    {
        var block = new SceneObject("Town Block", town);
        block.Transform.LocalPosition = centre;
        var size = WorldLayout.BlockSize;
        Shapes.Box(block.Transform, "Pavement", WorldPalette.Pavement, new Vector3(size, 0.15f, size), new Vector3(0, 0.075f, 0));
        var lots = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(0, -1), new Vector2(0, 1) };
        var houses = 4 + random.Next(3);
        for (var i = 0; i < houses; i++)
        {
            var width = 9f + random.Next(4) * 2;
            var height = 4f + random.Next(5) * 3;
            var at = new Vector3(lots[i].X * (size / 2 - 8), 0, lots[i].Y * (size / 2 - 8));
            var house = Shapes.SolidBox(block.Transform, "House", WorldPalette.Walls[random.Next(WorldPalette.Walls.Length)],
                new Vector3(width, height, width), at + new Vector3(0, height / 2, 0));
            house.Transform.LocalEulerAngles = new Vector3(0, random.Next(2) * 90, 0);
            Shapes.Roof(block.Transform, "Roof", WorldPalette.Roof, width, width, 2.5f + width / 6, at + new Vector3(0, height, 0));
        }
        for (var i = 0; i < 3; i++) Tree(block.Transform, new Vector3(-8 + 8 * i, 0, (float)(random.NextDouble() * 6 - 3)));
    }

    /// <summary>A tree: a trunk and a round crown.</summary>
    public static void Tree(Transform parent, Vector3 at)
    {
        Shapes.Cylinder(parent, "Tree Trunk", WorldPalette.Wood, 0.25f, 2.4f, at + new Vector3(0, 1.2f, 0));
        Shapes.Sphere(parent, "Tree Crown", WorldPalette.Leaves, 1.8f, at + new Vector3(0, 3.6f, 0));
    }
}
