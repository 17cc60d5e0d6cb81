using System.Numerics;
using StbImageSharp;

namespace Buildtown.Engine.UI.Sprites;

/// <summary>
/// An image in memory: rows of RGBA bytes (not premultiplied), the first row at the top. The renderer uploads it
/// as a texture and uploads it again when <see cref="Version"/> changes.
/// </summary>
public sealed class PixelBuffer
{
    /// <summary>The largest width or height accepted when decoding pictures from outside.</summary>
    public const int MaximumDecodedSide = 4096;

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

    /// <summary>
    /// Decodes a PNG, JPEG, BMP, TGA or GIF picture. Returns null, and logs why, when the bytes are no picture or
    /// the picture is larger than <see cref="MaximumDecodedSide"/> on a side.
    /// </summary>
    public static PixelBuffer? Decode(byte[] encoded)
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(encoded, writable: false));
            if (info == null)
            {
                Log.Warning("picture could not be decoded: unknown format");
                return null;
            }
            if (info.Value.Width > MaximumDecodedSide || info.Value.Height > MaximumDecodedSide)
            {
                Log.Warning($"picture of {info.Value.Width}x{info.Value.Height} pixels is too large");
                return null;
            }
            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return new PixelBuffer(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            Log.Warning($"picture could not be decoded: {e.Message}");
            return null;
        }
    }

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
