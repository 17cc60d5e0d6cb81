using StbImageSharp;

namespace Buildtown.Engine.Imaging;

/// <summary>Decodes PNG, JPEG, BMP, TGA and GIF pictures from bytes, refusing pictures larger than a cap before
/// any pixel is decoded.</summary>
public static class ImageDecoder
{
    /// <summary>The longest side accepted when no cap is given.</summary>
    public const int DefaultMaximumSide = 4096;

    /// <summary>Decodes <paramref name="bytes"/> to RGBA pixels, or returns null with the reason in <paramref name="error"/>.</summary>
    public static DecodedImage? TryDecode(byte[] bytes, out string? error, int maximumSide = DefaultMaximumSide)
    {
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                var info = ImageInfo.FromStream(header);
                if (info == null)
                {
                    error = "not a picture";
                    return null;
                }
                if (info.Value.Width <= 0 || info.Value.Height <= 0 ||
                    info.Value.Width > maximumSide || info.Value.Height > maximumSide)
                {
                    error = $"picture of {info.Value.Width}x{info.Value.Height} is over the {maximumSide} pixel cap";
                    return null;
                }
            }
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            error = null;
            return new DecodedImage(result.Width, result.Height, result.Data);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            error = "picture could not be decoded: " + e.Message;
            return null;
        }
    }
}
