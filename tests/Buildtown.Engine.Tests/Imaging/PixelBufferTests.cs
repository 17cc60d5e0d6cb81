/*
 * Pins down how a pixel buffer stores, shares, blends and encodes its pixels. Colours go in as
 * float vectors and are checked as RGBA bytes, four to a pixel, rows from the top. The tests also
 * fix the limits: which coordinates and sizes throw, which are ignored, and what decoding gives
 * for bytes that are no picture.
 */
using System.Numerics;
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Tests.Imaging;

public sealed class PixelBufferTests
{
    [Fact]
    public void PixelsAreRgbaRowsFromTheTopAndChangesBumpTheVersionOnlyWhenMarked()
    {
        HeadlessHost.Fresh();
        var picture = new PixelBuffer(3, 2);
        // Channels are clamped to 0..1 before they become bytes: -1 gives 0 and 2 gives 255, while
        // 0.5 * 255 = 127.5 rounds up to 128. Pixel (1, 0) sits at bytes 4 to 7.
        picture.SetPixel(1, 0, new Vector4(1f, 0.5f, -1f, 2f));
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, picture.Rgba[4..8]);
        Assert.Equal(new Vector4(1f, 128 / 255f, 0f, 1f), picture.GetPixel(1, 0));
        Assert.Equal(Vector4.Zero, picture.GetPixel(1, 1));

        // Writing a pixel leaves the version alone; a caller has to mark the change after its
        // writes for the version to rise.
        Assert.Equal(0, picture.Version);
        picture.MarkChanged();
        Assert.Equal(1, picture.Version);
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.SetPixel(0, -1, Vector4.One));
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(2, -1, 0)]
    [InlineData(2, 2, 15)]
    public void PicturesWithoutPixelsOrWithTooFewBytesAreRefused(int width, int height, int bytes)
    {
        HeadlessHost.Fresh();
        // A 2x2 picture needs 16 bytes, so 15 is one short. Any kind of argument exception will
        // do, as a bad size and a short array may throw different ones.
        Assert.ThrowsAny<ArgumentException>(() => new PixelBuffer(width, height, new byte[bytes]));
    }

    [Fact]
    public void APictureOverBytesSharesThemAndEncodesToAPngOfTheSamePixels()
    {
        HeadlessHost.Fresh();
        var rgba = new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 };
        var picture = new PixelBuffer(new DecodedImage(2, 1, rgba));
        // Compares references, not contents: the buffer works on the caller's array, so a write to
        // one shows in the other.
        Assert.Same(rgba, picture.Rgba);

        var decoded = PixelBuffer.Decode(picture.EncodePng());
        Assert.Equal((2, 1), (decoded!.Width, decoded.Height));
        Assert.Equal(rgba, decoded.Rgba);
    }

    [Fact]
    public void BytesThatAreNoPictureDecodeToNothingWithTheReasonLogged()
    {
        HeadlessHost.Fresh();
        Assert.Null(PixelBuffer.Decode("<feed/>"u8.ToArray()));
        Assert.True(Log.Contains("picture not shown"));
    }

    [Fact]
    public void BlendingLaysPartOfAColourOverWhatIsThereAndIgnoresPixelsOutside()
    {
        HeadlessHost.Fresh();
        var picture = new PixelBuffer(1, 1);
        picture.SetPixel(0, 0, new Vector4(0f, 0f, 1f, 1f));
        // Half of opaque red over opaque blue gives (0.5, 0, 0.5, 1), stored as 128, 0, 128, 255.
        picture.BlendPixel(0, 0, new Vector4(1f, 0f, 0f, 1f), 0.5f);
        // The column lies outside the 1x1 picture; blending skips it, where setting a pixel
        // outside throws.
        picture.BlendPixel(5, 0, Vector4.One, 1f);
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, picture.Rgba);
    }
}
