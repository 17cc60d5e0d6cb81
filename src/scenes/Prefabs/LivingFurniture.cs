/*
 * Assembles each piece from primitive shapes parented to the holder passed in; nothing is returned
 * or remembered, so a second call on the same holder adds a second set of parts. The style picks
 * geometry as well as materials: 1 and 2 choose variants by comparison, while -1 usually falls
 * through to the same shapes as 0. Since -1 cannot index an array, palette lookups by style test
 * for it or clamp it first. Positions are shape centres above a floor at y = 0, so changing a
 * height also means moving whatever rests on it.
 */
using System.Numerics;
using Buildtown.Engine;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The drawing room's furniture, each on the floor at its holder's origin and facing +Z; style -1 is plain.</summary>
public static class LivingFurniture
{
    /// <summary>A sofa: a three-seater, a corner sofa, or a chesterfield with rolled arms.</summary>
    public static void Sofa(Transform t, int style)
    {
        var cloth = Fabric(style);
        const float width = 2.4f;
        Shapes.Box(t, "Sofa Base", cloth, new Vector3(width, 0.4f, 0.9f), new Vector3(0, 0.3f, 0));
        Shapes.Box(t, "Sofa Back", cloth, new Vector3(width, 0.55f, 0.22f), new Vector3(0, 0.75f, -0.36f));
        // Only style 0 gets three cushions; the plain sofa has two, like styles 1 and 2. With
        // three, each slot is 2.4 / 3 = 0.8 wide, giving 0.7 wide cushions centred at -0.8, 0 and
        // 0.8.
        var seats = style == 0 ? 3 : 2;
        for (var i = 0; i < seats; i++)
            Shapes.Box(t, "Cushion", style < 0 ? cloth : RoomPalette.Linens[Math.Max(style, 0)], new Vector3(width / seats - 0.1f, 0.14f, 0.6f),
                new Vector3(-width / 2 + width / seats * (i + 0.5f), 0.57f, 0.08f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The quarter turn about X lays the cylinder along the sofa's depth. Its centre sits
            // nearer than the box arm's, so the roll overlaps the base, whereas the box arm's
            // inner face meets the base's end at 1.2.
            if (style == 2) Shapes.Cylinder(t, "Rolled Arm", cloth, 0.2f, 0.9f, new Vector3(side * (width / 2 + 0.05f), 0.65f, 0), new Vector3(90, 0, 0));
            else Shapes.Box(t, "Arm", cloth, new Vector3(0.2f, 0.55f, 0.9f), new Vector3(side * (width / 2 + 0.1f), 0.48f, 0));
        }
        if (style == 1)
        {
            // Subtracting half the chaise's width keeps its outer edge flush with the sofa's +X
            // end; its back edge at z = 0.4 tucks just under the base's front at 0.45.
            Shapes.Box(t, "Chaise", cloth, new Vector3(0.9f, 0.4f, 1.0f), new Vector3(width / 2 - 0.45f, 0.3f, 0.9f));
            Shapes.Box(t, "Chaise Cushion", RoomPalette.Linens[1], new Vector3(0.8f, 0.14f, 0.9f), new Vector3(width / 2 - 0.45f, 0.57f, 0.9f));
        }
        Legs(t, RoomPalette.Woods[1], width, 0.9f, 0.1f, 1, 0.04f);
    }

    /// <summary>A coffee table: wooden, glass topped on metal legs, or a round drum.</summary>
    public static void CoffeeTable(Transform t, int style)
    {
        switch (style)
        {
            case 1:
                Shapes.Box(t, "Glass Top", RoomPalette.Glass, new Vector3(1.2f, 0.03f, 0.6f), new Vector3(0, 0.42f, 0));
                Legs(t, RoomPalette.Metals[2], 1.2f, 0.6f, 0.41f, 1, 0.03f);
                break;
            case 2:
                Shapes.Cylinder(t, "Drum Table", Wood(2), 0.45f, 0.42f, new Vector3(0, 0.21f, 0));
                break;
            default:
                Shapes.Box(t, "Table Top", Wood(style), new Vector3(1.2f, 0.06f, 0.6f), new Vector3(0, 0.42f, 0));
                Shapes.Box(t, "Shelf", Wood(style), new Vector3(1.1f, 0.03f, 0.5f), new Vector3(0, 0.12f, 0));
                Legs(t, Wood(style), 1.2f, 0.6f, 0.4f, 0);
                break;
        }
        // The book is shared by the three variants at a fixed height, so moving a table top means
        // adjusting it too.
        Shapes.Box(t, "Book", RoomPalette.RugBorders[1], new Vector3(0.25f, 0.04f, 0.18f), new Vector3(-0.2f, 0.46f, 0));
    }

    /// <summary>A television on its cabinet: low and long, on legs, or a wall of shelves around it.</summary>
    public static void TvUnit(Transform t, int style)
    {
        var wood = Wood(style);
        if (style == 2)
        {
            // The towers' inner faces are at 1.05 - 0.2 = 0.85, exactly half the cabinet's width,
            // so they close against its ends.
            foreach (var x in new[] { -1.05f, 1.05f }) Shapes.Box(t, "Shelf Tower", wood, new Vector3(0.4f, 2.0f, 0.35f), new Vector3(x, 1.0f, 0));
            for (var s = 0; s < 4; s++)
                foreach (var x in new[] { -1.05f, 1.05f })
                    Shapes.Box(t, "Books", RoomPalette.Canvases[s % 3], new Vector3(0.3f, 0.22f, 0.2f), new Vector3(x, 0.3f + 0.48f * s, 0.05f));
        }
        Shapes.Box(t, "TV Cabinet", wood, new Vector3(1.7f, 0.45f, 0.42f), new Vector3(0, style == 1 ? 0.45f : 0.25f, 0));
        if (style == 1) Legs(t, RoomPalette.Metals[2], 1.7f, 0.42f, 0.23f, 1, 0.03f);
        // This is the cabinet's top, rounded: 0.45 + 0.225 on legs, 0.25 + 0.225 otherwise. The
        // stand, set and screen are all placed from it, so it must follow any change to the
        // cabinet.
        var y = style == 1 ? 0.68f : 0.48f;
        Shapes.Box(t, "TV Stand", RoomPalette.Metals[2], new Vector3(0.3f, 0.05f, 0.2f), new Vector3(0, y + 0.03f, 0));
        Shapes.Box(t, "TV", RoomPalette.Metals[2], new Vector3(1.3f, 0.75f, 0.05f), new Vector3(0, y + 0.45f, 0));
        Shapes.Box(t, "TV Screen", style < 0 ? RoomPalette.Screen : RoomPalette.Canvases[style], new Vector3(1.22f, 0.67f, 0.01f), new Vector3(0, y + 0.45f, 0.03f));
    }

    /// <summary>A sideboard: drawers, glass-fronted, or with sliding slatted doors.</summary>
    public static void Sideboard(Transform t, int style)
    {
        var wood = Wood(style);
        Shapes.Box(t, "Sideboard", wood, new Vector3(1.5f, 0.8f, 0.45f), new Vector3(0, 0.5f, 0));
        Legs(t, wood, 1.5f, 0.45f, 0.1f, style, 0.05f);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.5f + 0.5f * i;
            if (style == 1) Shapes.Box(t, "Glass Door", RoomPalette.Glass, new Vector3(0.42f, 0.6f, 0.01f), new Vector3(x, 0.5f, 0.23f));
            else if (style == 2) for (var s = 0; s < 4; s++) Shapes.Box(t, "Slat", RoomPalette.Woods[1], new Vector3(0.04f, 0.7f, 0.01f), new Vector3(x - 0.15f + 0.1f * s, 0.5f, 0.23f));
            // Door centres fall at -0.5, 0 and 0.5, and each handle sits just in front of the
            // panels at z = 0.23.
            Handle(t, Metal(style), new Vector3(x, 0.75f, 0.24f), bar: style == 2);
        }
        Shapes.Cylinder(t, "Vase", RoomPalette.Enamels[Math.Max(style, 0)], 0.08f, 0.3f, new Vector3(0.5f, 1.05f, 0));
    }
}
