using System.Net;

namespace Buildtown.Engine.Web;

/// <summary>The one HTTP client of the process; time-outs are per request, so the client itself has none, and
/// redirects are followed by <see cref="WebRequest"/> itself, which checks where each one leads.</summary>
internal static class SharedHttpClient
{
    public static HttpClient Instance { get; } = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
