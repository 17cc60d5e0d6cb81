namespace Buildtown.Game.Ads.Controls;

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> pixels, 8-bit RGBA rows from the top.</summary>
public sealed class Picture
{
    /// <summary>A picture of the given size and pixels (4 bytes per pixel).</summary>
    public Picture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        if (rgba.Length != width * height * 4) throw new ArgumentException("4 bytes per pixel expected", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, RGBA, rows from the top.</summary>
    public byte[] Rgba { get; }
}
