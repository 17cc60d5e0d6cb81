/*
 * Downloads pictures from a local server and checks the decoded result, the error texts and the
 * limit on simultaneous downloads. The constructor registers an answer for each path, then a test
 * starts requests and blocks in WaitDone until they end. xUnit makes a new instance for each test,
 * so the server and the two counters start afresh.
 */
using Buildtown.Engine.Imaging;
using Buildtown.Engine.Web;

namespace Buildtown.Engine.Tests.Web;

public sealed class ImageRequestTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public ImageRequestTests()
    {
        var picture = PngWriter.Encode(2, 2, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 9 });
        _server.Handle("/icon.png", r => r.OutputStream.WriteAsync(picture).AsTask());
        // A valid picture 300 pixels wide, which exceeds only the side limit of 256 that the
        // failure test passes.
        _server.Handle("/huge.png", r => r.OutputStream.WriteAsync(PngWriter.Encode(300, 1, new byte[1200])).AsTask());
        _server.Handle("/page.html", r => r.OutputStream.WriteAsync("<html></html>"u8.ToArray()).AsTask());
        _server.Handle("/cut.jpg", r => r.OutputStream.WriteAsync(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10 }).AsTask());
        // A PNG signature and its header chunk take 33 bytes, so 30 bytes are recognisable as PNG
        // but end inside that chunk.
        _server.Handle("/cut.png", r => r.OutputStream.WriteAsync(picture[..30]).AsTask());
        _server.Handle("/slow.png", async r =>
        {
            var now = Interlocked.Increment(ref _answering);
            InterlockedMax(ref _mostAnsweringAtOnce, now);
            // Real background I/O: each answer takes long enough for the requests to pile up if nothing holds them back.
            await Task.Delay(150);
            // Counted down before the body is written, so a request that starts once this picture
            // has arrived cannot find it still counted.
            Interlocked.Decrement(ref _answering);
            await r.OutputStream.WriteAsync(picture);
        });
    }

    private int _answering;
    private int _mostAnsweringAtOnce;

    /// <summary>
    /// Raises target to value without a lock. If another thread changes target between the read and
    /// the exchange, the exchange returns something other than seen and the loop looks again; it
    /// ends once target is at least value.
    /// </summary>
    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen)
        {
        }
    }

    public void Dispose() => _server.Dispose();

    private static ImageRequest WaitDone(ImageRequest request)
    {
        // The wait is bounded, so a request that never ends fails the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)), "the request did not end");
        return request;
    }

    [Fact]
    public void APictureArrivesDecoded()
    {
        var request = WaitDone(ImageRequest.Get(_server.Url("/icon.png")));
        Assert.Null(request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(2, request.Image!.Width);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, request.Image.Rgba[..4]);
    }

    [Theory]
    [InlineData("/huge.png", "cap")]
    [InlineData("/page.html", "picture")]
    [InlineData("/missing.png", "404")]
    [InlineData("/cut.jpg", "malformed JPEG picture")]
    [InlineData("/cut.png", "malformed PNG picture")]
    public void AFailedDownloadOrDecodingEndsWithErrorText(string path, string error)
    {
        var request = WaitDone(ImageRequest.Get(_server.Url(path), maximumSide: 256));
        Assert.Contains(error, request.Error);
        Assert.Null(request.Image);
    }

    [Fact]
    public void OnlyAFewPicturesAreFetchedAtOnceAndEveryOneArrives()
    {
        // Three times the limit are started before the first wait, so requests would overlap
        // beyond the limit if nothing held them back.
        var requests = Enumerable.Range(0, 3 * ImageRequest.MaximumAtOnce).Select(_ => ImageRequest.Get(_server.Url("/slow.png"))).ToArray();

        foreach (var request in requests) Assert.Null(WaitDone(request).Error);

        // The lower bound of 1 shows that the counting handler really ran.
        Assert.InRange(_mostAnsweringAtOnce, 1, ImageRequest.MaximumAtOnce);
    }
}
