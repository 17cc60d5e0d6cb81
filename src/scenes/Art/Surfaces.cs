using System.Numerics;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Scenes.Art;

/// <summary>
/// The backgrounds and surfaces of the front-end screens that the engine's panels and buttons do not cover: skies,
/// the progress bar, the shutter of a locked room, highlight rims and soft shadows. Made once and shared.
/// </summary>
public static class Surfaces
{
    private const float Corner = 16;

    private static readonly Lazy<Sprite> SkySprite = new(() => Gradient("sky", Palette.SkyTop, Palette.SkyBottom));
    private static readonly Lazy<Sprite> NightSprite = new(() => Gradient("night", Palette.NightRaised, Palette.Night));

    private static readonly Lazy<Sprite> BarSprite = new(() =>
        new SpritePainter(512, 32).RoundedRect(0, 0, 1, 32f / 512, 16f / 512, Colors.White).ToSprite("bar"));

    private static readonly Lazy<Sprite> ShutterSprite = new(() =>
    {
        var painter = new SpritePainter(128, 160).RoundedRect(0, 0, 0.8f, 1f, 0.09f, Palette.Steel);
        for (var slat = 0.08f; slat < 0.94f; slat += 0.1f)
            painter.RoundedRect(0.05f, slat, 0.7f, 0.025f, 0.012f, Palette.SteelDark.WithAlpha(0.6f));
        return painter.ToSprite("shutter");
    });

    private static readonly Lazy<Sprite> OutlineSprite = new(() =>
    {
        var painter = new SpritePainter(64, 64);
        painter.RoundedRect(0, 0, 1, 1, 0.3f, Colors.White);
        // Punch the middle out again, leaving the rim.
        var inner = new SpritePainter(64, 64).RoundedRect(0.1f, 0.1f, 0.8f, 0.8f, 0.2f, Colors.White).Pixels;
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var hole = inner.GetPixel(x, y).W;
                if (hole > 0) painter.Pixels.SetPixel(x, y, Colors.White.WithAlpha(1f - hole));
            }
        return painter.ToSprite("outline", new Vector4(Corner));
    });

    private static readonly Lazy<Sprite> ShadowSprite = new(() =>
    {
        var painter = new SpritePainter(64, 64);
        for (var step = 0; step < 6; step++)
        {
            var inset = 0.04f * step;
            painter.RoundedRect(inset, inset, 1 - 2 * inset, 1 - 2 * inset, 0.3f - inset, new Vector4(0, 0, 0, 0.07f));
        }
        return painter.ToSprite("shadow", new Vector4(Corner + 8));
    });

    private static readonly Lazy<Sprite> RoundButtonSprite = new(() => new SpritePainter(128, 128)
        .Circle(0.5f, 0.53f, 0.47f, new Vector4(0.74f, 0.74f, 0.74f, 1f))
        .Circle(0.5f, 0.48f, 0.47f, Colors.White)
        .ToSprite("round button"));

    /// <summary>A white round button with a darker lip along its bottom.</summary>
    public static Sprite RoundButton => RoundButtonSprite.Value;

    /// <summary>The daytime sky from top to horizon; stretch it over a screen.</summary>
    public static Sprite Sky => SkySprite.Value;

    /// <summary>A night-blue wash, lighter at the top; stretch it over a screen.</summary>
    public static Sprite Night => NightSprite.Value;

    /// <summary>A white pill (512 by 32) for progress bars, to fill horizontally.</summary>
    public static Sprite Bar => BarSprite.Value;

    /// <summary>A steel roll-down shutter in colour (128 by 160): the cover of a house level.</summary>
    public static Sprite Shutter => ShutterSprite.Value;

    /// <summary>The white rim of a rounded panel, for highlights; use as a sliced image.</summary>
    public static Sprite Outline => OutlineSprite.Value;

    /// <summary>A soft shadow for under a panel; use as a sliced image a little larger than the panel.</summary>
    public static Sprite Shadow => ShadowSprite.Value;

    private static Sprite Gradient(string name, Vector4 top, Vector4 bottom)
    {
        var pixels = new PixelBuffer(4, 256);
        for (var y = 0; y < pixels.Height; y++)
            for (var x = 0; x < pixels.Width; x++)
                pixels.SetPixel(x, y, Vector4.Lerp(top, bottom, y / (pixels.Height - 1f)));
        return new Sprite(name, pixels);
    }
}
