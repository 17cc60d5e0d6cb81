using Buildtown.Engine;

namespace Buildtown.Desktop.Hosting;

/// <summary>Keeps the screen awake while the game asks it to.</summary>
internal sealed class ScreenSleepGuard : IDisposable
{
    public void Follow(ScreenSleepTimeout timeout)
    {
    }

    public void Dispose()
    {
    }
}
