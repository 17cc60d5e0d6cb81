/*
 * Assembles the bedroom level on a given root: a bedroom component holds the state, a table of
 * Furnishing rows describes what can be chosen, and RoomBuilder turns that table into the room and
 * its picker tabs. Each row ties a builder, a place and a colour lookup to the bedroom field that
 * stores the results and to the method that changes the choice. The tabs that come back are then
 * handed, with the room, to the ImageShake hint.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.House;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.GamePlay;

/// <summary>Level 7's bedroom: its ten categories with the picker's tabs in the order the hint's buttons go (bed,
/// walls, curtains, dressing table, side table, floor, mat, fans, cabinet, windows), the doll and the hint.</summary>
internal static class BedroomContent
{
    public static bedroom Build(SceneObject root)
    {
        // Added first because the rows below capture this instance in their lambdas and bind its
        // change methods.
        var room = root.AddComponent<bedroom>();
        var frame = RoomBuilder.Frame(root, 0);
        var size = RoomBuilder.Size;
        // Shared by the Curtains and Window rows so that they stay aligned; the curtains hang 0.08
        // further in, at x = -5.75.
        var window = new Vector3(-5.83f, 0, -1.2f);
        // Creating the rows builds nothing yet: the lambdas only run when called. Builders take
        // (t, s), so those needing a size, such as Walls, Floor, Mat and Fan, are wrapped to add
        // it, and s also indexes the palettes. The rows marked true are exactly those whose store
        // lambda keeps d in a default field; the others discard it. Keep the two in step when
        // adding a row.
        Furnishing[] rows =
        {
            new("Bed", FurnishingIcon.Bed, BedroomFurniture.Bed, new(-1.6f, 0.2f, -3.2f), 0, true, Fabric,
                (v, d) => { room.bedrooms = v; room.defaultBed = d; }, room.BedRoomChange),
            new("Walls", FurnishingIcon.Wall, (t, s) => RoomFinishes.Walls(t, s, size), Vector3.Zero, 0, true, s => RoomPalette.WallPaints[s],
                (v, d) => { room.walls = v; room.defaultWall = d; }, room.wallChange),
            new("Curtains", FurnishingIcon.Curtain, RoomFinishes.Curtains, window + new Vector3(0.08f, 0, 0), 90, false, Fabric,
                (v, _) => room.curtains = v, room.curtainsChange),
            new("Dressing Table", FurnishingIcon.DressingTable, BedroomFurniture.DressingTable, new(5.5f, 0.2f, -1.2f), -90, false, Wood,
                (v, _) => room.dressingtable = v, room.dressingtableChange),
            new("Side Table", FurnishingIcon.SideTable, BedroomFurniture.SideTable, new(0.1f, 0.2f, -3.95f), 0, false, Wood,
                (v, _) => room.sidestable = v, room.sidestableChange),
            new("Floor", FurnishingIcon.Floor, (t, s) => RoomFinishes.Floor(t, s, size), new(0, 0.2f, 0), 0, true, s => RoomPalette.Floors[s],
                (v, d) => { room.floor = v; room.defaultFloor = d; }, room.floorChange),
            new("Mat", FurnishingIcon.Carpet, (t, s) => RoomFinishes.Rug(t, s, new Vector2(2.6f, 1.6f)), new(-1.6f, 0.2f, -0.9f), 0, false,
                s => RoomPalette.RugBorders[s], (v, _) => room.mat = v, room.matChange),
            new("Fan", FurnishingIcon.Fan, (t, s) => Turning(RoomFinishes.Fan(t, s, size.Y)), new(-1.2f, 0.2f, -0.6f), 0, false, Metal,
                (v, _) => room.fans = v, room.fansChange),
            new("Cabinet", FurnishingIcon.Wardrobe, BedroomFurniture.Wardrobe, new(3.6f, 0.2f, -3.95f), 0, true, Wood,
                (v, d) => { room.cabinet = v; room.defaultCabinet = d; }, room.cabinetChange),
            new("Window", FurnishingIcon.Window, RoomFinishes.Window, window, 90, true, Wood,
                (v, d) => { room.windows = v; room.defaultwindow = d; }, room.windowsChange),
        };
        // Has to come before the hint, which needs the tabs returned here.
        var tabs = RoomBuilder.Build(root, frame, room, "Bedroom", rows, room.next, null);
        RoomBuilder.Doll(frame, new Vector3(-4.4f, 0.2f, 1.4f));
        var hint = root.AddComponent<ImageShake>();
        hint.b = room;
        hint.btns = tabs;
        return room;
    }

    /// <summary>Sets a fan's rotor turning about its upright axis.</summary>
    public static void Turning(SceneObject rotor)
    {
        // The mover goes on the object passed in, so that whole object turns; pass the rotor
        // alone, not a parent holding fixed parts.
        var mover = rotor.AddComponent<Game.Machines.WheelMover>();
        mover.Y = true;
        mover.turnSpeed = 6;
    }
}
