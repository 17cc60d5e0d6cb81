/*
 * Parses the options, starts a FeedServer and holds the process open until Ctrl+C; bad arguments
 * return 2 before anything is served.
 */
using Buildtown.PromoServer;

// promo-server [--port N] [--root DIR]: serves the promotion feeds on 127.0.0.1 until Ctrl+C.
var port = 8080;
var root = Path.Combine(AppContext.BaseDirectory, "samples");
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Port 0 is refused here, although FeedServer.Start takes it as any free port.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out var p) && p is > 0 and < 65536:
            port = p;
            i++;
            break;
        case "--root" when i + 1 < args.Length:
            root = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: promo-server [--port N] [--root DIR]");
            return 2;
    }
}

using var server = FeedServer.Start(root, port);
Console.WriteLine($"Serving {Path.GetFullPath(root)} on {server.Address}/ (Ctrl+C stops)");
var stop = new TaskCompletionSource();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the default kill lets the await finish, so the using declaration disposes the
    // server.
    e.Cancel = true;
    stop.TrySetResult();
};
await stop.Task;
return 0;
