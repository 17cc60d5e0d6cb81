namespace Buildtown.Engine.Imaging;

/// <summary>
/// Reads the structure of a picture file before any decoder sees it: its kind from its first bytes, in the order
/// the decoder tries them, and then a walk of its headers, segments or chunks, each checked to lie whole within the
/// file. The walk moves forward at every step, so its work is bounded by the file's length, and what it lets through
/// ends inside the file for the decoder too.
/// </summary>
internal static class PictureStructure
{
    private static ReadOnlySpan<byte> Photoshop => "8BPS"u8;
    private static ReadOnlySpan<byte> Softimage => [0x53, 0x80, 0xF6, 0x34];
    private static ReadOnlySpan<byte> Radiance => "#?"u8;

    /// <summary>The kind and size of the picture in <paramref name="file"/>, or null with the reason in
    /// <paramref name="error"/> when it is no picture of an accepted kind or its structure is unsound.</summary>
    public static PictureHeader? TryRead(ReadOnlySpan<byte> file, out string? error)
    {
        var bytes = new PictureBytes(file);
        var kind = KindOf(bytes);
        if (kind == null)
        {
            error = "not a picture of a known kind (PNG, JPEG, BMP, GIF or TGA)";
            return null;
        }
        try
        {
            var header = kind switch
            {
                PictureKind.Png => PngStructure.Check(bytes),
                PictureKind.Jpeg => JpegStructure.Check(bytes),
                PictureKind.Bmp => BmpStructure.Check(bytes),
                PictureKind.Gif => GifStructure.Check(bytes),
                _ => TgaStructure.Check(bytes),
            };
            error = null;
            return header;
        }
        catch (InvalidDataException malformed)
        {
            error = "malformed " + kind.Value.ToString().ToUpperInvariant() + " picture: " + malformed.Message;
            return null;
        }
    }

    // The kinds with a signature come first; a file that starts like a kind that is not accepted is refused even if
    // its first bytes would pass for a TGA header.
    private static PictureKind? KindOf(PictureBytes bytes)
    {
        if (bytes.StartsWith(PngStructure.Signature)) return PictureKind.Png;
        if (bytes.StartsWith(JpegStructure.Signature)) return PictureKind.Jpeg;
        if (bytes.StartsWith(BmpStructure.Signature)) return PictureKind.Bmp;
        if (bytes.StartsWith(GifStructure.Signature87) || bytes.StartsWith(GifStructure.Signature89)) return PictureKind.Gif;
        if (bytes.StartsWith(Photoshop) || bytes.StartsWith(Softimage) || bytes.StartsWith(Radiance) ||
            (bytes.Length >= 2 && bytes[0] == 'P' && bytes[1] is (byte)'5' or (byte)'6'))
            return null;
        return TgaStructure.LooksLikeOne(bytes) ? PictureKind.Tga : null;
    }
}
