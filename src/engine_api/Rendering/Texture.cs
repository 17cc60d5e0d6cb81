namespace Buildtown.Engine.Rendering;

/// <summary>
/// A picture of RGBA pixels (8 bits a channel, rows from the top), made by code or decoded from a picture
/// file. The window uploads it when first drawn and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _pixels;

    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> transparent pixels.</summary>
    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A texture over <paramref name="rgba"/>, which must hold width × height × 4 bytes; the array is kept, not copied.</summary>
    public Texture(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs at least one pixel");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        _pixels = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Whether the picture repeats beyond texture coordinates 0..1 (true) or stretches its edge pixels.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Whether it is sampled smoothly (true) or as hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The pixels, RGBA, rows from the top. Call <see cref="Apply"/> after changing them.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>Counts the changes applied; the window re-uploads when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>A texture over the pixels of a decoded picture (see <see cref="Imaging.ImageDecoder"/>).</summary>
    public static Texture From(Imaging.DecodedImage image) => new(image.Width, image.Height, image.Rgba);

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> (row 0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets the pixel at column <paramref name="x"/> and row <paramref name="y"/> (row 0 at the top).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        var (r, g, b, a) = color.ToBytes();
        _pixels[i] = r;
        _pixels[i + 1] = g;
        _pixels[i + 2] = b;
        _pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels as changed, so that the window uploads them again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) lies outside {Width}x{Height}");
        return (y * Width + x) * 4;
    }
}
