using System.Collections.Concurrent;
using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The white icons and shapes of the level's screens that the engine's icon set and the front end's art do
/// not have; images tint them. Painter units run from the top left corner.</summary>
internal static class GamePlayArt
{
    private static readonly Vector4 Solid = Colors.White;

    // Details are grey so that they stay visible on the white shapes: a tint darkens them, a disc shades them in its colour.
    private static readonly Vector4 Detail = new(0.45f, 0.45f, 0.45f, 1f);

    private static readonly Lazy<Sprite> RingSprite = new(() => Painter().Ring(0.5f, 0.5f, 0.44f, 0.08f, Solid).ToSprite("ring"));

    private static readonly Lazy<Sprite> ClipboardSprite = new(() => Painter()
        .RoundedRect(0.2f, 0.14f, 0.6f, 0.76f, 0.07f, Solid)
        .RoundedRect(0.36f, 0.08f, 0.28f, 0.12f, 0.04f, Detail)
        .RoundedRect(0.3f, 0.34f, 0.4f, 0.06f, 0.02f, Detail)
        .RoundedRect(0.3f, 0.5f, 0.4f, 0.06f, 0.02f, Detail)
        .RoundedRect(0.3f, 0.66f, 0.26f, 0.06f, 0.02f, Detail)
        .ToSprite("clipboard"));

    private static readonly Lazy<Sprite> HomeSprite = new(() => Painter()
        .Polygon(Solid, new Vector2(0.5f, 0.12f), new Vector2(0.9f, 0.5f), new Vector2(0.1f, 0.5f))
        .RoundedRect(0.22f, 0.46f, 0.56f, 0.4f, 0.04f, Solid)
        .RoundedRect(0.42f, 0.6f, 0.16f, 0.26f, 0.03f, Detail)
        .ToSprite("home"));

    private static readonly Lazy<Sprite> ReplaySprite = new(() => Painter()
        .Ring(0.5f, 0.52f, 0.32f, 0.1f, Solid, 40f, 320f)
        .Polygon(Solid, new Vector2(0.62f, 0.1f), new Vector2(0.86f, 0.3f), new Vector2(0.58f, 0.38f))
        .ToSprite("replay"));

    private static readonly Lazy<Sprite> FastForwardSprite = new(() => Painter()
        .Polygon(Solid, new Vector2(0.12f, 0.2f), new Vector2(0.5f, 0.5f), new Vector2(0.12f, 0.8f))
        .Polygon(Solid, new Vector2(0.5f, 0.2f), new Vector2(0.88f, 0.5f), new Vector2(0.5f, 0.8f))
        .ToSprite("fast forward"));

    private static readonly Lazy<Sprite> GasPedalSprite = new(() => Painter()
        .RoundedRect(0.42f, 0.74f, 0.16f, 0.14f, 0.04f, Solid)
        .RoundedRect(0.22f, 0.84f, 0.56f, 0.1f, 0.04f, Solid)
        .RoundedRect(0.27f, 0.06f, 0.46f, 0.72f, 0.12f, Solid)
        .Ribs(0.35f, 0.3f, 0.17f, 0.3f, 0.43f, 0.56f)
        .ToSprite("gas pedal"));

    private static readonly Lazy<Sprite> BrakePedalSprite = new(() => Painter()
        .RoundedRect(0.42f, 0.5f, 0.16f, 0.36f, 0.04f, Solid)
        .RoundedRect(0.26f, 0.84f, 0.48f, 0.1f, 0.04f, Solid)
        .RoundedRect(0.12f, 0.18f, 0.76f, 0.4f, 0.12f, Solid)
        .Ribs(0.22f, 0.56f, 0.28f, 0.43f)
        .ToSprite("brake pedal"));

    private static readonly Lazy<Sprite> CloseSprite = new(() => Painter()
        .Line(new Vector2(0.24f, 0.24f), new Vector2(0.76f, 0.76f), 0.13f, Solid)
        .Line(new Vector2(0.76f, 0.24f), new Vector2(0.24f, 0.76f), 0.13f, Solid)
        .ToSprite("close"));

    private static readonly Lazy<Sprite> BubbleSprite = new(() => new SpritePainter(96, 96)
        .RoundedRect(0f, 0f, 1f, 0.82f, 0.3f, new Vector4(0.8f, 0.8f, 0.8f, 1f))
        .RoundedRect(0.03f, 0.03f, 0.94f, 0.76f, 0.26f, Solid)
        .Polygon(Solid, new Vector2(0.18f, 0.76f), new Vector2(0.42f, 0.76f), new Vector2(0.16f, 0.98f))
        .ToSprite("speech bubble", new Vector4(30, 34, 30, 30)));

    private static readonly Lazy<Sprite> TrafficConeSprite = new(() => Painter()
        .Polygon(Palette.Warm, new Vector2(0.42f, 0.08f), new Vector2(0.58f, 0.08f), new Vector2(0.78f, 0.84f), new Vector2(0.22f, 0.84f))
        .Polygon(Solid, new Vector2(0.37f, 0.3f), new Vector2(0.63f, 0.3f), new Vector2(0.67f, 0.44f), new Vector2(0.33f, 0.44f))
        .Polygon(Solid, new Vector2(0.3f, 0.56f), new Vector2(0.7f, 0.56f), new Vector2(0.74f, 0.7f), new Vector2(0.26f, 0.7f))
        .RoundedRect(0.1f, 0.82f, 0.8f, 0.1f, 0.03f, Palette.SteelDark)
        .ToSprite("traffic cone"));

    // 280 by 48 pixels, the shape of the panels' title ribbon: a filled image cannot be sliced, so the ribbon's
    // picture has its own proportions and keeps round corners when stretched to the ribbon.
    private static readonly Lazy<Sprite> RibbonSprite = new(() => new SpritePainter(280, 48)
        .RoundedRect(0f, 0.01f, 1f, 0.1614f, 0.045f, new Vector4(0.72f, 0.72f, 0.72f, 1f))
        .RoundedRect(0f, 0f, 1f, 0.15f, 0.045f, Solid)
        .ToSprite("ribbon"));

    /// <summary>A white ribbon with a shaded lower edge, for tinting: the title ribbon of the level's panels.</summary>
    public static Sprite Ribbon => RibbonSprite.Value;

    /// <summary>An orange traffic cone with white bands, in its own colours: the picture of a failed job.</summary>
    public static Sprite TrafficCone => TrafficConeSprite.Value;

    /// <summary>A thin ring: the fill ring around the drop and attach buttons.</summary>
    public static Sprite Ring => RingSprite.Value;

    /// <summary>A clipboard: the briefing button.</summary>
    public static Sprite Clipboard => ClipboardSprite.Value;

    /// <summary>A house: back to the main menu.</summary>
    public static Sprite Home => HomeSprite.Value;

    /// <summary>A round arrow: play the level again.</summary>
    public static Sprite Replay => ReplaySprite.Value;

    /// <summary>Two triangles: skip ahead.</summary>
    public static Sprite FastForward => FastForwardSprite.Value;

    /// <summary>A tall, narrow pedal pad with grip ribs on its hinge: gas.</summary>
    public static Sprite GasPedal => GasPedalSprite.Value;

    /// <summary>A wide, short pedal pad with grip ribs on its arm: brake.</summary>
    public static Sprite BrakePedal => BrakePedalSprite.Value;

    /// <summary>A cross: close.</summary>
    public static Sprite Close => CloseSprite.Value;

    /// <summary>A rounded speech bubble with its tail at the lower left, sliced so that it stretches.</summary>
    public static Sprite Bubble => BubbleSprite.Value;

    /// <summary>
    /// A round button in <paramref name="color"/> with <paramref name="icon"/> painted on it in white, as one picture:
    /// for buttons that are shown and hidden through their own image alone. The icon's grey details take the disc's shade.
    /// </summary>
    public static Sprite Disc(Sprite icon, Vector4 color) => Discs.GetOrAdd((icon.Name, color), key =>
    {
        const int size = 128;
        const int iconSize = 64;
        var shade = new Vector4(new Vector3(color.X, color.Y, color.Z) * 0.72f, 1f);
        var painter = new SpritePainter(size, size)
            .Circle(0.5f, 0.53f, 0.47f, shade)
            .Circle(0.5f, 0.48f, 0.47f, color);
        var offset = (size - iconSize) / 2;
        for (var y = 0; y < iconSize; y++)
        for (var x = 0; x < iconSize; x++)
        {
            var pixel = icon.Pixels.GetPixel(x * icon.Width / iconSize, y * icon.Height / iconSize);
            var shaded = Vector4.Lerp(shade, Solid, pixel.X) with { W = 1 };
            painter.Pixels.BlendPixel(offset + x, offset - 4 + y, shaded, pixel.W);
        }
        return painter.ToSprite(key.Item1 + " disc");
    });

    private static readonly ConcurrentDictionary<(string, Vector4), Sprite> Discs = new();

    private static SpritePainter Painter() => new(96, 96);

    /// <summary>A pedal's grip ribs: thin grey bars of <paramref name="width"/> from <paramref name="left"/>, one at each of <paramref name="tops"/>.</summary>
    private static SpritePainter Ribs(this SpritePainter painter, float left, float width, params float[] tops)
    {
        foreach (var top in tops) painter.RoundedRect(left, top, width, 0.05f, 0.025f, Detail);
        return painter;
    }
}
