namespace Buildtown.Engine.Imaging;

/// <summary>Checks the header of a TGA file and that its colour map and pixels, plain or run-length coded, lie within the
/// file. TGA has no signature: a file is taken for one when its header names a kind of picture and a pixel format.</summary>
internal static class TgaStructure
{
    private const int HeaderBytes = 18;

    /// <summary>Whether the first bytes make a TGA header: a known kind of picture, colour map and pixel format.</summary>
    public static bool LooksLikeOne(PictureBytes bytes)
    {
        if (bytes.Length < HeaderBytes) return false;
        int mapType = bytes[1], imageType = bytes[2], mapBits = bytes[7], bitsPerPixel = bytes[16];
        var colourMapped = imageType is 1 or 9;
        if (imageType is not (1 or 2 or 3 or 9 or 10 or 11) || mapType > 1 || colourMapped != (mapType == 1)) return false;
        return colourMapped ? bitsPerPixel is 8 or 16 && mapBits is 15 or 16 or 24 or 32 : bitsPerPixel is 8 or 15 or 16 or 24 or 32;
    }

    public static PictureHeader Check(PictureBytes bytes)
    {
        int idBytes = bytes[0], mapType = bytes[1], imageType = bytes[2], mapBits = bytes[7], bitsPerPixel = bytes[16];
        int mapLength = bytes.U16Le(5, "the header");
        int width = bytes.U16Le(12, "the header"), height = bytes.U16Le(14, "the header");
        if (width == 0 || height == 0) throw PictureBytes.Malformed("a side of the picture is 0");

        var position = HeaderBytes + idBytes + (mapType == 1 ? mapLength * ((mapBits + 7) / 8) : 0);
        bytes.Require(0, position, "the colour map");
        var pixelBytes = (bitsPerPixel + 7) / 8;
        var pixels = (long)width * height;
        if (imageType < 9) bytes.Require(position, pixels * pixelBytes, "the pixel data");
        else CheckRuns(bytes, position, pixels, pixelBytes);
        return new PictureHeader(PictureKind.Tga, width, height);
    }

    // Each packet holds up to 128 pixels: one pixel repeated, or as many pixels as it counts.
    private static void CheckRuns(PictureBytes bytes, int position, long pixels, int pixelBytes)
    {
        while (pixels > 0)
        {
            var packet = bytes[position++];
            var count = (packet & 0x7F) + 1;
            var stored = (packet & 0x80) != 0 ? pixelBytes : count * pixelBytes;
            bytes.Require(position, stored, "the pixel data");
            position += stored;
            pixels -= count;
        }
    }
}
