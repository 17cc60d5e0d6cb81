using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>The coloured pictures of the front end: the crane emblem, the city and the house of the level choice, and the door.</summary>
public static class Pictures
{
    private static readonly Lazy<Sprite> CranePicture = new(() => new SpritePainter(128, 128)
        .RoundedRect(0.41f, 0.22f, 0.09f, 0.7f, 0.015f, Palette.Accent)          // mast
        .RoundedRect(0.12f, 0.17f, 0.82f, 0.08f, 0.015f, Palette.Accent)         // jib
        .RoundedRect(0.12f, 0.25f, 0.14f, 0.1f, 0.015f, Palette.SteelDark)       // counterweight
        .Line(new Vector2(0.45f, 0.06f), new Vector2(0.14f, 0.18f), 0.03f, Palette.SteelDark)
        .Line(new Vector2(0.45f, 0.06f), new Vector2(0.9f, 0.18f), 0.03f, Palette.SteelDark)
        .RoundedRect(0.42f, 0.03f, 0.07f, 0.16f, 0.015f, Palette.AccentDark)     // tower top
        .Line(new Vector2(0.81f, 0.25f), new Vector2(0.81f, 0.55f), 0.02f, Palette.SteelDark) // rope
        .RoundedRect(0.72f, 0.55f, 0.19f, 0.12f, 0.02f, Palette.Stop)            // load
        .RoundedRect(0.28f, 0.89f, 0.35f, 0.08f, 0.02f, Palette.SteelDark)       // base
        .ToSprite("crane"));

    private static readonly Lazy<Sprite> CityPicture = new(() =>
    {
        // The picture stands on the city card's blue band, so no building is that blue.
        var painter = new SpritePainter(128, 128)
            .RoundedRect(0.08f, 0.4f, 0.26f, 0.52f, 0.03f, Palette.Panel)
            .RoundedRect(0.36f, 0.18f, 0.28f, 0.74f, 0.03f, Palette.NightRaised)
            .RoundedRect(0.66f, 0.5f, 0.26f, 0.42f, 0.03f, Palette.Warm);
        for (var y = 0.48f; y < 0.8f; y += 0.14f)
        {
            painter.RoundedRect(0.13f, y, 0.07f, 0.08f, 0.015f, Palette.Info);
            painter.RoundedRect(0.23f, y, 0.07f, 0.08f, 0.015f, Palette.Info);
        }
        for (var y = 0.26f; y < 0.84f; y += 0.125f)
        {
            painter.RoundedRect(0.42f, y, 0.07f, 0.07f, 0.015f, Palette.Accent);
            painter.RoundedRect(0.52f, y, 0.07f, 0.07f, 0.015f, Palette.Accent);
        }
        return painter.RoundedRect(0.03f, 0.89f, 0.94f, 0.08f, 0.02f, Palette.Grass).ToSprite("city");
    });

    private static readonly Lazy<Sprite> HousePicture = new(() => new SpritePainter(128, 128)
        .Polygon(Palette.Stop, new Vector2(0.08f, 0.49f), new Vector2(0.5f, 0.11f), new Vector2(0.92f, 0.49f))
        .RoundedRect(0.17f, 0.45f, 0.66f, 0.47f, 0.03f, Palette.Panel)
        .RoundedRect(0.42f, 0.62f, 0.17f, 0.3f, 0.02f, Palette.Wood)
        .RoundedRect(0.23f, 0.55f, 0.14f, 0.14f, 0.02f, Palette.Info)
        .RoundedRect(0.64f, 0.55f, 0.14f, 0.14f, 0.02f, Palette.Info)
        .RoundedRect(0.03f, 0.89f, 0.94f, 0.08f, 0.02f, Palette.Grass)
        .ToSprite("house"));

    // Door pictures are 96 by 160 pixels; painter units are fractions of the 160-pixel height.
    private static readonly Lazy<Sprite> DoorPicture = new(() => new SpritePainter(96, 160)
        .RoundedRect(0, 0, 0.6f, 1f, 0.04f, Palette.Wood)
        .RoundedRect(0.075f, 0.075f, 0.45f, 0.36f, 0.03f, Palette.WoodDark.WithAlpha(0.45f))
        .RoundedRect(0.075f, 0.51f, 0.45f, 0.41f, 0.03f, Palette.WoodDark.WithAlpha(0.45f))
        .Circle(0.49f, 0.52f, 0.04f, Palette.Accent)
        .ToSprite("door"));

    private static readonly Lazy<Sprite> OpenDoorPicture = new(() => new SpritePainter(96, 160)
        .Polygon(Palette.WoodDark, new Vector2(0, 0), new Vector2(0.35f, 0.11f), new Vector2(0.35f, 0.93f), new Vector2(0, 1))
        .Polygon(Palette.Wood, new Vector2(0.025f, 0.04f), new Vector2(0.31f, 0.14f), new Vector2(0.31f, 0.89f), new Vector2(0.025f, 0.96f))
        .Circle(0.27f, 0.52f, 0.03f, Palette.Accent)
        .ToSprite("open door"));

    /// <summary>A tower crane with a load: the game's emblem.</summary>
    public static Sprite Crane => CranePicture.Value;

    /// <summary>Three city buildings: the city levels.</summary>
    public static Sprite City => CityPicture.Value;

    /// <summary>A house: the house levels.</summary>
    public static Sprite House => HousePicture.Value;

    /// <summary>A closed panelled door (96 by 160).</summary>
    public static Sprite Door => DoorPicture.Value;

    /// <summary>The same door swung open, seen edge-on (96 by 160).</summary>
    public static Sprite OpenDoor => OpenDoorPicture.Value;
}
