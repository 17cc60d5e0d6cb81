/*
 * Furnishes the washroom from a table. `Build` adds the `Washroom` component to the root,
 * describes each furnishing in one row, and hands the rows to `RoomBuilder.Build` together with
 * the frame and the component. A row joins a shape builder, a place and turn, a colour lookup, a
 * callback that stores what was built in the component's fields, and the component's own change
 * method.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.House;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.GamePlay;

/// <summary>Level 10's washroom, seen from behind the house: the bath, basin with its mirror and vanity, the toilet
/// and the cabinets along the far wall, a painting on the inner wall. It holds no doll.</summary>
internal static class WashroomContent
{
    public static Washroom Build(SceneObject root)
    {
        // The component has to exist before the table, since the rows' callbacks and change
        // methods are bound to this instance.
        var room = root.AddComponent<Washroom>();
        var frame = RoomBuilder.Frame(root, 180);
        var size = RoomBuilder.Size;
        // With the house 24 by 18 m and two rooms each way, a room reaches 6 m to either side of
        // its centre, so x = -5.83 is just inside one side wall; the painting hangs opposite at
        // 5.82.
        var window = new Vector3(-5.83f, 0, -1.0f);
        // In the rows flagged true the callback also keeps its second argument in a default field;
        // rows flagged false drop it, so change the flag and the callback together. Some field
        // names differ from the labels: the stool goes to `table`, the vanity to `lowercabinet`.
        Furnishing[] rows =
        {
            new("Toilet", FurnishingIcon.Toilet, BathFurniture.Toilet, new(3.4f, 0.2f, -3.95f), 0, true, Enamel,
                (v, d) => { room.commod = v; room.defaultcommod = d; }, room.commodChange),
            new("Basin", FurnishingIcon.Basin, BathFurniture.Basin, new(0.2f, 0.2f, -4.05f), 0, true, Enamel,
                (v, d) => { room.basin = v; room.defaultbasin = d; }, room.basinChange),
            new("Mirror", FurnishingIcon.Mirror, BathFurniture.Mirror, new(0.2f, 0.2f, -4.32f), 0, false, Metal,
                (v, _) => room.mirror = v, room.mirrorChange),
            new("Vanity", FurnishingIcon.LowerCabinet, BathFurniture.Vanity, new(1.5f, 0.2f, -4.1f), 0, false, Wood,
                (v, _) => room.lowercabinet = v, room.lowercabinetChange),
            new("Bathtub", FurnishingIcon.Bathtub, BathFurniture.Bathtub, new(-3.9f, 0.2f, -3.9f), 0, false, Enamel,
                (v, _) => room.bathtub = v, room.bathtubChange),
            new("Cabinet", FurnishingIcon.Wardrobe, BathFurniture.WallCabinet, new(5.0f, 0.2f, -4.25f), 0, false, Wood,
                (v, _) => room.cabinet = v, room.cabinetChange),
            new("Painting", FurnishingIcon.Painting, RoomFinishes.Painting, new(5.82f, 0.2f, -0.8f), -90, false, s => RoomPalette.Canvases[s],
                (v, _) => room.painting = v, room.paintingChange),
            new("Stool", FurnishingIcon.Table, BathFurniture.Stool, new(2.2f, 0.2f, -2.6f), 0, false, Wood,
                (v, _) => room.table = v, room.tableChange),
            new("Mat", FurnishingIcon.Carpet, (t, s) => RoomFinishes.Rug(t, s, new Vector2(1.5f, 0.9f)), new(-3.9f, 0.2f, -2.8f), 0, false,
                s => RoomPalette.RugBorders[s], (v, _) => room.mat = v, room.matChange),
            new("Walls", FurnishingIcon.Wall, (t, s) => RoomFinishes.Walls(t, s, size), Vector3.Zero, 0, true, s => RoomPalette.WallPaints[s],
                (v, d) => { room.walls = v; room.defaultWall = d; }, room.wallChange),
            new("Window", FurnishingIcon.Window, RoomFinishes.Window, window, 90, true, Wood,
                (v, d) => { room.windows = v; room.defaultwindow = d; }, room.windowsChange),
            new("Floor", FurnishingIcon.Floor, (t, s) => RoomFinishes.Floor(t, s, size), new(0, 0.2f, 0), 0, true, s => RoomPalette.Floors[s],
                (v, d) => { room.floor = v; room.defaultFloor = d; }, room.floorChange),
        };
        RoomBuilder.Build(root, frame, room, "Washroom", rows, null, room.back);
        return room;
    }
}
