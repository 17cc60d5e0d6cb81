using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using static Buildtown.Scenes.Prefabs.FurnitureParts;

namespace Buildtown.Scenes.Prefabs;

/// <summary>What every room has: wall and floor finishes over the room's own walls and floor, windows, curtains,
/// a ceiling fan, a rug and a painting. Style 0 to 2 picks the look; -1 is the plain default.</summary>
public static class RoomFinishes
{
    /// <summary>Paint over the back and side walls of a room <paramref name="size"/> big (centred at the holder, the
    /// open front towards +Z), with a skirting board; style 2 adds a dado rail.</summary>
    public static void Walls(Transform t, int style, Vector3 size)
    {
        var paint = style < 0 ? RoomPalette.Plain : RoomPalette.WallPaints[style];
        float hx = size.X / 2 - 0.02f, hz = size.Z / 2 - 0.02f, h = size.Y;
        Shapes.Box(t, "Back Wall Finish", paint, new Vector3(size.X, h, 0.02f), new Vector3(0, h / 2, -hz));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Side Wall Finish", paint, new Vector3(0.02f, h, size.Z), new Vector3(side * hx, h / 2, 0));
        var trim = style < 0 ? WorldPalette.InnerWall : Wood(style == 1 ? 1 : 2);
        Shapes.Box(t, "Skirting", trim, new Vector3(size.X, 0.12f, 0.04f), new Vector3(0, 0.06f, -hz + 0.02f));
        if (style == 2) Shapes.Box(t, "Dado Rail", trim, new Vector3(size.X, 0.06f, 0.04f), new Vector3(0, 1.0f, -hz + 0.02f));
        if (style == 1)
            for (var i = 0; i < 12; i++)
                Shapes.Box(t, "Wallpaper Stripe", RoomPalette.Linens[0], new Vector3(0.12f, h, 0.01f), new Vector3(-hx + 0.5f + i * size.X / 12, h / 2, -hz + 0.015f));
    }

    /// <summary>A floor finish over a room <paramref name="size"/> big: boards, tiles or a chequer of tiles.</summary>
    public static void Floor(Transform t, int style, Vector3 size)
    {
        var finish = style < 0 ? RoomPalette.Plain : RoomPalette.Floors[style];
        Shapes.Box(t, "Floor Finish", finish, new Vector3(size.X, 0.02f, size.Z), new Vector3(0, 0.01f, 0));
        var seam = style == 2 ? RoomPalette.Enamels[0] : WorldPalette.Steel;
        if (style == 0)
            for (var i = 1; i < 10; i++)
                Shapes.Box(t, "Board Seam", RoomPalette.Woods[1], new Vector3(size.X, 0.005f, 0.03f), new Vector3(0, 0.021f, -size.Z / 2 + i * size.Z / 10));
        else if (style > 0)
            for (var i = 1; i < 8; i++)
            {
                Shapes.Box(t, "Tile Seam", seam, new Vector3(0.03f, 0.005f, size.Z), new Vector3(-size.X / 2 + i * size.X / 8, 0.021f, 0));
                Shapes.Box(t, "Tile Seam", seam, new Vector3(size.X, 0.005f, 0.03f), new Vector3(0, 0.021f, -size.Z / 2 + i * size.Z / 8));
            }
    }

    /// <summary>A window in a wall, its glass facing +Z: one pane, four panes, or an arched top.</summary>
    public static void Window(Transform t, int style)
    {
        var frame = style < 0 ? RoomPalette.Plain : Wood(style == 1 ? 1 : 2);
        Shapes.Box(t, "Window Glass", RoomPalette.Glass, new Vector3(1.4f, 1.2f, 0.03f), new Vector3(0, 1.6f, 0));
        Shapes.Box(t, "Sill", frame, new Vector3(1.6f, 0.06f, 0.2f), new Vector3(0, 0.97f, 0.08f));
        foreach (var y in new[] { 1.0f, 2.2f }) Shapes.Box(t, "Frame Rail", frame, new Vector3(1.5f, 0.08f, 0.06f), new Vector3(0, y, 0.02f));
        foreach (var x in new[] { -0.72f, 0.72f }) Shapes.Box(t, "Frame Stile", frame, new Vector3(0.08f, 1.3f, 0.06f), new Vector3(x, 1.6f, 0.02f));
        if (style >= 1) Shapes.Box(t, "Mullion", frame, new Vector3(0.05f, 1.2f, 0.05f), new Vector3(0, 1.6f, 0.03f));
        if (style == 1) Shapes.Box(t, "Transom", frame, new Vector3(1.4f, 0.05f, 0.05f), new Vector3(0, 1.6f, 0.03f));
        if (style == 2)
            Shapes.Cylinder(t, "Arch", RoomPalette.Glass, 0.7f, 0.03f, new Vector3(0, 2.2f, 0), new Vector3(90, 0, 0)).Transform.LocalScale = new Vector3(1.4f, 0.015f, 0.6f);
    }

    /// <summary>Curtains on a rod, hung in front of a window: drawn open, in folds, or with a pelmet.</summary>
    public static void Curtains(Transform t, int style)
    {
        var cloth = Fabric(style);
        Shapes.Cylinder(t, "Curtain Rod", Metal(style), 0.025f, 2.1f, new Vector3(0, 2.35f, 0.12f), new Vector3(0, 0, 90));
        foreach (var side in new[] { -1f, 1f })
        {
            var folds = style == 1 ? 4 : 2;
            for (var f = 0; f < folds; f++)
                Shapes.Box(t, "Curtain Fold", cloth, new Vector3(0.5f / folds + 0.04f, 1.7f, 0.05f + 0.03f * (f % 2)),
                    new Vector3(side * (0.78f + 0.5f / folds * f), 1.45f, 0.12f));
            if (style == 0) Shapes.Box(t, "Tie Back", RoomPalette.Linens[0], new Vector3(0.3f, 0.05f, 0.1f), new Vector3(side * 0.9f, 1.3f, 0.14f));
        }
        if (style == 2) Shapes.Box(t, "Pelmet", cloth, new Vector3(2.3f, 0.3f, 0.12f), new Vector3(0, 2.35f, 0.16f));
    }

    /// <summary>A ceiling fan hanging from <paramref name="ceiling"/> above the holder: three, four or five blades on a
    /// hub that turns.</summary>
    public static SceneObject Fan(Transform t, int style, float ceiling)
    {
        Shapes.Cylinder(t, "Fan Rod", Metal(style), 0.03f, 0.45f, new Vector3(0, ceiling - 0.22f, 0));
        var rotor = new SceneObject("Fan Rotor", t);
        rotor.Transform.LocalPosition = new Vector3(0, ceiling - 0.48f, 0);
        Shapes.Cylinder(rotor.Transform, "Fan Hub", Metal(style), 0.14f, 0.14f, Vector3.Zero);
        var blades = 3 + Math.Max(style, 0);
        for (var i = 0; i < blades; i++)
        {
            var blade = Shapes.Box(rotor.Transform, "Fan Blade", Wood(style), new Vector3(0.14f, 0.02f, 0.7f), Vector3.Zero);
            var yaw = 360f / blades * i;
            blade.Transform.LocalEulerAngles = new Vector3(8, yaw, 0);
            blade.Transform.LocalPosition = Vector3.Transform(new Vector3(0, 0, 0.45f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180));
        }
        if (style == 2) Shapes.Sphere(rotor.Transform, "Fan Light", RoomPalette.Linens[0], 0.12f, new Vector3(0, -0.12f, 0));
        return rotor;
    }

    /// <summary>A rug on the floor: plain with a border, striped, or round.</summary>
    public static void Rug(Transform t, int style, Vector2 size)
    {
        var field = style < 0 ? RoomPalette.Plain : RoomPalette.Fabrics[style];
        var border = style < 0 ? RoomPalette.Plain : RoomPalette.RugBorders[style];
        if (style == 2)
        {
            Shapes.Cylinder(t, "Round Rug", border, size.Y / 2, 0.02f, new Vector3(0, 0.03f, 0));
            Shapes.Cylinder(t, "Rug Centre", field, size.Y / 2 - 0.2f, 0.02f, new Vector3(0, 0.04f, 0));
            return;
        }
        Shapes.Box(t, "Rug Border", border, new Vector3(size.X, 0.02f, size.Y), new Vector3(0, 0.03f, 0));
        Shapes.Box(t, "Rug Field", field, new Vector3(size.X - 0.3f, 0.02f, size.Y - 0.3f), new Vector3(0, 0.04f, 0));
        if (style == 1)
            for (var i = 0; i < 4; i++)
                Shapes.Box(t, "Rug Stripe", border, new Vector3(0.12f, 0.02f, size.Y - 0.3f), new Vector3(-size.X / 2 + size.X / 5 * (i + 1), 0.05f, 0));
    }

    /// <summary>A framed painting on a wall, facing +Z: a sunset, the sea or a meadow in a wide, tall or round frame.</summary>
    public static void Painting(Transform t, int style)
    {
        var canvas = style < 0 ? RoomPalette.Plain : RoomPalette.Canvases[style];
        var frame = Wood(style == 0 ? 1 : Math.Max(style, 0));
        var size = style == 1 ? new Vector2(0.7f, 1.0f) : new Vector2(1.2f, 0.8f);
        if (style == 2)
        {
            Shapes.Cylinder(t, "Round Frame", frame, 0.5f, 0.04f, new Vector3(0, 1.7f, 0), new Vector3(90, 0, 0));
            Shapes.Cylinder(t, "Canvas", canvas, 0.43f, 0.02f, new Vector3(0, 1.7f, 0.02f), new Vector3(90, 0, 0));
            Shapes.Sphere(t, "Sun", RoomPalette.Enamels[0], 0.08f, new Vector3(0.15f, 1.85f, 0.04f));
            return;
        }
        Shapes.Box(t, "Frame", frame, new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.04f), new Vector3(0, 1.7f, 0));
        Shapes.Box(t, "Canvas", canvas, new Vector3(size.X, size.Y, 0.02f), new Vector3(0, 1.7f, 0.02f));
        Material hill = style == 1 ? RoomPalette.Linens[0] : RoomPalette.Fabrics[1];
        Shapes.Box(t, "Horizon", hill, new Vector3(size.X, size.Y * 0.3f, 0.01f), new Vector3(0, 1.7f - size.Y * 0.35f, 0.035f));
    }
}
