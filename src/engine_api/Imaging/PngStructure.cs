/*
 * Vets a PNG's header fields, then walks the chunks up to the end chunk and returns the size the
 * header gives. A failed check throws InvalidDataException, which PictureStructure turns into an
 * error text. Bytes after the end chunk are not looked at.
 */
namespace Buildtown.Engine.Imaging;

/// <summary>Walks the chunks of a PNG file: a sound header first, every chunk whole, picture data, and the end chunk.</summary>
internal static class PngStructure
{
    public static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const uint HeaderChunk = 0x49484452; // IHDR
    private const uint DataChunk = 0x49444154; // IDAT
    private const uint EndChunk = 0x49454E44; // IEND

    public static PictureHeader Check(PictureBytes bytes)
    {
        var position = Signature.Length;
        if (bytes.U32Be(position + 4, "the header") != HeaderChunk) throw PictureBytes.Malformed("the first chunk is not the header");
        if (bytes.U32Be(position, "the header") != 13) throw PictureBytes.Malformed("the header has the wrong length");
        var width = bytes.U32Be(position + 8, "the header");
        var height = bytes.U32Be(position + 12, "the header");
        CheckFormat(bytes[position + 16], bytes[position + 17], bytes[position + 18], bytes[position + 19], bytes[position + 20]);
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue) throw PictureBytes.Malformed("a side of the picture is 0 or too long");

        var dataChunks = 0;
        // The position still points at the header chunk, so the first round checks that it is
        // whole, check sum included.
        while (true)
        {
            var length = bytes.U32Be(position, "a chunk");
            var type = bytes.U32Be(position + 4, "a chunk");
            // Length, type, data and check sum.
            bytes.Require(position, 12L + length, "a chunk");
            if (type == DataChunk) dataChunks++;
            if (type == EndChunk) break;
            // The cast loses nothing, since Require has just shown that the length fits within the
            // file; 13 data bytes move the position by 25.
            position += 12 + (int)length;
        }
        if (dataChunks == 0) throw PictureBytes.Malformed("there is no picture data");
        return new PictureHeader(PictureKind.Png, (int)width, (int)height);
    }

    private static void CheckFormat(byte depth, byte colourType, byte compression, byte filter, byte interlace)
    {
        // The depths allowed depend on the colour type: 16 bits pass for type 0 but not for type
        // 3, and type 1 is refused at any depth.
        var depthFits = colourType switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!depthFits || compression != 0 || filter != 0 || interlace > 1)
            throw PictureBytes.Malformed("the header names an unknown pixel format");
    }
}
