/*
 * Furnishes level 8's kitchen from one table of rows, each giving a piece's name, icon, maker,
 * place, turn and style colours, plus the link to its field and change handler on the kitchen
 * component. RoomBuilder turns the table into the room and its controls, and the doll is added
 * last. InteriorLevels runs this before it collects the room's wall finishes for the cut-away.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.House;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.GamePlay;

/// <summary>Level 8's kitchen: units along the back wall with the fridge, the table and chairs in the middle, the
/// window in the outer wall, and the doll.</summary>
internal static class KitchenContent
{
    public static kitchen Build(SceneObject root)
    {
        // The component must exist before the table, because the rows bind its change methods and
        // their setters capture it.
        var room = root.AddComponent<kitchen>();
        var frame = RoomBuilder.Frame(root, 0);
        var size = RoomBuilder.Size;
        // The window and curtains share this spot and the -90 turn; the curtains hang 0.08 nearer
        // the room's middle, at x = 5.75, so they don't coincide with the window.
        var window = new Vector3(5.83f, 0, -1.2f);
        // Rows flagged true also store a default object (d) beside the styles (v); rows flagged
        // false ignore it. Keep flag and setter in step when adding a row. The setters fill the
        // component's fields only when they are invoked, not while this table is built.
        Furnishing[] rows =
        {
            new("Fridge", FurnishingIcon.Fridge, KitchenFurniture.Fridge, new(1.6f, 0.2f, -3.95f), 0, false, Enamel,
                (v, _) => room.fridge = v, room.fridgeChange),
            new("Lower Cabinet", FurnishingIcon.LowerCabinet, (t, s) => KitchenFurniture.BaseUnits(t, s, 4.2f), new(-1.5f, 0.2f, -4.0f), 0, true, Wood,
                (v, d) => { room.lowercabinet = v; room.defaultlowerCabinet = d; }, room.lowercabinetChange),
            new("Walls", FurnishingIcon.Wall, (t, s) => RoomFinishes.Walls(t, s, size), Vector3.Zero, 0, true, s => RoomPalette.WallPaints[s],
                (v, d) => { room.walls = v; room.defaultWall = d; }, room.wallChange),
            new("Upper Cabinet", FurnishingIcon.UpperCabinet, (t, s) => KitchenFurniture.WallUnits(t, s, 4.2f), new(-1.5f, 0.2f, -4.15f), 0, true, Wood,
                (v, d) => { room.uppercabinet = v; room.defaultuppercabinet = d; }, room.uppercabinetChange),
            new("Fan", FurnishingIcon.Fan, (t, s) => BedroomContent.Turning(RoomFinishes.Fan(t, s, size.Y)), new(0.5f, 0.2f, 0.4f), 0, false, Metal,
                (v, _) => room.fans = v, room.fansChange),
            new("Curtains", FurnishingIcon.Curtain, RoomFinishes.Curtains, window - new Vector3(0.08f, 0, 0), -90, false, Fabric,
                (v, _) => room.curtains = v, room.curtainsChange),
            new("Window", FurnishingIcon.Window, RoomFinishes.Window, window, -90, true, Wood,
                (v, d) => { room.windows = v; room.defaultwindow = d; }, room.windowsChange),
            new("Floor", FurnishingIcon.Floor, (t, s) => RoomFinishes.Floor(t, s, size), new(0, 0.2f, 0), 0, true, s => RoomPalette.Floors[s],
                (v, d) => { room.floor = v; room.defaultFloor = d; }, room.floorChange),
            new("Table", FurnishingIcon.Table, KitchenFurniture.Table, new(0.5f, 0.2f, 0.4f), 0, false, Wood,
                (v, _) => room.table = v, room.tableChange),
            new("Chairs", FurnishingIcon.Chair, KitchenFurniture.Chairs, new(0.5f, 0.2f, 0.4f), 0, false, Wood,
                (v, _) => room.chairs = v, room.chairsChange),
        };
        RoomBuilder.Build(root, frame, room, "Kitchen", rows, room.next, room.back);
        RoomBuilder.Doll(frame, new Vector3(4.3f, 0.2f, 1.8f));
        return room;
    }
}
