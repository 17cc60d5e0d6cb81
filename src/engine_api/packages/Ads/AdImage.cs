namespace Buildtown.Engine.Packages.Ads;

/// <summary>A picture asset of a native advert: <see cref="Width"/> × <see cref="Height"/> pixels, 8-bit RGBA rows
/// from the top.</summary>
public sealed class AdImage
{
    /// <summary>A picture of the given size and pixels (4 bytes per pixel).</summary>
    public AdImage(int width, int height, byte[] rgba)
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

    /// <summary>The test network's picture: diagonal stripes in <paramref name="r"/>, <paramref name="g"/>,
    /// <paramref name="b"/> and white, the pattern that marks a test advert.</summary>
    public static AdImage TestPattern(int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            var stripe = (x + y) / 16 % 2 == 0;
            pixels[i] = stripe ? r : (byte)255;
            pixels[i + 1] = stripe ? g : (byte)255;
            pixels[i + 2] = stripe ? b : (byte)255;
            pixels[i + 3] = 255;
        }
        return new AdImage(width, height, pixels);
    }
}
