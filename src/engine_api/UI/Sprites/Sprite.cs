using System.Numerics;
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.UI.Sprites;

/// <summary>
/// A picture for image controls: pixels and, for pictures that stretch (panels, buttons), a border in pixels that
/// keeps its size while the middle stretches.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="pixels"/> named <paramref name="name"/>.</summary>
    public Sprite(string name, PixelBuffer pixels, Vector4 border = default)
    {
        Name = name;
        Pixels = pixels;
        Border = border;
    }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }

    /// <summary>The pixels.</summary>
    public PixelBuffer Pixels { get; }

    /// <summary>The border that does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The width in pixels.</summary>
    public int Width => Pixels.Width;

    /// <summary>The height in pixels.</summary>
    public int Height => Pixels.Height;

    /// <inheritdoc />
    public override string ToString() => Name;
}
