using Buildtown.Engine;

namespace Buildtown.Game.Tests;

/// <summary>A fresh run of the game: a reset engine whose store lives in a new temporary data directory. The
/// directory of the run before is removed.</summary>
internal static class FreshRun
{
    private static string? _dataDirectory;

    public static HeadlessHost Start()
    {
        var host = HeadlessHost.Fresh();
        if (_dataDirectory != null && Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
        _dataDirectory = Path.Combine(Path.GetTempPath(), "buildtown-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDirectory);
        Store.Open(_dataDirectory);
        return host;
    }
}
