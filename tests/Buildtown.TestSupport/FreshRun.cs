using Buildtown.Engine;

namespace Buildtown.TestSupport;

/// <summary>A fresh run of the game: a reset engine whose store lives in a new temporary data directory. The
/// directory of the run before is removed.</summary>
public static class FreshRun
{
    private static TempDataDirectory? _data;

    public static HeadlessHost Start()
    {
        var host = HeadlessHost.Fresh();
        _data?.Dispose();
        _data = new TempDataDirectory();
        return host;
    }
}
