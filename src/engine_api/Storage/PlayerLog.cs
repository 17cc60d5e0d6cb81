using System.Globalization;

namespace Buildtown.Engine.Storage;

/// <summary>
/// The log file of a run: <c>player.log</c> in the data directory, the run before kept as <c>player-prev.log</c>.
/// A run holds a lock on its log (<c>player.log.lock</c> beside it) for as long as it lives, so that a second
/// instance on the same data directory neither moves nor overwrites the first one's log: it writes
/// <c>player-2.log</c> (or the next free number) and says so.
/// </summary>
public static class PlayerLog
{
    /// <summary>The most instances on one data directory that get a log file each.</summary>
    public const int MaximumInstances = 8;

    private const string LockSuffix = ".lock";

    private static FileStream? _held;

    /// <summary>
    /// Starts writing the log to a file in <paramref name="dataDirectory"/>: <c>player.log</c>, after moving the
    /// previous run's to <c>player-prev.log</c> (replacing the older one), or, while another instance holds that,
    /// a numbered log of its own. Returns the log's path, or null when no file could be opened (the log then stays
    /// in memory and on the console, with a warning).
    /// </summary>
    public static string? Open(string dataDirectory)
    {
        Release();
        var path = Path.Combine(dataDirectory, DataDirectory.LogFileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            for (var instance = 1; instance <= MaximumInstances; instance++)
            {
                path = Path.Combine(dataDirectory, instance == 1
                    ? DataDirectory.LogFileName
                    : "player-" + instance.ToString(CultureInfo.InvariantCulture) + ".log");
                _held = TryLock(path + LockSuffix);
                if (_held == null) continue;
                if (instance == 1)
                {
                    if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, DataDirectory.PreviousLogFileName), true);
                    Log.OpenFile(path);
                }
                else
                {
                    Log.OpenFile(path);
                    Log.Warning("Another instance of the game is running on " + dataDirectory + "; this one logs to " + path);
                }
                return path;
            }
            Log.Warning("Log file not opened: " + MaximumInstances + " instances of the game are running on " + dataDirectory);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Release();
            Log.Warning("Log file " + path + " could not be opened (" + exception.Message + ")");
            return null;
        }
    }

    // The process's end lets go of it too.
    private static void Release()
    {
        _held?.Dispose();
        _held = null;
    }

    /// <summary>The lock file opened for this process alone, or null while another process holds it.</summary>
    private static FileStream? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
