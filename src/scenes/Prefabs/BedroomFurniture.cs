/*
 * Assembles bedroom pieces from primitive shapes under the given transform, with the head or back
 * of a piece towards -Z. Each method works alone and keeps no state: it takes materials for the
 * style from the FurnitureParts helpers, adds the body, then the details that depend on the style.
 * Style -1 falls into the default branches and drops some extras, such as the duvet and the
 * cornice. Sizes are literal and stacked by hand, so parts that touch have to be moved together.
 */
using System.Numerics;
using Buildtown.Engine;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The bedroom's furniture, each built on the floor at its holder's origin and facing +Z. Style 0 to 2 picks
/// the look of a variant; -1 is the plain piece that stands in an unfurnished room.</summary>
public static class BedroomFurniture
{
    /// <summary>A double bed: frame, mattress, duvet, pillows and a headboard (panel, round-topped or slatted).</summary>
    public static void Bed(Transform t, int style)
    {
        var frame = Wood(style);
        Shapes.Box(t, "Bed Frame", frame, new Vector3(1.8f, 0.3f, 2.2f), new Vector3(0, 0.3f, 0));
        // The frame's underside is at 0.15, so legs of 0.18 run a little way into it.
        Legs(t, frame, 1.8f, 2.2f, 0.18f, style);
        Shapes.Box(t, "Mattress", RoomPalette.Linens[0], new Vector3(1.7f, 0.22f, 2.1f), new Vector3(0, 0.56f, 0));
        // Covers z from -0.35 to 1.05, which leaves the head end free for the pillows, and is 0.06
        // wider than the mattress so that it overhangs both sides. The plain bed has none, which
        // also keeps -1 from reaching Fabric.
        if (style >= 0) Shapes.Box(t, "Duvet", Fabric(style), new Vector3(1.76f, 0.1f, 1.4f), new Vector3(0, 0.7f, 0.35f));
        foreach (var x in new[] { -0.45f, 0.45f })
            Shapes.Box(t, "Pillow", Linen(style), new Vector3(0.65f, 0.14f, 0.4f), new Vector3(x, 0.74f, -0.8f));
        switch (style)
        {
            case 1:
                // The scale applies before the 90 degree turn about x, so its z of 1.1 becomes the
                // upright height and its y sets the thickness. The result is an oval from 0.35 to
                // 1.45, its lower part behind the mattress.
                Shapes.Cylinder(t, "Headboard", frame, 0.9f, 0.12f, new Vector3(0, 0.9f, -1.12f), new Vector3(90, 0, 0)).Transform.LocalScale = new Vector3(1.8f, 0.06f, 1.1f);
                break;
            case 2:
                // Seven slats run from x -0.78 to 0.78 with gaps of 0.12. Their tops at 1.4 end
                // inside the rail, which starts at 1.37.
                for (var i = 0; i < 7; i++) Shapes.Box(t, "Headboard Slat", frame, new Vector3(0.14f, 1.1f, 0.06f), new Vector3(-0.78f + 0.26f * i, 0.85f, -1.12f));
                Shapes.Box(t, "Headboard Rail", frame, new Vector3(1.9f, 0.1f, 0.08f), new Vector3(0, 1.42f, -1.12f));
                break;
            default:
                Shapes.Box(t, "Headboard", frame, new Vector3(1.9f, 1.1f, 0.1f), new Vector3(0, 0.85f, -1.12f));
                break;
        }
    }

    /// <summary>A wardrobe: two doors, three, or doors over drawers.</summary>
    public static void Wardrobe(Transform t, int style)
    {
        var wood = Wood(style);
        var height = style == 2 ? 1.9f : 2.2f;
        var width = style == 1 ? 1.8f : 1.3f;
        Shapes.Box(t, "Wardrobe Body", wood, new Vector3(width, height, 0.6f), new Vector3(0, height / 2 + 0.05f, 0));
        var doors = style == 1 ? 3 : 2;
        // The body is raised by 0.05, so this is its top edge. The doors of style 2 stop at 0.7 to
        // leave the front below free for the drawers.
        var doorTop = height + 0.05f;
        var doorBottom = style == 2 ? 0.7f : 0.1f;
        for (var i = 0; i < doors; i++)
        {
            // The middle of door i. With three doors on a width of 1.8 each is 0.6 wide, giving
            // -0.6, 0 and 0.6.
            var x = -width / 2 + width / doors * (i + 0.5f);
            // Marks the right edge of each door, so the last seam falls on the body's side. Its
            // length stops 0.05 short of the door at both ends.
            Shapes.Box(t, "Door Seam", WorldPalette.Steel, new Vector3(0.015f, doorTop - doorBottom - 0.1f, 0.01f), new Vector3(x + width / doors / 2, (doorTop + doorBottom) / 2, 0.305f));
            Handle(t, Metal(style), new Vector3(x + width / doors * 0.35f, (doorTop + doorBottom) / 2, 0.32f), bar: style != 0);
        }
        if (style == 2)
            for (var d = 0; d < 2; d++)
                Shapes.Box(t, "Drawer", RoomPalette.Woods[1], new Vector3(width - 0.1f, 0.25f, 0.02f), new Vector3(0, 0.22f + 0.3f * d, 0.31f));
        // Rests on the body: its underside is height + 0.08 - 0.03, equal to the body's top.
        if (style >= 0) Shapes.Box(t, "Cornice", RoomPalette.Woods[1], new Vector3(width + 0.08f, 0.06f, 0.66f), new Vector3(0, height + 0.08f, 0));
    }

    /// <summary>A bedside table with a lamp: a drawer chest, an open shelf on legs, or a round pedestal.</summary>
    public static void SideTable(Transform t, int style)
    {
        var wood = Wood(style);
        switch (style)
        {
            case 1:
                Shapes.Box(t, "Top", wood, new Vector3(0.5f, 0.05f, 0.45f), new Vector3(0, 0.55f, 0));
                Shapes.Box(t, "Shelf", wood, new Vector3(0.5f, 0.04f, 0.45f), new Vector3(0, 0.25f, 0));
                Legs(t, wood, 0.5f, 0.45f, 0.55f, 1, 0.04f);
                break;
            case 2:
                Shapes.Cylinder(t, "Top", wood, 0.28f, 0.05f, new Vector3(0, 0.58f, 0));
                // Spans 0.025 to 0.575, so it enters both the foot and the top and joins them
                // without a gap.
                Shapes.Cylinder(t, "Pedestal", wood, 0.05f, 0.55f, new Vector3(0, 0.3f, 0));
                Shapes.Cylinder(t, "Foot", wood, 0.2f, 0.04f, new Vector3(0, 0.02f, 0));
                break;
            default:
                Shapes.Box(t, "Chest", wood, new Vector3(0.5f, 0.55f, 0.45f), new Vector3(0, 0.3f, 0));
                for (var d = 0; d < 2; d++) Handle(t, WorldPalette.Steel, new Vector3(0, 0.18f + 0.25f * d, 0.235f), bar: false);
                break;
        }
        // One lamp position serves all three tables, so changing the height of a table top means
        // revisiting this value. The stem is lifted by half its length to start here.
        var lampAt = new Vector3(0.05f, 0.6f, 0);
        Shapes.Cylinder(t, "Lamp Stem", Metal(style), 0.02f, 0.3f, lampAt + new Vector3(0, 0.15f, 0));
        Shapes.Cone(t, "Lamp Shade", Linen(style), 0.14f, 0.2f, lampAt + new Vector3(0, 0.28f, 0));
    }

    /// <summary>A dressing table with its mirror: round mirror, tall mirror, or a triple mirror.</summary>
    public static void DressingTable(Transform t, int style)
    {
        var wood = Wood(style);
        Shapes.Box(t, "Table Top", wood, new Vector3(1.1f, 0.05f, 0.5f), new Vector3(0, 0.75f, 0));
        Shapes.Box(t, "Drawers", wood, new Vector3(0.4f, 0.4f, 0.48f), new Vector3(-0.33f, 0.52f, 0));
        Legs(t, wood, 1.1f, 0.5f, 0.75f, style);
        Handle(t, Metal(style), new Vector3(-0.33f, 0.55f, 0.25f), bar: style == 2);
        switch (style)
        {
            case 1:
                Shapes.Box(t, "Mirror Frame", wood, new Vector3(0.5f, 1.0f, 0.04f), new Vector3(0, 1.3f, -0.2f));
                // The glass is set forward so that its back meets the frame's front at z -0.18.
                Shapes.Box(t, "Mirror", RoomPalette.Mirror, new Vector3(0.42f, 0.9f, 0.02f), new Vector3(0, 1.3f, -0.17f));
                break;
            case 2:
                // Positive yaw turns +Z towards +X, so the left wing at -0.38 and the right wing
                // at 0.38 both angle in towards someone sitting at the middle.
                foreach (var (x, yaw) in new[] { (-0.38f, 25f), (0f, 0f), (0.38f, -25f) })
                {
                    var wing = Shapes.Box(t, "Mirror Wing", RoomPalette.Mirror, new Vector3(0.34f, 0.7f, 0.03f), new Vector3(x, 1.15f, -0.2f));
                    wing.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
                }
                break;
            default:
                Shapes.Cylinder(t, "Mirror Frame", wood, 0.32f, 0.04f, new Vector3(0, 1.2f, -0.2f), new Vector3(90, 0, 0));
                Shapes.Cylinder(t, "Mirror", RoomPalette.Mirror, 0.27f, 0.02f, new Vector3(0, 1.2f, -0.17f), new Vector3(90, 0, 0));
                break;
        }
        // The clamp gives the plain table the fabric of style 0. At x 0.2 the stool is clear of
        // the drawers, which end at -0.13, and it stands in front of the table's edge at z 0.25.
        Shapes.Cylinder(t, "Stool", Fabric(Math.Max(style, 0)), 0.2f, 0.45f, new Vector3(0.2f, 0.23f, 0.55f));
    }
}
