/*
 * Feeds broken picture bytes to the decoder and checks that it answers with no image and a stated
 * reason, neither hanging nor throwing. The inputs are built in memory: a small PNG and JPEG to
 * cut up, and helpers that assemble PNG chunks, BMP and TGA files. A table pairs hand-made inputs
 * with the wording expected, while a second theory cuts two sound pictures at each possible
 * length. Both go through one helper that decodes on another thread under a time limit.
 */
using System.Buffers.Binary;
using System.Text;
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Tests.Imaging;

public sealed class MalformedPictureTests
{
    /// <summary>A decoder that does not end is a fault: the wait only bounds the test, it measures nothing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Holds 3 * 2 pixels of 4 bytes, 24 in all, with values rising by 10 from 0 to 230, so none
    /// overflows a byte. Decoding the whole of it must succeed, or the cuts made from it would
    /// prove nothing.
    /// </summary>
    private static readonly byte[] SmallPng = PngWriter.Encode(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 10)).ToArray());

    /// <summary>A baseline JPEG of 8x8 grey pixels: one quantisation table, a frame of one component, a Huffman table
    /// each for DC and AC holding one code, and a scan of one block whose coefficients are all 0.</summary>
    private static readonly byte[] TinyJpeg =
    [
        0xFF, 0xD8,
        0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64),
        0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x08, 0x00, 0x08, 0x01, 0x01, 0x11, 0x00,
        0xFF, 0xC4, 0x00, 0x14, 0x00, 0x01, .. new byte[15], 0x00,
        0xFF, 0xC4, 0x00, 0x14, 0x10, 0x01, .. new byte[15], 0x00,
        0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00,
        0x3F, // the DC difference 0 and the end of the block, padded with ones
        0xFF, 0xD9,
    ];

    // Signature, header chunk and the rest of a PNG of 3x2 pixels, as PngWriter lays them out.
    private const int PngHeaderEnd = 8 + 12 + 13;

    /// <summary>
    /// Lays out a PNG chunk: 4 bytes of big-endian data length, 4 of type, the data, then 4 of
    /// check sum. The type must be four ASCII characters, as the data is copied to offset 8
    /// whatever the type's length.
    /// </summary>
    private static byte[] Chunk(string type, byte[] data)
    {
        // The 12 covers length, type and check sum; an empty IEND is therefore 12 bytes long with
        // a length field of 0.
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteUInt32BigEndian(chunk, (uint)data.Length);
        Encoding.ASCII.GetBytes(type, chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        return chunk; // the check sum stays 0: nothing reads it
    }

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// Builds a bitmap whose pixel offset and true size can be made to contradict its headers. The
    /// headers take 14 + 40 = 54 bytes and the pixels 4 rows of 12, so a full file has 54 + 48 =
    /// 102 bytes; 54 + 40 lacks the last 8. The size must be at least 30, since the last field
    /// written ends there.
    /// </summary>
    private static byte[] Bmp(uint pixelsAt, int fileBytes)
    {
        var bmp = new byte[fileBytes];
        "BM"u8.CopyTo(bmp);
        // The pixel offset is the field under test: 54 is the first byte after the headers, while
        // 20 points into them.
        BinaryPrimitives.WriteUInt32LittleEndian(bmp.AsSpan(10), pixelsAt);
        BinaryPrimitives.WriteUInt32LittleEndian(bmp.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), 4); // 4x4 pixels, 24 bits each: rows of 12 bytes
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), 4);
        BinaryPrimitives.WriteUInt16LittleEndian(bmp.AsSpan(26), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bmp.AsSpan(28), 24);
        return bmp;
    }

    /// <summary>
    /// The header is 18 bytes and a full picture needs 4 * 4 * 4 = 64 bytes of pixels, so a call
    /// with 60 leaves out the last pixel.
    /// </summary>
    private static byte[] Tga(int pixelBytes) =>
        Concat([0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 4, 0, 4, 0, 32, 8], new byte[pixelBytes]); // 4x4, 32 bits each

    /// <summary>
    /// A row holds a name for the failure message, the bytes, and the start of the expected reason.
    /// The cuts are close to the limit where they can be: the 19-byte JPEG declares a segment of 16
    /// bytes from offset 4, which would end at 20. The GIF's 0x87 announces 256 colours of 3 bytes,
    /// 768 in all, and only 100 follow.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "a JPEG cut after 6 bytes", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10], "malformed JPEG picture: a segment is cut short" },
        { "a JPEG cut after 19 bytes", Concat([0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10], "JFIF\0"u8.ToArray(), [1, 1, 0, 0, 1, 0, 1, 0]),
            "malformed JPEG picture: a segment is cut short" },
        { "a JPEG segment shorter than its length field", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x01, 0xFF, 0xD9],
            "malformed JPEG picture: a segment has a length below 2" },
        { "a JPEG scan before its frame", [0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x08, 1, 1, 0, 0, 63, 0, 0xFF, 0xD9],
            "malformed JPEG picture: a scan comes before the frame header" },
        { "a PNG of its signature alone", SmallPng[..8], "malformed PNG picture: the header is cut short" },
        { "a PNG cut inside its header", SmallPng[..20], "malformed PNG picture: the header is cut short" },
        { "a PNG cut inside its picture data", SmallPng[..(SmallPng.Length - 20)], "malformed PNG picture: a chunk is cut short" },
        { "a PNG without picture data", Concat(SmallPng[..PngHeaderEnd], Chunk("IEND", [])), "malformed PNG picture: there is no picture data" },
        // Sound chunks around data that is no compressed stream: the decoder itself throws.
        { "a PNG whose picture data the decoder refuses", Concat(SmallPng[..PngHeaderEnd], Chunk("IDAT", "not a zlib stream"u8.ToArray()),
            Chunk("IEND", [])), "picture could not be decoded: bad zlib header" },
        { "a bitmap whose pixels start inside its headers", Bmp(20, 54 + 48), "malformed BMP picture: the pixels start inside the headers" },
        { "a bitmap cut inside its pixels", Bmp(54, 54 + 40), "malformed BMP picture: the pixel data is cut short" },
        { "a GIF cut inside its colour table", Concat("GIF89a"u8.ToArray(), [4, 0, 4, 0, 0x87, 0, 0], new byte[100]),
            "malformed GIF picture: a colour table is cut short" },
        { "a TGA cut inside its pixels", Tga(60), "malformed TGA picture: the pixel data is cut short" },
        { "a Photoshop file", Concat("8BPS"u8.ToArray(), new byte[40]), "not a picture of a known kind" },
        { "nothing", [], "not a picture of a known kind" },
    };

    /// <summary>
    /// Waits for the decoder on a pool thread, so an endless loop fails the test and doesn't stall
    /// the run. An exception inside the decoder comes out of the wait and fails the test as well.
    /// </summary>
    private static (DecodedImage? Image, string? Reason) DecodeWithin(byte[] bytes, string what)
    {
        // Tuple elements are evaluated from left to right, so the call has set the reason before
        // the second element reads it.
        var decoding = Task.Run(() => (Image: ImageDecoder.TryDecode(bytes, out var reason), Reason: reason));
        Assert.True(decoding.Wait(Patience), what + ": the decoder did not end");
        return decoding.Result;
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedPictureEndsWithAnErrorThatSaysWhy(string picture, byte[] bytes, string error)
    {
        var (image, reason) = DecodeWithin(bytes, picture);

        Assert.Null(image);
        // Only the start is compared, which leaves the decoder free to add details after it.
        Assert.StartsWith(error, reason);
    }

    public static TheoryData<string> SoundPictures => new() { "PNG", "JPEG" };

    [Theory]
    [MemberData(nameof(SoundPictures))]
    public void EveryCutOfASoundPictureEndsWithAnErrorAndTheWholeDecodes(string kind)
    {
        var whole = kind == "PNG" ? SmallPng : TinyJpeg;
        // Starts at 0, the empty input, and stops one byte short of the whole, so even a picture
        // lacking just its last byte must be refused.
        for (var length = 0; length < whole.Length; length++)
        {
            var (image, reason) = DecodeWithin(whole[..length], $"{kind} cut after {length} bytes");
            Assert.Null(image);
            Assert.False(string.IsNullOrWhiteSpace(reason), $"{kind} cut after {length} bytes: no reason");
        }
        // The uncut bytes must decode, which shows that the refusals above come from the cutting.
        var decoded = DecodeWithin(whole, kind).Image;
        Assert.Equal(kind == "PNG" ? (3, 2) : (8, 8), (decoded!.Width, decoded.Height));
    }
}
