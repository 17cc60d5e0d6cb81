/*
 * Checks that what the PNG writer encodes comes back from the decoder byte for byte, and that
 * input over the size cap, cut short or of another kind yields null and a reason.
 */
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Tests.Imaging;

public sealed class PngRoundTripTests
{
    /// <summary>
    /// Gives the channels different patterns, so swapped channels, flipped rows or a lost alpha
    /// would show. For 5x3, pixel (1, 2) is 40, 80, 255, 254.
    /// </summary>
    private static byte[] Checker(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 4;
            rgba[i] = (byte)(x * 40);
            rgba[i + 1] = (byte)(y * 40);
            rgba[i + 2] = (byte)((x + y) % 2 * 255);
            rgba[i + 3] = (byte)(255 - x);
        }
        return rgba;
    }

    [Fact]
    public void WrittenPicturesDecodeToTheSamePixels()
    {
        var pixels = Checker(5, 3);
        var decoded = ImageDecoder.TryDecode(PngWriter.Encode(5, 3, pixels), out var error);
        Assert.Null(error);
        Assert.Equal((5, 3), (decoded!.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Rgba);
    }

    [Fact]
    public void PicturesOverTheCapAndOtherBytesAreRefusedWithAReason()
    {
        // The width of 40 breaks the cap of 32 while the height of 2 doesn't, so one side over it
        // is enough.
        var big = PngWriter.Encode(40, 2, new byte[40 * 2 * 4]);
        Assert.Null(ImageDecoder.TryDecode(big, out var error, maximumSide: 32));
        Assert.Contains("cap", error);
        Assert.Null(ImageDecoder.TryDecode("<feed/>"u8.ToArray(), out error));
        Assert.NotNull(error);
        // Signature and header take 33 bytes, so a cut at 40 ends inside the chunk after them.
        var truncated = PngWriter.Encode(5, 3, Checker(5, 3))[..40];
        Assert.Null(ImageDecoder.TryDecode(truncated, out error));
        Assert.NotNull(error);
    }
}
