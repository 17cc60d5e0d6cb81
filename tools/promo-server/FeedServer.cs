using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Buildtown.PromoServer;

/// <summary>
/// Serves the promotion feeds and their pictures on 127.0.0.1: files from a folder of documents, and the sample
/// pictures drawn by code. In a served XML document the text "{server}" stands for this server's own address
/// ("http://127.0.0.1:PORT"), so that feeds can point at pictures on whatever port the server runs. Only files
/// that really lie inside the folder are served: a request path, or a symbolic link, that leads out of it finds
/// nothing.
/// </summary>
public sealed class FeedServer : IDisposable
{
    /// <summary>The placeholder replaced by the server's address in XML documents.</summary>
    public const string ServerPlaceholder = "{server}";

    private const int PortAttempts = 20;

    private readonly string _root;
    private readonly Dictionary<string, byte[]> _pictures = SamplePictures.Build();
    private readonly HttpListener _listener;
    private readonly Task _serving;
    private int _requestCount;

    private FeedServer(string root, HttpListener listener, int port)
    {
        _root = RealPath.Of(root);
        _listener = listener;
        Port = port;
        _serving = Task.Run(ServeAsync);
    }

    /// <summary>The port it listens on.</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:PORT", with no trailing slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>The number of requests answered so far.</summary>
    public int RequestCount => _requestCount;

    /// <summary>Starts serving the documents in <paramref name="root"/> on <paramref name="port"/>, or on a free port when
    /// it is 0.</summary>
    public static FeedServer Start(string root, int port = 0)
    {
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"no folder of documents at {root}");
        for (var attempt = 0; ; attempt++)
        {
            var chosen = port != 0 ? port : FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return new FeedServer(root, listener, chosen);
            }
            catch (HttpListenerException) when (port == 0 && attempt < PortAttempts)
            {
                // Another process took the free port between the probe and the start; try another.
                listener.Close();
            }
        }
    }

    /// <summary>Stops serving.</summary>
    public void Dispose()
    {
        _listener.Close();
        try
        {
            _serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The loop ends with the listener's disposal.
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
                // The client went away; nothing to answer.
            }
            finally
            {
                Interlocked.Increment(ref _requestCount);
                context.Response.Close();
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        if (context.Request.HttpMethod != "GET")
        {
            response.StatusCode = 405;
            return;
        }
        var path = context.Request.Url?.AbsolutePath ?? "/";
        var body = Find(path, out var contentType);
        if (body == null)
        {
            response.StatusCode = 404;
            return;
        }
        response.StatusCode = 200;
        response.ContentType = contentType;
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }

    private byte[]? Find(string path, out string contentType)
    {
        contentType = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "application/xml";
        var file = FileUnderRoot(path);
        if (file != null && File.Exists(file))
        {
            // Pipes and devices report no size and could keep the server waiting; they are served as empty.
            var bytes = new FileInfo(file).Length == 0 ? [] : File.ReadAllBytes(file);
            if (!path.EndsWith(".xml", StringComparison.OrdinalIgnoreCase)) return bytes;
            return Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace(ServerPlaceholder, Address));
        }
        return _pictures.GetValueOrDefault(path);
    }

    // Where the file that a request path names really is, or null when the path or a link along it leaves the root.
    private string? FileUnderRoot(string path)
    {
        var relative = Uri.UnescapeDataString(path).TrimStart('/');
        if (relative.Length == 0 || relative.Contains('\0')) return null;
        try
        {
            var file = RealPath.Of(Path.Combine(_root, relative));
            return file != _root && RealPath.IsWithin(file, _root) ? file : null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
