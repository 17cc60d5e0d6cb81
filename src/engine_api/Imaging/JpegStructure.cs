namespace Buildtown.Engine.Imaging;

/// <summary>
/// Walks the segments of a JPEG file from its start marker to its end marker: every segment whole, a frame header
/// before the first scan, and the coded data of every scan closed by a marker.
/// </summary>
internal static class JpegStructure
{
    public static ReadOnlySpan<byte> Signature => [0xFF, 0xD8];

    private const byte EndOfImage = 0xD9;
    private const byte StartOfScan = 0xDA;

    public static PictureHeader Check(PictureBytes bytes)
    {
        var position = Signature.Length;
        (int Width, int Height)? frame = null;
        var scans = 0;
        while (true)
        {
            if (bytes[position] != 0xFF) throw PictureBytes.Malformed("a segment does not start with a marker");
            // Any number of fill bytes may precede a marker.
            while (bytes[position] == 0xFF) position++;
            var marker = bytes[position++];
            if (marker == EndOfImage) break;
            if (IsStandalone(marker)) continue;
            var length = bytes.U16Be(position, "a segment");
            if (length < 2) throw PictureBytes.Malformed("a segment has a length below 2");
            bytes.Require(position, length, "a segment");
            if (IsFrame(marker)) frame ??= ReadFrame(bytes, position, length);
            position += length;
            if (marker != StartOfScan) continue;
            if (frame == null) throw PictureBytes.Malformed("a scan comes before the frame header");
            CheckScanHeader(bytes, position - length, length);
            position = SkipCodedData(bytes, position);
            scans++;
        }
        if (frame == null || scans == 0) throw PictureBytes.Malformed("the picture ends before its picture data");
        return new PictureHeader(PictureKind.Jpeg, frame.Value.Width, frame.Value.Height);
    }

    // Restart markers and the temporary marker carry no length.
    private static bool IsStandalone(byte marker) => marker is >= 0xD0 and <= 0xD7 or 0x01;

    // Start of frame, of any coding: C0 to CF except the Huffman table (C4), the extension (C8) and arithmetic table (CC).
    private static bool IsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;

    private static (int Width, int Height) ReadFrame(PictureBytes bytes, int position, int length)
    {
        if (length < 8) throw PictureBytes.Malformed("the frame header is too short");
        var height = bytes.U16Be(position + 3, "the frame header");
        var width = bytes.U16Be(position + 5, "the frame header");
        var components = bytes[position + 7];
        if (components is < 1 or > 4 || length != 8 + 3 * components) throw PictureBytes.Malformed("the frame header names no usable colour components");
        if (width == 0 || height == 0) throw PictureBytes.Malformed("a side of the picture is 0");
        return (width, height);
    }

    private static void CheckScanHeader(PictureBytes bytes, int position, int length)
    {
        var components = length >= 3 ? bytes[position + 2] : 0;
        if (components is < 1 or > 4 || length != 6 + 2 * components) throw PictureBytes.Malformed("a scan header names no usable colour components");
    }

    /// <summary>The position of the marker that ends the coded data starting at <paramref name="position"/>.</summary>
    private static int SkipCodedData(PictureBytes bytes, int position)
    {
        while (true)
        {
            bytes.Require(position, 2, "the picture data");
            if (bytes[position] != 0xFF)
            {
                position++;
                continue;
            }
            var next = bytes[position + 1];
            // A stuffed zero and restart markers belong to the coded data.
            if (next == 0x00 || next is >= 0xD0 and <= 0xD7) position += 2;
            else if (next == 0xFF) position++;
            else return position;
        }
    }
}
