using System.Globalization;
using System.Net;
using System.Text;

namespace Buildtown.Engine.Web;

/// <summary>
/// A GET request performed in the background and polled from the main thread: <c>yield return Wait.For(request)</c>
/// in a timed sequence, then read <see cref="Error"/> and <see cref="Text"/> or <see cref="Bytes"/>. Every failure
/// (a link that is not http or https, no connection, an HTTP error status, the time-out, a body over the cap, a
/// redirect to another host) ends the request with error text; nothing is thrown into the game. Redirects are
/// followed, up to <see cref="MaximumRedirects"/>, only while they stay on the host first asked.
/// </summary>
public sealed class WebRequest : IWaitable
{
    /// <summary>The time-out of a request when none is given.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The largest body accepted when no cap is given: 8 MB.</summary>
    public const long DefaultMaximumBodyBytes = 8L * 1024 * 1024;

    /// <summary>The most redirects a request follows.</summary>
    public const int MaximumRedirects = 5;

    private const int BufferBytes = 16 * 1024;

    private readonly TimeSpan _timeout;
    private readonly long _maximumBodyBytes;
    private long _received;
    private long _expected = -1;
    private volatile bool _isDone;
    private byte[]? _bytes;
    private Encoding _encoding = Encoding.UTF8;
    private string? _error;
    private string? _text;
    private Task _work = Task.CompletedTask;

    private WebRequest(string url, TimeSpan timeout, long maximumBodyBytes)
    {
        Url = url;
        _timeout = timeout;
        _maximumBodyBytes = maximumBodyBytes;
    }

    /// <summary>The requested address, as given.</summary>
    public string Url { get; }

    /// <summary>Whether the request has ended, with a body or with an error.</summary>
    public bool IsDone => _isDone;

    /// <summary>How much of the body has arrived, 0 to 1; exactly 1 only once the request has succeeded.</summary>
    public float Progress
    {
        get
        {
            if (_isDone && _error == null) return 1f;
            var expected = Interlocked.Read(ref _expected);
            if (expected <= 0) return 0f;
            return Math.Min((float)((double)Interlocked.Read(ref _received) / expected), 0.999f);
        }
    }

    /// <summary>Null while running and after success; otherwise what went wrong.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The body as bytes once the request has succeeded; null before and after a failure.</summary>
    public byte[]? Bytes => _isDone && _error == null ? _bytes : null;

    /// <summary>The body as text (in the response's character set, UTF-8 when it names none) once the request has
    /// succeeded; null before and after a failure.</summary>
    public string? Text
    {
        get
        {
            var bytes = Bytes;
            if (bytes == null) return null;
            return _text ??= Decode(bytes, _encoding);
        }
    }

    /// <summary>
    /// Starts a GET of <paramref name="url"/> in the background. <paramref name="timeout"/> (default 15 s) bounds the
    /// whole request; a body larger than <paramref name="maximumBodyBytes"/> (default 8 MB) is an error.
    /// </summary>
    public static WebRequest Get(string url, TimeSpan? timeout = null, long maximumBodyBytes = DefaultMaximumBodyBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maximumBodyBytes);
        var request = new WebRequest(url, timeout ?? DefaultTimeout, maximumBodyBytes);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            request.Finish("unsupported address \"" + url + "\": only http and https are requested");
        else
            request._work = Task.Run(() => request.PerformAsync(uri));
        return request;
    }

    /// <summary>Completes when the request has ended; for work chained in the background, never thrown into.</summary>
    internal Task Completion => _work;

    private async Task PerformAsync(Uri uri)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        try
        {
            using var response = await FollowRedirectsAsync(uri, deadline.Token).ConfigureAwait(false);
            if (response == null) return;
            if (!response.IsSuccessStatusCode)
            {
                Finish("HTTP " + ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase);
                return;
            }
            var length = response.Content.Headers.ContentLength;
            if (length > _maximumBodyBytes)
            {
                Finish(TooLarge());
                return;
            }
            Interlocked.Exchange(ref _expected, length ?? -1);
            _encoding = EncodingOf(response.Content.Headers.ContentType?.CharSet);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var bytes = await ReadCappedAsync(body, deadline.Token).ConfigureAwait(false);
            if (bytes == null)
            {
                Finish(TooLarge());
                return;
            }
            _bytes = bytes;
            Finish(null);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            Finish("timed out after " + _timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception exception)
        {
            // Nobody awaits this task: whatever went wrong must end the request, or the game would poll forever.
            Finish(exception.Message);
        }
    }

    /// <summary>
    /// The response at the end of the redirects from <paramref name="uri"/>, each of which must stay on the host
    /// first asked (see <see cref="MayRedirect"/>); null, with the request ended, when one leads elsewhere or there
    /// are too many.
    /// </summary>
    private async Task<HttpResponseMessage?> FollowRedirectsAsync(Uri uri, CancellationToken cancel)
    {
        var target = uri;
        for (var hops = 0; ; hops++)
        {
            var response = await SharedHttpClient.Instance
                .GetAsync(target, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode)) return response;
            var location = response.Headers.Location;
            response.Dispose();
            if (location == null)
            {
                Finish("HTTP redirect without a location");
                return null;
            }
            var next = location.IsAbsoluteUri ? location : new Uri(target, location);
            if (!MayRedirect(uri, next))
            {
                Finish("refused a redirect from " + uri.Authority + " to " + next.GetLeftPart(UriPartial.Authority) +
                       ": redirects stay on the host asked");
                return null;
            }
            if (hops == MaximumRedirects)
            {
                Finish("more than " + MaximumRedirects.ToString(CultureInfo.InvariantCulture) + " redirects");
                return null;
            }
            target = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>Whether a request to <paramref name="origin"/> may follow a redirect to <paramref name="next"/>: to the
    /// same host and port over http or https, or from plain http to https on the same host.</summary>
    private static bool MayRedirect(Uri origin, Uri next)
    {
        if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps) return false;
        if (!string.Equals(origin.IdnHost, next.IdnHost, StringComparison.OrdinalIgnoreCase)) return false;
        return origin.Port == next.Port ||
               (origin.Scheme == Uri.UriSchemeHttp && origin.IsDefaultPort && next.Scheme == Uri.UriSchemeHttps && next.IsDefaultPort);
    }

    /// <summary>Reads the whole body, or returns null as soon as it grows past the cap.</summary>
    private async Task<byte[]?> ReadCappedAsync(Stream body, CancellationToken cancel)
    {
        using var collected = new MemoryStream();
        var buffer = new byte[BufferBytes];
        int read;
        while ((read = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (collected.Length + read > _maximumBodyBytes) return null;
            collected.Write(buffer, 0, read);
            Interlocked.Exchange(ref _received, collected.Length);
        }
        return collected.ToArray();
    }

    private string TooLarge() =>
        "response body larger than " + _maximumBodyBytes.ToString(CultureInfo.InvariantCulture) + " bytes";

    private void Finish(string? error)
    {
        _error = error;
        _isDone = true; // volatile write: publishes the fields above to the polling thread
    }

    private static Encoding EncodingOf(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset.Trim('"', ' '));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    private static string Decode(byte[] bytes, Encoding encoding)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
