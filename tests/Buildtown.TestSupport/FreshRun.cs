using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.TestSupport;

/// <summary>A fresh run of the game, as the desktop starts one: the game installed into the engine, the engine and
/// the game's class-wide values reset, and the store in a new temporary data directory. The directory of the run
/// before is removed.</summary>
public static class FreshRun
{
    private static TempDataDirectory? _data;

    public static HeadlessHost Start()
    {
        GameRoot.Install();
        var host = HeadlessHost.Fresh();
        _data?.Dispose();
        _data = new TempDataDirectory();
        return host;
    }
}
