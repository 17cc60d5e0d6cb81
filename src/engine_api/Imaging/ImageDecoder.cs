using StbImageSharp;

namespace Buildtown.Engine.Imaging;

/// <summary>Decodes PNG, JPEG, BMP, TGA and GIF pictures from bytes. The file's structure is read first
/// (<see cref="PictureStructure"/>), and pictures that are malformed or larger than a cap are refused before any
/// pixel is decoded; whatever goes wrong ends with an error, never with an exception or a decoder that does not end.</summary>
public static class ImageDecoder
{
    /// <summary>The longest side accepted when no cap is given.</summary>
    public const int DefaultMaximumSide = 4096;

    /// <summary>Decodes <paramref name="bytes"/> to RGBA pixels, or returns null with the reason in <paramref name="error"/>.</summary>
    public static DecodedImage? TryDecode(byte[] bytes, out string? error, int maximumSide = DefaultMaximumSide)
    {
        var header = PictureStructure.TryRead(bytes, out error);
        if (header == null) return null;
        var (_, width, height) = header.Value;
        if (width > maximumSide || height > maximumSide)
        {
            error = $"picture of {width}x{height} is over the {maximumSide} pixel cap";
            return null;
        }
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (result.Width != width || result.Height != height)
            {
                error = $"picture decoded to {result.Width}x{result.Height}, not the {width}x{height} its header says";
                return null;
            }
            return new DecodedImage(result.Width, result.Height, result.Data);
        }
        catch (Exception exception)
        {
            // The decoder is fed outside input: any exception it throws is a fault of the picture.
            error = "picture could not be decoded: " +
                    (string.IsNullOrWhiteSpace(exception.Message) ? exception.GetType().Name : exception.Message);
            return null;
        }
    }
}
