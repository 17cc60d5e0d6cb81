/*
 * Gives the web tests a real HTTP server inside the test process. The constructor picks a port,
 * starts listening and leaves ServeAsync accepting in the background; each accepted request goes
 * to AnswerAsync, which looks up the handler by path. Tests register handlers with Handle and
 * build addresses with Url. Dispose ends the loop through the shared _stopping token.
 */
using System.Net;
using System.Net.Sockets;

namespace Buildtown.Engine.Tests.Web;

/// <summary>An HTTP server on 127.0.0.1 at a free port, answering each path with the handler registered for it (404 otherwise).</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, Func<HttpListenerResponse, Task>> _handlers = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stopping = new();

    public LoopbackServer()
    {
        var port = FreePort();
        BaseAddress = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(BaseAddress);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseAddress { get; }

    /// <summary>
    /// Register a path before requesting it; registering it again replaces the earlier handler.
    /// Paths start with a slash and are case-sensitive.
    /// </summary>
    public void Handle(string path, Func<HttpListenerResponse, Task> handler) => _handlers[path] = handler;

    /// <summary>
    /// BaseAddress already ends in a slash, so the path's own is trimmed to avoid a double one.
    /// </summary>
    public string Url(string path) => BaseAddress + path.TrimStart('/');

    public void Dispose()
    {
        // Cancelled before closing, because closing makes the pending accept throw, and the catch
        // filters treat an exception as a normal end only once this token is set.
        _stopping.Cancel();
        _listener.Close();
    }

    private async Task ServeAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            // Not awaited, so a slow handler does not hold up the next request; the test of
            // simultaneous downloads depends on this.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            if (_handlers.TryGetValue(context.Request.Url!.AbsolutePath, out var handler)) await handler(response);
            else response.StatusCode = 404;
            // Closing sends the answer, including one for which only a status was set.
            response.Close();
        }
        catch (Exception) when (_stopping.IsCancellationRequested)
        {
            // The test is over.
        }
        catch (HttpListenerException)
        {
            // The client went away (a time-out or a refused body).
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is stopped again so that
        // HttpListener, whose prefix needs a definite number, can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
