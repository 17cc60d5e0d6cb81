/*
 * Fills a drawing room by data: it adds the room component to the given root, lists each
 * furnishing category as a Furnishing row, and hands the rows to RoomBuilder. A row joins a model
 * maker, a place and a button colour to two callbacks, one storing the built objects in the
 * component's fields and one passing on the player's choice. The component is therefore the state
 * shared by the rows, the builder and the caller, which receives it back.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.House;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.GamePlay;

/// <summary>Level 9's drawing room, seen from behind the house: the sofa under a painting on the far wall, the
/// television on the inner wall, the sideboard, a minibar fridge, and the doll.</summary>
internal static class DrawingRoomContent
{
    public static drawingroom Build(SceneObject root)
    {
        // The component has to exist before the rows, because their lambdas capture it and
        // delegates such as room.sofaChange bind to this very instance.
        var room = root.AddComponent<drawingroom>();
        var frame = RoomBuilder.Frame(root, 180);
        var size = RoomBuilder.Size;
        // Shared by the Window and Curtains rows so that the two move together: the curtains take
        // 0.08 off X and hang at 5.75, just on the room's side of the window at 5.83.
        var window = new Vector3(5.83f, 0, -1.0f);
        // The flag after the yaw and the second callback argument belong together: the sofa,
        // walls, window and floor set it and store d in a default field, while the other rows pass
        // false and discard it. When a row's flag changes, its callback must change too. Swatches
        // such as RoomPalette.RugBorders[s] are indexed by style number, so those palettes need an
        // entry for each style offered.
        Furnishing[] rows =
        {
            new("Sofa", FurnishingIcon.Sofa, LivingFurniture.Sofa, new(-0.5f, 0.2f, -3.6f), 0, true, Fabric,
                (v, d) => { room.sofa = v; room.defaultsofa = d; }, room.sofaChange),
            new("Table", FurnishingIcon.Table, LivingFurniture.CoffeeTable, new(-0.5f, 0.2f, -1.8f), 0, false, Wood,
                (v, _) => room.table = v, room.tableChange),
            new("Mat", FurnishingIcon.Carpet, (t, s) => RoomFinishes.Rug(t, s, new Vector2(3.2f, 2.2f)), new(-0.5f, 0.2f, -1.9f), 0, false,
                s => RoomPalette.RugBorders[s], (v, _) => room.mat = v, room.matChange),
            new("TV Cabinet", FurnishingIcon.TvCabinet, LivingFurniture.TvUnit, new(-5.5f, 0.2f, -1.2f), 90, false, Wood,
                (v, _) => room.lcdcabinet = v, room.lcdcabinetChange),
            new("Cabinet", FurnishingIcon.LowerCabinet, LivingFurniture.Sideboard, new(3.6f, 0.2f, -4.05f), 0, false, Wood,
                (v, _) => room.lowercabinet = v, room.lowercabinetChange),
            new("Painting", FurnishingIcon.Painting, RoomFinishes.Painting, new(-0.5f, 0.2f, -4.32f), 0, false, s => RoomPalette.Canvases[s],
                (v, _) => room.painting = v, room.paintingChange),
            new("Walls", FurnishingIcon.Wall, (t, s) => RoomFinishes.Walls(t, s, size), Vector3.Zero, 0, true, s => RoomPalette.WallPaints[s],
                (v, d) => { room.walls = v; room.defaultWall = d; }, room.wallChange),
            new("Curtains", FurnishingIcon.Curtain, RoomFinishes.Curtains, window - new Vector3(0.08f, 0, 0), -90, false, Fabric,
                (v, _) => room.curtains = v, room.curtainsChange),
            new("Window", FurnishingIcon.Window, RoomFinishes.Window, window, -90, true, Wood,
                (v, d) => { room.windows = v; room.defaultwindow = d; }, room.windowsChange),
            new("Floor", FurnishingIcon.Floor, (t, s) => RoomFinishes.Floor(t, s, size), new(0, 0.2f, 0), 0, true, s => RoomPalette.Floors[s],
                (v, d) => { room.floor = v; room.defaultFloor = d; }, room.floorChange),
            new("Fan", FurnishingIcon.Fan, (t, s) => BedroomContent.Turning(RoomFinishes.Fan(t, s, size.Y)), new(-0.5f, 0.2f, -1.4f), 0, false, Metal,
                (v, _) => room.fans = v, room.fansChange),
            new("Minibar", FurnishingIcon.Fridge, KitchenFurniture.Fridge, new(-5.2f, 0.2f, -3.7f), 90, false, Enamel,
                (v, _) => room.fridge = v, room.fridgeChange),
        };
        RoomBuilder.Build(root, frame, room, "Drawing Room", rows, room.next, room.back);
        // Placed in the same frame as the rows, at the sideboard's X of 3.6 but 5.65 further
        // towards the open side (Z from -4.05 to 1.6).
        RoomBuilder.Doll(frame, new Vector3(3.6f, 0.2f, 1.6f));
        return room;
    }
}
