namespace Buildtown.Engine.Imaging;

/// <summary>Checks the headers of a Windows bitmap and that its rows of pixels, uncompressed, lie within the file.</summary>
internal static class BmpStructure
{
    public static ReadOnlySpan<byte> Signature => "BM"u8;

    private const int FileHeaderBytes = 14;
    private const uint Uncompressed = 0;
    private const uint BitFields = 3;

    // Keeps the size of the pixels within reach of 64-bit sums.
    private const long LongestSide = 1 << 20;

    public static PictureHeader Check(PictureBytes bytes)
    {
        var pixelsAt = bytes.U32Le(10, "the file header");
        var headerBytes = bytes.U32Le(FileHeaderBytes, "the bitmap header");
        if (headerBytes is not (12 or 40 or 56 or 108 or 124)) throw PictureBytes.Malformed("the bitmap header is of an unknown kind");
        bytes.Require(FileHeaderBytes, headerBytes, "the bitmap header");

        const int header = FileHeaderBytes + 4;
        long width, height;
        int planes, bitsPerPixel;
        uint compression = Uncompressed;
        if (headerBytes == 12)
        {
            width = bytes.U16Le(header, "the bitmap header");
            height = bytes.U16Le(header + 2, "the bitmap header");
            planes = bytes.U16Le(header + 4, "the bitmap header");
            bitsPerPixel = bytes.U16Le(header + 6, "the bitmap header");
        }
        else
        {
            width = bytes.I32Le(header, "the bitmap header");
            // A negative height stores the rows from the top.
            height = Math.Abs((long)bytes.I32Le(header + 4, "the bitmap header"));
            planes = bytes.U16Le(header + 8, "the bitmap header");
            bitsPerPixel = bytes.U16Le(header + 10, "the bitmap header");
            compression = bytes.U32Le(header + 12, "the bitmap header");
        }
        if (planes != 1 || bitsPerPixel is not (1 or 4 or 8 or 16 or 24 or 32))
            throw PictureBytes.Malformed("the bitmap header names an unknown pixel format");
        if (compression != Uncompressed && !(compression == BitFields && bitsPerPixel is 16 or 32))
            throw PictureBytes.Malformed("the pixels are compressed in a way that is not read");
        if (width is <= 0 or > LongestSide || height is 0 or > LongestSide)
            throw PictureBytes.Malformed("a side of the picture is 0 or over a million pixels");

        // The pixels follow the headers (and the colour masks of a plain header with bit fields).
        var masks = compression == BitFields && headerBytes == 40 ? 12 : 0;
        if (pixelsAt < FileHeaderBytes + headerBytes + masks) throw PictureBytes.Malformed("the pixels start inside the headers");
        var rowBytes = (width * bitsPerPixel + 31) / 32 * 4;
        bytes.Require(pixelsAt, rowBytes * height, "the pixel data");
        return new PictureHeader(PictureKind.Bmp, (int)width, (int)height);
    }
}
