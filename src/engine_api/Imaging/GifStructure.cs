/*
 * Checks that a GIF's blocks lie whole within the file as far as its first image, and reports the
 * size given in the screen descriptor. Check passes the global colour table, then goes from block
 * to block, with both skip helpers returning the position just past what they covered. A read
 * beyond the end throws from PictureBytes, and each step moves forward, so the loop cannot outlast
 * the file.
 */
namespace Buildtown.Engine.Imaging;

/// <summary>Walks the blocks of a GIF file up to the end of its first image, which is the one decoded: every colour
/// table and data block whole.</summary>
internal static class GifStructure
{
    public static ReadOnlySpan<byte> Signature87 => "GIF87a"u8;

    public static ReadOnlySpan<byte> Signature89 => "GIF89a"u8;

    private const byte Extension = 0x21;
    private const byte ImageDescriptor = 0x2C;
    private const byte Trailer = 0x3B;
    private const int LargestCodeSize = 12;

    public static PictureHeader Check(PictureBytes bytes)
    {
        const int screen = 6;
        var width = bytes.U16Le(screen, "the screen descriptor");
        var height = bytes.U16Le(screen + 2, "the screen descriptor");
        if (width == 0 || height == 0) throw PictureBytes.Malformed("a side of the picture is 0");
        var position = SkipColourTable(bytes, screen + 7, bytes[screen + 4]);
        while (true)
        {
            var block = bytes[position++];
            switch (block)
            {
                case Extension:
                    // The extra byte passed over is the extension's label; its data follows as
                    // sub-blocks.
                    position = SkipSubBlocks(bytes, position + 1);
                    break;
                case ImageDescriptor:
                    bytes.Require(position, 9, "an image descriptor");
                    position = SkipColourTable(bytes, position + 9, bytes[position + 8]);
                    if (bytes[position] is 0 or > LargestCodeSize) throw PictureBytes.Malformed("an image has an unusable code size");
                    // This walk is made for its bounds checks alone; nothing after the first image
                    // is read, so the end position is dropped.
                    SkipSubBlocks(bytes, position + 1);
                    return new PictureHeader(PictureKind.Gif, width, height);
                case Trailer:
                    throw PictureBytes.Malformed("the picture ends before its first image");
                default:
                    throw PictureBytes.Malformed("a block of an unknown kind");
            }
        }
    }

    private static int SkipColourTable(PictureBytes bytes, int position, byte flags)
    {
        if ((flags & 0x80) == 0) return position;
        // The low three bits set the number of entries, three bytes each: 0 gives 6 bytes, 7 gives
        // 768.
        var size = 3 << ((flags & 7) + 1);
        bytes.Require(position, size, "a colour table");
        return position + size;
    }

    // Data sub-blocks: a length byte, that many bytes, until a length of 0.
    private static int SkipSubBlocks(PictureBytes bytes, int position)
    {
        while (true)
        {
            var length = bytes[position++];
            if (length == 0) return position;
            bytes.Require(position, length, "a data block");
            position += length;
        }
    }
}
