using System.Numerics;
using Buildtown.Engine;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The town's buildings, three kinds in several colours: houses under hipped roofs, shops with a glazed
/// front and an awning, and flats with a flat roof behind a parapet; all with framed windows and a door.</summary>
internal static class TownBuildings
{
    /// <summary>A building of a random kind and size on the lot at <paramref name="at"/>, its front turned to <paramref name="facing"/> degrees.</summary>
    public static void Any(Transform block, Vector3 at, float facing, Random random)
    {
        var width = 9f + random.Next(4) * 2;
        var wall = WorldPalette.Walls[random.Next(WorldPalette.Walls.Length)];
        var building = new SceneObject("Building", block);
        building.Transform.LocalPosition = at;
        building.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        var t = building.Transform;
        switch (random.Next(3))
        {
            case 0:
                var height = 4f + random.Next(3) * 3;
                Body(t, wall, width, height, shopFront: false);
                Shapes.Roof(t, "Roof", WorldPalette.Roofs[random.Next(WorldPalette.Roofs.Length)], width, width, 2.5f + width / 6, new Vector3(0, height, 0));
                Shapes.Box(t, "Eaves", WorldPalette.Trim, new Vector3(width + 0.5f, 0.25f, width + 0.5f), new Vector3(0, height - 0.05f, 0));
                break;
            case 1:
                var shop = 4f + random.Next(2) * 3;
                Body(t, wall, width, shop, shopFront: true);
                Shapes.Box(t, "Awning", WorldPalette.Awnings[random.Next(WorldPalette.Awnings.Length)],
                    new Vector3(width * 0.8f, 0.12f, 1.6f), new Vector3(0, 2.9f, width / 2 + 0.8f)).Transform.LocalEulerAngles = new Vector3(-12, 0, 0);
                Parapet(t, width, shop);
                break;
            default:
                var flats = 10f + random.Next(3) * 3;
                Body(t, wall, width, flats, shopFront: false);
                Parapet(t, width, flats);
                Shapes.Box(t, "Roof Box", WorldPalette.Concrete, new Vector3(2.5f, 1.6f, 2.5f), new Vector3(width / 5, flats + 0.8f, -width / 6));
                break;
        }
    }

    private static void Body(Transform building, Engine.Rendering.Material wall, float width, float height, bool shopFront)
    {
        Shapes.SolidBox(building, "House", wall, new Vector3(width, height, width), new Vector3(0, height / 2, 0));
        // A plinth of darker stone along the foot of the walls.
        Shapes.Box(building, "Plinth", WorldPalette.Plinth, new Vector3(width + 0.08f, 0.6f, width + 0.08f), new Vector3(0, 0.3f, 0));
        Town.Use(Shapes.Box(building, "Window Frames", WorldPalette.Trim, Vector3.One, Vector3.Zero), TownMeshes.WindowFrames(width, height, shopFront));
        Town.Use(Shapes.Box(building, "Window Panes", WorldPalette.WindowGlass, Vector3.One, Vector3.Zero), TownMeshes.WindowPanes(width, height, shopFront));
    }

    /// <summary>The low wall round a flat roof.</summary>
    private static void Parapet(Transform building, float width, float height) =>
        Town.Use(Shapes.Box(building, "Parapet", WorldPalette.Trim, Vector3.One, new Vector3(0, height, 0)),
            TownMeshes.Parapet(width));
}
