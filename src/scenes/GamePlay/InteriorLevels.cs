using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Game.House;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The house levels 7 to 10: the four furnished rooms, each level's own stages (tree planting, the lift, the slab
/// stages), and the cut-away of the house's walls in the room views.
/// </summary>
internal static class InteriorLevels
{
    public static void Build(GameManager controller, LevelManager setUp, MeshRenderer[] houseWalls)
    {
        BedroomContent.Build(setUp.Levels[6]);
        KitchenContent.Build(setUp.Levels[7]);
        DrawingRoomContent.Build(setUp.Levels[8]);
        WashroomContent.Build(setUp.Levels[9]);
        Level7Content.Build(setUp);
        Level8Content.Build(controller, setUp);
        var levelNineView = Level9Content.Build(setUp);
        var roomWalls = setUp.Levels.Skip(6).SelectMany(WallFinishes);
        Cutaway(controller, houseWalls.Concat(roomWalls).ToArray(), levelNineView);
    }

    /// <summary>The renderers of a room's wall finishes (every style and the plain one), which stand just inside the
    /// house's walls and so give way with them.</summary>
    private static IEnumerable<MeshRenderer> WallFinishes(SceneObject levelRoot) =>
        levelRoot.Transform.Find("Room Frame")!.Children
            .Where(c => c.SceneObject.Name.StartsWith("Walls ") || c.SceneObject.Name == "Plain Walls")
            .SelectMany(c => c.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

    /// <summary>The house's walls give way to the six room cameras and level 9's camera.</summary>
    private static void Cutaway(GameManager controller, MeshRenderer[] houseWalls, SceneObject levelNineView)
    {
        var cutaway = new SceneObject("Room View Cutaway").AddComponent<WallCutaway>();
        cutaway.views = controller.cameras.Append(levelNineView).ToArray();
        var house = WorldLayout.House;
        cutaway.focus = CameraRigs.RoomFocus.Select(b => new Bounds(b.Center + house, b.Extents))
            .Append(new Bounds(house + WorldLayout.RoomCentres[2] + new Vector3(0, 1.6f, 0), new Vector3(5.8f, 1.6f, 4.3f))).ToArray();
        cutaway.over = new[] { controller.driveCamera!, controller.orbitCamera! };
        cutaway.walls = houseWalls;
    }
}
