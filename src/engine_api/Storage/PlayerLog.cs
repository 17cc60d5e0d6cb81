namespace Buildtown.Engine.Storage;

/// <summary>The log file of a run: <c>player.log</c> in the data directory, the run before kept as <c>player-prev.log</c>.</summary>
public static class PlayerLog
{
    /// <summary>
    /// Moves the previous run's <c>player.log</c> to <c>player-prev.log</c> (replacing the older one) and starts
    /// writing the log to a new <c>player.log</c>. Returns the log's path, or null when the file could not be opened
    /// (the log then stays in memory and on the console, with a warning).
    /// </summary>
    public static string? Open(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, DataDirectory.LogFileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDirectory, DataDirectory.PreviousLogFileName), true);
            Log.OpenFile(path);
            return path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Log file " + path + " could not be opened (" + exception.Message + ")");
            return null;
        }
    }
}
