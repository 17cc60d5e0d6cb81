using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.TestSupport;

/// <summary>A data directory of its own for one test, with the store opened in it; deleted afterwards.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public TempDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "buildtown-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Store.Open(Path);
    }

    public string Path { get; }

    /// <summary>Stands for a new run of the game on the same data: resets the engine and the game and opens the store
    /// again.</summary>
    public HeadlessHost Restart()
    {
        GameRoot.Install();
        var host = HeadlessHost.Fresh();
        Store.Open(Path);
        return host;
    }

    public void Dispose()
    {
        Store.Close();
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { } // a file still held by the OS is left for the temp cleaner
    }
}
