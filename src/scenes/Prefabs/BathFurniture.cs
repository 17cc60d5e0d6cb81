/*
 * Builds washroom pieces out of primitive boxes, cylinders and spheres parented to the transform
 * passed in, with positions measured from that transform's origin. A style number picks the shape
 * and the palette entries, and a switch's default branch also serves values it does not list, such
 * as -1. The methods do not call one another and keep no state; they share only the palette and
 * the material, leg and handle helpers imported from FurnitureParts. Parts are placed by their
 * centres, so a change to one height or depth usually means changing the parts that rest on it.
 */
using System.Numerics;
using Buildtown.Engine;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The washroom's fittings, each on the floor (or at its wall height) at its holder's origin and facing +Z.</summary>
public static class BathFurniture
{
    /// <summary>A toilet: close-coupled, wall-hung, or with a high cistern and a chain.</summary>
    public static void Toilet(Transform t, int style)
    {
        // Negative styles are clamped to 0 and style 1 also takes 0, so only style 2 or higher
        // passes its own number.
        var ceramic = Enamel(style == 1 ? 0 : Math.Max(style, 0));
        var seatHeight = style == 1 ? 0.45f : 0.4f;
        // Half the height is used as the centre, which puts the foot on the floor: at seat height
        // 0.4 the pedestal is 0.35 tall, centred at 0.175. Style 1 hangs on the wall and gets
        // none.
        if (style != 1) Shapes.Cylinder(t, "Pedestal", ceramic, 0.16f, seatHeight - 0.05f, new Vector3(0, (seatHeight - 0.05f) / 2, 0.05f));
        // Assigning the scale afterwards, with z larger than x, makes the round bowl an oval that
        // is longer from front to back; the seat below is stretched in the same way and must keep
        // matching it.
        Shapes.Cylinder(t, "Bowl", ceramic, 0.22f, 0.12f, new Vector3(0, seatHeight - 0.05f, 0.1f)).Transform.LocalScale = new Vector3(0.42f, 0.06f, 0.55f);
        Shapes.Cylinder(t, "Seat", style < 0 ? RoomPalette.Plain : RoomPalette.Woods[style == 2 ? 1 : 2], 0.22f, 0.03f, new Vector3(0, seatHeight + 0.03f, 0.1f)).Transform.LocalScale = new Vector3(0.44f, 0.015f, 0.56f);
        if (style == 2)
        {
            Shapes.Box(t, "High Cistern", ceramic, new Vector3(0.45f, 0.25f, 0.2f), new Vector3(0, 1.9f, -0.2f));
            // Runs from 0.4, the seat height of this style, to 1.8, just inside the cistern whose
            // underside is at 1.775.
            Shapes.Cylinder(t, "Flush Pipe", RoomPalette.Metals[1], 0.02f, 1.4f, new Vector3(0, 1.1f, -0.2f));
            Shapes.Cylinder(t, "Chain", RoomPalette.Metals[1], 0.008f, 0.5f, new Vector3(0.2f, 1.55f, -0.1f));
        }
        else Shapes.Box(t, "Cistern", ceramic, new Vector3(0.42f, 0.38f, 0.18f), new Vector3(0, seatHeight + 0.25f, -0.18f));
    }

    /// <summary>A wash basin: on a pedestal, a bowl on a stand, or a corner-free wide basin with two taps.</summary>
    public static void Basin(Transform t, int style)
    {
        var ceramic = Enamel(Math.Max(style, 0) == 1 ? 2 : 0);
        // Replaces the enamel chosen above, so a negative style gets the plain material on its
        // pedestal and basin.
        if (style < 0) ceramic = RoomPalette.Plain;
        switch (style)
        {
            case 1:
                Shapes.Box(t, "Stand", Wood(1), new Vector3(0.6f, 0.8f, 0.45f), new Vector3(0, 0.4f, 0));
                // The stand's top is at 0.8 and the bowl spans 0.8 to 0.94, so it rests exactly on
                // it.
                Shapes.Cylinder(t, "Bowl", ceramic, 0.2f, 0.14f, new Vector3(0, 0.87f, 0));
                break;
            case 2:
                Shapes.Box(t, "Wide Basin", ceramic, new Vector3(1.0f, 0.18f, 0.45f), new Vector3(0, 0.8f, 0));
                Shapes.Box(t, "Brackets", RoomPalette.Metals[0], new Vector3(0.9f, 0.05f, 0.3f), new Vector3(0, 0.68f, -0.05f));
                break;
            default:
                Shapes.Cylinder(t, "Pedestal", ceramic, 0.1f, 0.75f, new Vector3(0, 0.37f, -0.05f));
                Shapes.Box(t, "Basin", ceramic, new Vector3(0.6f, 0.16f, 0.45f), new Vector3(0, 0.82f, 0));
                break;
        }
        // The height has to follow the basins built above. The default basin ends at 0.82 + 0.08 =
        // 0.9, so the thin sheet centred there is half sunk and shows just above the rim.
        Shapes.Box(t, "Water", RoomPalette.Water, new Vector3(0.35f, 0.01f, 0.25f), new Vector3(0, style == 1 ? 0.93f : 0.9f, 0.02f));
        // The wide basin gets two taps, each 0.2 in from its ends; the others get one in the
        // middle.
        foreach (var x in style == 2 ? new[] { -0.3f, 0.3f } : new[] { 0f })
            Shapes.Cylinder(t, "Tap", RoomPalette.Metals[style == 2 ? 1 : 0], 0.02f, 0.2f, new Vector3(x, 1.0f, -0.18f));
    }

    /// <summary>A bath tub along the wall: built-in with a panel, clawfoot, or with a shower screen.</summary>
    public static void Bathtub(Transform t, int style)
    {
        var ceramic = Enamel(style == 1 ? 1 : 0);
        // Style 1 lifts the tub by 0.15 to make room for the feet. The water and the mixer add the
        // same 0.15, so the three offsets must change together.
        Shapes.Box(t, "Tub", ceramic, new Vector3(1.7f, 0.55f, 0.8f), new Vector3(0, style == 1 ? 0.45f : 0.3f, 0));
        Shapes.Box(t, "Bath Water", RoomPalette.Water, new Vector3(1.5f, 0.02f, 0.6f), new Vector3(0, style == 1 ? 0.7f : 0.55f, 0));
        if (style == 1)
            foreach (var (x, z) in new[] { (-0.7f, -0.3f), (0.7f, -0.3f), (-0.7f, 0.3f), (0.7f, 0.3f) })
                Shapes.Sphere(t, "Claw Foot", RoomPalette.Metals[1], 0.08f, new Vector3(x, 0.1f, z));
        // Thin along x, so the screen stands across the tub near the end opposite the mixer, from
        // 0.6 up to 2.0, just above the rim at 0.575.
        if (style == 2) Shapes.Box(t, "Shower Screen", RoomPalette.Glass, new Vector3(0.02f, 1.4f, 0.7f), new Vector3(0.6f, 1.3f, 0));
        if (style == 2) Shapes.Cylinder(t, "Shower Head", RoomPalette.Metals[0], 0.1f, 0.04f, new Vector3(0.5f, 2.0f, -0.3f));
        Shapes.Cylinder(t, "Mixer", Metal(style), 0.03f, 0.25f, new Vector3(-0.75f, style == 1 ? 0.85f : 0.7f, -0.3f));
    }

    /// <summary>A mirror on the wall above the basin: round, tall with a light, or with a shelf.</summary>
    public static void Mirror(Transform t, int style)
    {
        var frame = Metal(style);
        switch (style)
        {
            case 1:
                Shapes.Box(t, "Mirror Frame", frame, new Vector3(0.55f, 0.9f, 0.03f), new Vector3(0, 1.6f, 0));
                // The glass front lies at z 0.02 and the frame's at 0.015, so the glass stands
                // proud of the frame instead of being hidden in it.
                Shapes.Box(t, "Mirror", RoomPalette.Mirror, new Vector3(0.48f, 0.82f, 0.02f), new Vector3(0, 1.6f, 0.01f));
                Shapes.Box(t, "Mirror Light", RoomPalette.Linens[0], new Vector3(0.5f, 0.06f, 0.08f), new Vector3(0, 2.1f, 0.04f));
                break;
            case 2:
                Shapes.Box(t, "Mirror", RoomPalette.Mirror, new Vector3(0.8f, 0.6f, 0.02f), new Vector3(0, 1.65f, 0.01f));
                Shapes.Box(t, "Glass Shelf", RoomPalette.Glass, new Vector3(0.8f, 0.02f, 0.15f), new Vector3(0, 1.3f, 0.08f));
                // Stands on the shelf: its base is 1.36 - 0.05 = 1.31, the same as the shelf's
                // top.
                Shapes.Cylinder(t, "Tumbler", RoomPalette.Enamels[2], 0.04f, 0.1f, new Vector3(0.25f, 1.36f, 0.08f));
                break;
            default:
                // Turned 90 degrees about x so that the flat ends of the cylinder face the room.
                // The smaller glass disc leaves a ring of 0.04 visible.
                Shapes.Cylinder(t, "Mirror Frame", frame, 0.32f, 0.03f, new Vector3(0, 1.65f, 0), new Vector3(90, 0, 0));
                Shapes.Cylinder(t, "Mirror", RoomPalette.Mirror, 0.28f, 0.02f, new Vector3(0, 1.65f, 0.01f), new Vector3(90, 0, 0));
                break;
        }
    }

    /// <summary>A vanity unit under a basin, or any low cabinet: doors, drawers or open with towels.</summary>
    public static void Vanity(Transform t, int style)
    {
        var wood = Wood(style);
        Shapes.Box(t, "Vanity", wood, new Vector3(0.8f, 0.6f, 0.4f), new Vector3(0, 0.35f, 0));
        // The body is a closed box even in the open style, so the towels are pushed forward until
        // their front is at 0.25, past the body's face at 0.2.
        if (style == 2)
            for (var i = 0; i < 2; i++) Shapes.Box(t, "Towel", RoomPalette.Linens[i + 1], new Vector3(0.6f, 0.12f, 0.3f), new Vector3(0, 0.25f + 0.16f * i, 0.1f));
        else
            for (var i = 0; i < (style == 1 ? 3 : 2); i++)
                Handle(t, Metal(style), style == 1 ? new Vector3(0, 0.18f + 0.18f * i, 0.21f) : new Vector3(-0.1f + 0.2f * i, 0.5f, 0.21f), bar: style == 1);
        Legs(t, wood, 0.8f, 0.4f, 0.05f, 1, 0.03f);
    }

    /// <summary>A wall cabinet: a mirrored door, open shelves, or a tall slim cupboard.</summary>
    public static void WallCabinet(Transform t, int style)
    {
        var wood = Wood(style);
        var size = style == 2 ? new Vector3(0.4f, 1.0f, 0.25f) : new Vector3(0.6f, 0.6f, 0.2f);
        Shapes.Box(t, "Wall Cabinet", wood, size, new Vector3(0, 1.7f, 0));
        // The extra 0.005 is half the door's thickness, so its back lies on the cabinet's front
        // face. Style -1 gets no mirror.
        if (style == 0) Shapes.Box(t, "Mirror Door", RoomPalette.Mirror, new Vector3(size.X - 0.06f, size.Y - 0.06f, 0.01f), new Vector3(0, 1.7f, size.Z / 2 + 0.005f));
        if (style == 1)
            for (var i = 0; i < 3; i++) Shapes.Cylinder(t, "Bottle", RoomPalette.Enamels[i], 0.04f, 0.15f, new Vector3(-0.18f + 0.18f * i, 1.52f, 0.12f));
        // Measured from the size chosen above, so the handle stays 0.06 in from the right edge: x
        // is 0.24 on the wide cabinets and 0.14 on the slim one.
        Handle(t, Metal(style), new Vector3(size.X / 2 - 0.06f, 1.7f, size.Z / 2 + 0.02f), bar: style == 2);
    }

    /// <summary>A bathroom stool or side table: wooden, chrome, or a wicker laundry basket.</summary>
    public static void Stool(Transform t, int style)
    {
        if (style == 2)
        {
            Shapes.Cylinder(t, "Basket", RoomPalette.Fabrics[2], 0.22f, 0.55f, new Vector3(0, 0.28f, 0));
            Shapes.Cylinder(t, "Basket Lid", RoomPalette.Woods[0], 0.23f, 0.04f, new Vector3(0, 0.57f, 0));
            // The basket stands on its own base, so it leaves before the seat and legs are added.
            return;
        }
        var material = style == 1 ? RoomPalette.Metals[0] : Wood(style);
        Shapes.Cylinder(t, "Stool Seat", material, 0.2f, 0.05f, new Vector3(0, 0.5f, 0));
        // Legs of 0.48 end just inside the seat, whose underside is at 0.475.
        Legs(t, material, 0.3f, 0.3f, 0.48f, 1, 0.03f);
    }
}
