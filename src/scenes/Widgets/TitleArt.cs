using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Widgets;

/// <summary>The pieces of scenery the front-end screens share: the sky with the town on the horizon and the game's title.</summary>
public static class TitleArt
{
    private static readonly (float X, float Width, float Height, uint Color)[] Skyline =
    {
        (-560, 120, 170, 0x3B6E9E), (-430, 90, 240, 0x2F5C86), (-320, 140, 130, 0x4A82B4), (-170, 100, 200, 0x2F5C86),
        (-60, 130, 150, 0x3B6E9E), (80, 90, 260, 0x2F5C86), (190, 150, 140, 0x4A82B4), (340, 110, 210, 0x3B6E9E),
        (460, 130, 160, 0x2F5C86), (580, 110, 230, 0x4A82B4),
    };

    /// <summary>The daytime sky with the town's skyline and grass along the bottom of <paramref name="parent"/>.</summary>
    public static void DaySky(Transform parent)
    {
        Ui.Backdrop(parent, "sky", Colors.White, Surfaces.Sky).TakesPointerHits = false;
        var town = Ui.Group(parent, "skyline");
        foreach (var (x, width, height, color) in Skyline)
        {
            var building = Ui.Image(town.Transform, "building", Anchors.Bottom, new Vector2(x, height * 0.5f + 40), new Vector2(width, height),
                Icons.RoundedPanel(), Colors.Rgb(color).WithAlpha(0.55f));
            building.Type = ImageType.Sliced;
            building.TakesPointerHits = false;
        }
        var crane = Ui.Image(town.Transform, "crane", Anchors.BottomRight, new Vector2(-150, 230), new Vector2(240, 240), Pictures.Crane);
        crane.Color = Colors.White.WithAlpha(0.9f);
        crane.TakesPointerHits = false;
        var grass = Ui.Image(town.Transform, "grass", Anchors.Bottom, new Vector2(0, 24), new Vector2(0, 48), null, Palette.Grass);
        grass.Rect.AnchorMin = new Vector2(0, 0);
        grass.Rect.AnchorMax = new Vector2(1, 0);
        grass.Rect.SizeDelta = new Vector2(0, 48);
        grass.TakesPointerHits = false;
    }

    /// <summary>The game's title with its crane emblem, centred at <paramref name="position"/> below the top edge.</summary>
    public static void Title(Transform parent, Vector2 position, float scale = 1f)
    {
        Ui.Image(parent, "emblem", Anchors.Top, position + new Vector2(-300 * scale, 0), new Vector2(120, 120) * scale, Pictures.Crane)
            .TakesPointerHits = false;
        Ui.Label(parent, "title shadow", "BUILDTOWN", Anchors.Top, position + new Vector2(64 * scale, -5 * scale),
            new Vector2(560, 110) * scale, (int)(92 * scale), Palette.AccentDark, bold: true);
        Ui.Label(parent, "title", "BUILDTOWN", Anchors.Top, position + new Vector2(64 * scale, 0), new Vector2(560, 110) * scale,
            (int)(92 * scale), Palette.Accent, bold: true);
    }
}
