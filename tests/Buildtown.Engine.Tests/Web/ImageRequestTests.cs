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
        _server.Handle("/huge.png", r => r.OutputStream.WriteAsync(PngWriter.Encode(300, 1, new byte[1200])).AsTask());
        _server.Handle("/page.html", r => r.OutputStream.WriteAsync("<html></html>"u8.ToArray()).AsTask());
    }

    public void Dispose() => _server.Dispose();

    private static ImageRequest WaitDone(ImageRequest request)
    {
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
    public void AFailedDownloadOrDecodingEndsWithErrorText(string path, string error)
    {
        var request = WaitDone(ImageRequest.Get(_server.Url(path), maximumSide: 256));
        Assert.Contains(error, request.Error);
        Assert.Null(request.Image);
    }
}
