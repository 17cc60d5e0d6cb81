using System.Numerics;
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.UI.Sprites;

/// <summary>
/// An image in memory: rows of RGBA bytes (not premultiplied), the first row at the top. The renderer uploads it
/// as a texture and uploads it again when <see cref="Version"/> changes.
/// </summary>
public sealed class PixelBuffer
{
    /// <summary>An image of <paramref name="width"/> by <paramref name="height"/> transparent pixels.</summary>
    public PixelBuffer(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image needs at least one pixel");
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    private PixelBuffer(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not fill the image", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>The width in pixels.</summary>
    public int Width { get; }

    /// <summary>The height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, four bytes each (red, green, blue, alpha), row by row from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>Changes whenever the pixels change through this type; renderers re-upload on a new version.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels of a decoded picture (sharing its bytes).</summary>
    public PixelBuffer(DecodedImage image) : this(image.Width, image.Height, image.Rgba)
    {
    }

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

    /// <summary>Sets the colour at (<paramref name="x"/>, <paramref name="y"/>), y counted from the top.</summary>
    public void SetPixel(int x, int y, Vector4 color)
    {
        var i = Index(x, y);
        Rgba[i] = ToByte(color.X);
        Rgba[i + 1] = ToByte(color.Y);
        Rgba[i + 2] = ToByte(color.Z);
        Rgba[i + 3] = ToByte(color.W);
    }

    /// <summary>Lays <paramref name="color"/> over the pixel with <paramref name="coverage"/> (0..1) of its alpha.</summary>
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

    /// <summary>Marks the pixels as changed after writing <see cref="Rgba"/> directly.</summary>
    public void MarkChanged() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x));
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
