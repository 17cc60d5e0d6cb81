/*
 * Checks WebRequest against real local servers: text decoding, time limits, size limits, redirects
 * and refused addresses. The constructor and Redirect set up the answers on _server, while
 * _elsewhere is a second server that redirects must not reach. Most tests block in WaitDone; the
 * sequence test instead steps the host in RunUntil, since a sequence advances only with the host.
 * A failed request is expected to end with text in Error and not with an exception.
 */
using System.Diagnostics;
using System.Text;
using Buildtown.Engine.Web;

namespace Buildtown.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public WebRequestTests()
    {
        _server.Handle("/feed.xml", response => Write(response, "<games><count id=\"3\"/></games>", "text/xml; charset=utf-8"));
        _server.Handle("/latin1", response => Write(response, "Caf\u00e9", "text/plain; charset=iso-8859-1"));
        // Takes far longer than the 0.3 s limit that the time-out test sets.
        _server.Handle("/slow", async response =>
        {
            await Task.Delay(TimeSpan.FromSeconds(5));
            await Write(response, "late", "text/plain");
        });
        _server.Handle("/big-declared", response => Write(response, new string('x', 5000), "text/plain"));
        // Sends 10,000 bytes in chunks without announcing a length, so the 4096 limit can be
        // noticed only while reading. The path above declares its 5000 bytes in the header.
        _server.Handle("/big-chunked", async response =>
        {
            response.SendChunked = true;
            for (var i = 0; i < 10; i++) await response.OutputStream.WriteAsync(new byte[1000]);
        });
    }

    public void Dispose()
    {
        _server.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Has the same IP address as _server but another port, so it counts as a different host for
    /// redirects.
    /// </summary>
    private readonly LoopbackServer _elsewhere = new();
    private int _requestsElsewhere;

    private void Redirect(string path, string location) => _server.Handle(path, response =>
    {
        response.StatusCode = 302;
        response.RedirectLocation = location;
        return Task.CompletedTask;
    });

    private sealed class Fetcher : Component
    {
        /// <summary>
        /// Stays null until the sequence has finished, which is what the test waits for. It takes
        /// the error text if there is one, so a failed download shows up in the comparison.
        /// </summary>
        public string? Result;

        public void Fetch(string url) => StartSequence(Steps(url));

        private IEnumerator<Wait> Steps(string url)
        {
            var request = WebRequest.Get(url);
            yield return Wait.For(request);
            Result = request.Error ?? request.Text;
        }
    }

    [Fact]
    public void ASequenceWaitsForTheRequestAndReadsItsText()
    {
        var host = HeadlessHost.Fresh();
        var fetcher = new SceneObject("fetcher").AddComponent<Fetcher>();
        host.Step();

        fetcher.Fetch(_server.Url("/feed.xml"));
        RunUntil(host, () => fetcher.Result != null);

        Assert.Equal("<games><count id=\"3\"/></games>", fetcher.Result);
    }

    [Fact]
    public void ASuccessfulRequestHasItsBodyAndFullProgress()
    {
        HeadlessHost.Fresh();

        var request = WaitDone(WebRequest.Get(_server.Url("/latin1")));

        Assert.Null(request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("Caf\u00e9", request.Text);
        // The last letter is the single byte E9 in Latin-1, while UTF-8 would need two bytes. The
        // text above is right only if the declared charset was used.
        Assert.Equal(new byte[] { 0x43, 0x61, 0x66, 0xE9 }, request.Bytes);
    }

    [Theory]
    [InlineData("/missing", 15.0, WebRequest.DefaultMaximumBodyBytes, "HTTP 404 Not Found")]
    [InlineData("/slow", 0.3, WebRequest.DefaultMaximumBodyBytes, "timed out after 0.3 s")]
    [InlineData("/big-declared", 15.0, 4096L, "response body larger than 4096 bytes")]
    [InlineData("/big-chunked", 15.0, 4096L, "response body larger than 4096 bytes")]
    public void AFailureEndsTheRequestWithErrorText(string path, double timeoutSeconds, long maximumBodyBytes, string error)
    {
        HeadlessHost.Fresh();

        var request = WaitDone(WebRequest.Get(_server.Url(path), TimeSpan.FromSeconds(timeoutSeconds), maximumBodyBytes));

        Assert.Equal(error, request.Error);
        // Full progress is kept for success, so a caller cannot mistake a failed request for a
        // complete one.
        Assert.True(request.Progress < 1f);
        Assert.Null(request.Text);
        Assert.Null(request.Bytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/feed.xml")]
    [InlineData("not a link")]
    public void OnlyHttpAndHttpsAreRequested(string url)
    {
        HeadlessHost.Fresh();

        var request = WebRequest.Get(url);

        // Checked without waiting: an unsupported address is refused before Get returns.
        Assert.True(request.IsDone);
        Assert.StartsWith("unsupported address", request.Error);
    }

    [Fact]
    public void RedirectsOnTheSameHostAreFollowed()
    {
        HeadlessHost.Fresh();
        Redirect("/moved", "/feed.xml");

        var request = WaitDone(WebRequest.Get(_server.Url("/moved")));

        Assert.Null(request.Error);
        Assert.Equal("<games><count id=\"3\"/></games>", request.Text);
    }

    /// <summary>
    /// The first column is the redirect target. "elsewhere" is turned into the second server's
    /// address inside the test, because this static data exists before a server has its port.
    /// </summary>
    public static TheoryData<string, string> RefusedRedirects => new()
    {
        { "elsewhere", "refused a redirect from 127.0.0.1:" },
        { "file:///etc/passwd", "refused a redirect from 127.0.0.1:" },
        { "/loop", "more than 5 redirects" },
    };

    [Theory]
    [MemberData(nameof(RefusedRedirects))]
    public void ARedirectToAnotherHostOrAnEndlessChainEndsTheRequest(string location, string error)
    {
        HeadlessHost.Fresh();
        _elsewhere.Handle("/feed.xml", response =>
        {
            Interlocked.Increment(ref _requestsElsewhere);
            return Write(response, "<games/>", "text/xml");
        });
        // Redirects to itself, so following it can end only at the limit of 5.
        Redirect("/loop", "/loop");
        Redirect("/away", location == "elsewhere" ? _elsewhere.Url("/feed.xml") : location);

        var request = WaitDone(WebRequest.Get(_server.Url(location == "/loop" ? "/loop" : "/away")));

        Assert.StartsWith(error, request.Error);
        Assert.Null(request.Text);
        // Shows that the redirect was refused before the other server was contacted, not after its
        // answer came in.
        Assert.Equal(0, _requestsElsewhere);
    }

    [Fact]
    public void ANetworkFailureBecomesErrorText()
    {
        HeadlessHost.Fresh();
        // Started and closed again at once to obtain an address at which this server no longer
        // listens.
        var closedPort = new LoopbackServer();
        var url = closedPort.Url("/feed.xml");
        closedPort.Dispose();

        var request = WaitDone(WebRequest.Get(url));

        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    private static Task Write(System.Net.HttpListenerResponse response, string body, string contentType)
    {
        response.ContentType = contentType;
        // The bytes must match the charset named in the content type, or the decoding tests would
        // prove nothing.
        var encoding = contentType.Contains("iso-8859-1") ? Encoding.Latin1 : Encoding.UTF8;
        var bytes = encoding.GetBytes(body);
        // Counts bytes, not characters, which differ in UTF-8 for letters beyond ASCII. Setting it
        // also makes the answer one with a declared length.
        response.ContentLength64 = bytes.Length;
        return response.OutputStream.WriteAsync(bytes).AsTask();
    }

    /// <summary>Real background I/O: polls with a bounded wall-clock wait.</summary>
    private static WebRequest WaitDone(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)), "the request did not end");
        return request;
    }

    private static void RunUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            // The step lets the waiting sequence notice that its request has ended; the short
            // sleep gives the background download time between steps.
            host.Step();
            Thread.Sleep(1);
        }
        // Tells the two ways out of the loop apart: after a time-out the condition is still false
        // and the test fails here.
        Assert.True(condition());
    }
}
