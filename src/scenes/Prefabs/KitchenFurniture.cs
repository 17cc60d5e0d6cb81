/*
 * Draws the kitchen's furniture from boxes and cylinders directly under the transform it is given,
 * one method per item. The style picks both the shape and, through the helpers of FurnitureParts,
 * the material: 0 to 2 are designs, and -1 takes the plain material with one of the existing
 * shapes. Base and wall units also take a length and divide it into doors in the same way, so they
 * line up when both get the same length and the same centre. Heights are measured from the floor,
 * and many pieces rest on a height set by another line.
 */
using System.Numerics;
using Buildtown.Engine;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The kitchen's furniture, each on the floor at its holder's origin and facing +Z; style -1 is plain.</summary>
public static class KitchenFurniture
{
    /// <summary>A fridge: tall with a freezer door, side by side, or a rounded retro one.</summary>
    public static void Fridge(Transform t, int style)
    {
        var enamel = Enamel(style);
        var width = style == 1 ? 1.1f : 0.75f;
        // The retro fridge shares only the width and enamel with the others, so it is finished
        // here and returns early.
        if (style == 2)
        {
            // The body runs from 0.1 to 1.6: the gap below is for the legs, and the top is where
            // the lying cylinder is centred. Its radius of 0.35 is half the depth, so it rounds
            // the top off from front to back.
            Shapes.Box(t, "Fridge Body", enamel, new Vector3(width, 1.5f, 0.7f), new Vector3(0, 0.85f, 0));
            Shapes.Cylinder(t, "Fridge Top", enamel, 0.35f, width, new Vector3(0, 1.6f, 0), new Vector3(0, 0, 90)).Transform.LocalScale = new Vector3(0.7f, width / 2, 0.7f);
            Handle(t, RoomPalette.Metals[0], new Vector3(width / 2 - 0.1f, 1.1f, 0.36f), bar: true);
            // The 1 asks Legs for round legs; it is not the fridge's own style, which is 2 here.
            Legs(t, RoomPalette.Metals[0], width, 0.7f, 0.1f, 1, 0.03f);
            return;
        }
        Shapes.Box(t, "Fridge Body", enamel, new Vector3(width, 1.9f, 0.7f), new Vector3(0, 0.95f, 0));
        if (style == 1)
        {
            // The front is at z 0.35 and the seam is 0.01 thick, so centring it at 0.355 lays it
            // on the surface instead of inside it.
            Shapes.Box(t, "Door Seam", WorldPalette.Steel, new Vector3(0.015f, 1.8f, 0.01f), new Vector3(0, 0.95f, 0.355f));
            foreach (var x in new[] { -0.08f, 0.08f }) Handle(t, RoomPalette.Metals[0], new Vector3(x, 1.1f, 0.37f), bar: true);
            Shapes.Box(t, "Water Dispenser", RoomPalette.Screen, new Vector3(0.2f, 0.3f, 0.01f), new Vector3(-0.3f, 1.2f, 0.36f));
            return;
        }
        // Styles -1 and 0 get here. The seam at 1.35 parts the freezer above from the fridge
        // below, with one handle on either side of it.
        Shapes.Box(t, "Door Seam", WorldPalette.Steel, new Vector3(width - 0.04f, 0.015f, 0.01f), new Vector3(0, 1.35f, 0.355f));
        Handle(t, RoomPalette.Metals[0], new Vector3(width / 2 - 0.1f, 1.6f, 0.37f), bar: true);
        Handle(t, RoomPalette.Metals[0], new Vector3(width / 2 - 0.1f, 1.0f, 0.37f), bar: true);
    }

    /// <summary>Base units with a worktop, a sink and a cooker; the fronts are wood, painted or two-tone.</summary>
    public static void BaseUnits(Transform t, int style, float length)
    {
        var front = style == 2 ? RoomPalette.Fabrics[1] : Wood(style);
        // Plain for -1 and metal for 1; styles 0 and 2 share the enamel.
        var top = style < 0 ? RoomPalette.Plain : style == 1 ? RoomPalette.Metals[2] : RoomPalette.Enamels[0];
        Shapes.Box(t, "Base Units", front, new Vector3(length, 0.86f, 0.6f), new Vector3(0, 0.45f, 0));
        // The units end at 0.88, where the worktop begins. It is flush with them at the back and
        // stands 0.04 out at the front.
        Shapes.Box(t, "Worktop", top, new Vector3(length + 0.04f, 0.05f, 0.64f), new Vector3(0, 0.905f, 0.02f));
        Shapes.Box(t, "Plinth", WorldPalette.Steel, new Vector3(length, 0.08f, 0.55f), new Vector3(0, 0.04f, -0.02f));
        // The cast rounds down, so doors are stretched to fill the length: 2.5 gives 4 doors of
        // 0.625. A length under 0.6 gives no doors, and then neither loop runs, so nothing is
        // divided by zero.
        var doors = (int)(length / 0.6f);
        // Starts at 1 because seams lie only between doors; with 4 doors over 2.5 they are at
        // -0.625, 0 and 0.625.
        for (var i = 1; i < doors; i++)
            Shapes.Box(t, "Door Seam", WorldPalette.Steel, new Vector3(0.012f, 0.72f, 0.01f), new Vector3(-length / 2 + i * length / doors, 0.5f, 0.305f));
        // The 0.8 puts each handle at four fifths of its door's width. Style 0 has knobs, the
        // others bars, plain included.
        for (var i = 0; i < doors; i++)
            Handle(t, Metal(style), new Vector3(-length / 2 + (i + 0.8f) * length / doors, 0.72f, 0.32f), bar: style != 0);
        // The sink sits a quarter of the length left of the centre and the hob a quarter to the
        // right. Their half widths add up to 0.55, so they keep apart only if the length is over
        // 1.1.
        Shapes.Box(t, "Sink", RoomPalette.Metals[0], new Vector3(0.5f, 0.02f, 0.4f), new Vector3(-length / 4, 0.935f, 0.02f));
        Shapes.Cylinder(t, "Tap", RoomPalette.Metals[0], 0.02f, 0.3f, new Vector3(-length / 4, 1.05f, -0.22f));
        Shapes.Box(t, "Hob", RoomPalette.Screen, new Vector3(0.6f, 0.02f, 0.5f), new Vector3(length / 4, 0.935f, 0.02f));
        // Offsets from the hob's centre, which is why the hob's own x and z are added again below.
        foreach (var (x, z) in new[] { (-0.15f, -0.12f), (0.15f, -0.12f), (-0.15f, 0.12f), (0.15f, 0.12f) })
            Shapes.Cylinder(t, "Burner", WorldPalette.Steel, 0.08f, 0.01f, new Vector3(length / 4 + x, 0.95f, 0.02f + z));
        Shapes.Box(t, "Oven Door", RoomPalette.Screen, new Vector3(0.56f, 0.45f, 0.01f), new Vector3(length / 4, 0.45f, 0.305f));
    }

    /// <summary>Wall units above the base units: closed, with glass doors, or open shelves.</summary>
    public static void WallUnits(Transform t, int style, float length)
    {
        var wood = Wood(style);
        if (style == 2)
        {
            // Shelves at 1.55, 1.90 and 2.25. The jars stand on the lower two in turn: a shelf's
            // top is 0.02 above its centre, and half a jar is 0.1, hence 1.67. Their spacing is
            // fixed, with the last one 2.4 from the left end, so a shorter shelf would not hold
            // them all.
            for (var s = 0; s < 3; s++) Shapes.Box(t, "Open Shelf", wood, new Vector3(length, 0.04f, 0.32f), new Vector3(0, 1.55f + 0.35f * s, 0));
            for (var i = 0; i < 5; i++) Shapes.Cylinder(t, "Jar", RoomPalette.Enamels[i % 3], 0.07f, 0.2f, new Vector3(-length / 2 + 0.4f + i * 0.5f, 1.67f + 0.35f * (i % 2), 0));
            return;
        }
        Shapes.Box(t, "Wall Units", wood, new Vector3(length, 0.7f, 0.35f), new Vector3(0, 1.85f, 0));
        var doors = (int)(length / 0.6f);
        for (var i = 0; i < doors; i++)
        {
            // The middle of door i, from which the glass and the knob are placed. The glass is
            // 0.14 narrower than the door, leaving a frame of 0.07 at each side.
            var x = -length / 2 + (i + 0.5f) * length / doors;
            if (style == 1) Shapes.Box(t, "Glass Door", RoomPalette.Glass, new Vector3(length / doors - 0.14f, 0.5f, 0.01f), new Vector3(x, 1.85f, 0.18f));
            Handle(t, Metal(style), new Vector3(x + length / doors * 0.35f, 1.65f, 0.19f), bar: false);
        }
        // Uses the same quarter of the length as the hob in BaseUnits, so it hangs above it when
        // both units have the same length.
        Shapes.Box(t, "Extractor Hood", RoomPalette.Metals[0], new Vector3(0.7f, 0.15f, 0.5f), new Vector3(length / 4, 1.45f, 0.05f));
    }

    /// <summary>A kitchen table: rectangular on four legs, round on a pedestal, or a long trestle.</summary>
    public static void Table(Transform t, int style)
    {
        var wood = Wood(style);
        switch (style)
        {
            case 1:
                Shapes.Cylinder(t, "Round Top", wood, 0.6f, 0.05f, new Vector3(0, 0.76f, 0));
                Shapes.Cylinder(t, "Pedestal", wood, 0.07f, 0.72f, new Vector3(0, 0.38f, 0));
                Shapes.Cylinder(t, "Base", wood, 0.32f, 0.04f, new Vector3(0, 0.02f, 0));
                break;
            case 2:
                Shapes.Box(t, "Trestle Top", wood, new Vector3(1.8f, 0.06f, 0.8f), new Vector3(0, 0.76f, 0));
                foreach (var x in new[] { -0.7f, 0.7f })
                {
                    Shapes.Box(t, "Trestle", wood, new Vector3(0.08f, 0.72f, 0.6f), new Vector3(x, 0.37f, 0));
                    Shapes.Box(t, "Trestle Foot", wood, new Vector3(0.12f, 0.06f, 0.75f), new Vector3(x, 0.03f, 0));
                }
                break;
            // Styles 0 and -1 share this table; Legs gives square legs for both.
            default:
                Shapes.Box(t, "Table Top", wood, new Vector3(1.4f, 0.05f, 0.85f), new Vector3(0, 0.76f, 0));
                Legs(t, wood, 1.4f, 0.85f, 0.74f, style);
                break;
        }
        // One bowl fits all three tables because their tops are centred at 0.76. Math.Max turns
        // style -1 into 0, so the bowl is coloured even on a plain table.
        Shapes.Cylinder(t, "Fruit Bowl", Enamel(Math.Max(style, 0)), 0.15f, 0.08f, new Vector3(0, 0.82f, 0));
    }

    /// <summary>Four chairs around a table: ladder backs, round stools with backs, or upholstered seats.</summary>
    public static void Chairs(Transform t, int style)
    {
        // A chair's back is at its local -Z. The two at z 0.7 are turned by 180 degrees so that
        // their backs also point away from the table.
        foreach (var (x, z, yaw) in new[] { (-0.55f, 0.7f, 180f), (0.55f, 0.7f, 180f), (-0.55f, -0.7f, 0f), (0.55f, -0.7f, 0f) })
        {
            var chair = Holder(t, "Chair", new Vector3(x, 0, z), yaw).Transform;
            var wood = Wood(style);
            Shapes.Box(chair, "Seat", style == 2 ? RoomPalette.Fabrics[1] : wood, new Vector3(0.42f, 0.06f, 0.42f), new Vector3(0, 0.46f, 0));
            // Only style 1 has round legs; the others, -1 included, pass 0 for square ones.
            Legs(chair, wood, 0.42f, 0.42f, 0.44f, style == 1 ? 1 : 0, 0.035f);
            // Three rungs at 0.62, 0.77 and 0.92 for style 0; the plain chair takes the solid back
            // with styles 1 and 2.
            if (style == 0)
                for (var r = 0; r < 3; r++) Shapes.Box(chair, "Back Rung", wood, new Vector3(0.4f, 0.05f, 0.03f), new Vector3(0, 0.62f + 0.15f * r, -0.2f));
            else Shapes.Box(chair, "Back", style == 2 ? RoomPalette.Fabrics[1] : wood, new Vector3(0.42f, 0.4f, 0.05f), new Vector3(0, 0.75f, -0.2f));
            foreach (var side in new[] { -0.19f, 0.19f }) Shapes.Box(chair, "Back Post", wood, new Vector3(0.04f, 0.5f, 0.04f), new Vector3(side, 0.72f, -0.2f));
        }
    }
}
