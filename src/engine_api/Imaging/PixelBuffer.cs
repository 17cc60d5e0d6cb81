using System.Numerics;

namespace Buildtown.Engine.Imaging;

/// <summary>
/// A picture in memory, made by code or decoded from a picture file: rows of RGBA bytes (8 bits a channel, not
/// premultiplied), the first row at the top. Sprites, picture controls and materials draw it; the window uploads it
/// when first drawn and again when <see cref="Version"/> changes.
/// </summary>
public sealed class PixelBuffer
{
    /// <summary>A picture of <paramref name="width"/> by <paramref name="height"/> transparent pixels.</summary>
    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    /// <summary>A picture over <paramref name="rgba"/>, which must hold width × height × 4 bytes; the array is kept,
    /// not copied.</summary>
    public PixelBuffer(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA pixels, got {rgba.Length}", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>The pixels of a decoded picture (sharing its bytes).</summary>
    public PixelBuffer(DecodedImage image) : this(image.Width, image.Height, image.Rgba)
    {
    }

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, four bytes each (red, green, blue, alpha), row by row from the top. Call
    /// <see cref="MarkChanged"/> after writing them directly.</summary>
    public byte[] Rgba { get; }

    /// <summary>Changes whenever the pixels are marked changed; renderers re-upload on a new version.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the picture repeats beyond texture coordinates 0..1 (true) or stretches its edge pixels
    /// (false, the default, as screen pictures are drawn).</summary>
    public bool Repeat { get; set; }

    /// <summary>Whether it is sampled smoothly (true, the default) or as hard pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Decodes a PNG, JPEG, BMP, TGA or GIF picture; null, with the reason logged, when the bytes are no
    /// picture or the picture is over the decoder's size cap.</summary>
    public static PixelBuffer? Decode(byte[] encoded)
    {
        var image = ImageDecoder.TryDecode(encoded, out var error);
        if (image != null) return new PixelBuffer(image);
        Log.Warning("picture not shown: " + error);
        return null;
    }

    /// <summary>The pixels as PNG bytes (debug dumps of pictures made by code).</summary>
    public byte[] EncodePng() => PngWriter.Encode(Width, Height, Rgba);

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>), y counted from the top.</summary>
    public Vector4 GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Vector4(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>Sets the colour at (<paramref name="x"/>, <paramref name="y"/>), y counted from the top, each channel
    /// clamped to 0..1. Call <see cref="MarkChanged"/> once the picture is done.</summary>
    public void SetPixel(int x, int y, Vector4 color)
    {
        var i = Index(x, y);
        Rgba[i] = ToByte(color.X);
        Rgba[i + 1] = ToByte(color.Y);
        Rgba[i + 2] = ToByte(color.Z);
        Rgba[i + 3] = ToByte(color.W);
    }

    /// <summary>Lays <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) of its alpha;
    /// pixels outside the picture are left alone.</summary>
    public void BlendPixel(int x, int y, Vector4 color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var alpha = Math.Clamp(color.W * coverage, 0f, 1f);
        if (alpha <= 0f) return;
        var under = GetPixel(x, y);
        var outAlpha = alpha + under.W * (1f - alpha);
        var rgb = (new Vector3(color.X, color.Y, color.Z) * alpha + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - alpha)) /
                  outAlpha;
        SetPixel(x, y, new Vector4(rgb, outAlpha));
    }

    /// <summary>Marks the pixels as changed, so that renderers upload them again.</summary>
    public void MarkChanged() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) lies outside {Width}x{Height}");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
