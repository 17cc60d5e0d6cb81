using Buildtown.Engine.Replays;

namespace Buildtown.Desktop.Flow;

/// <summary>The end of a recorded or replayed session: the recording written, the replay's state compared with the
/// recorded one, and the state hash printed as the last line either way.</summary>
internal static class SessionEnd
{
    /// <summary>Writes the session recorded to <paramref name="path"/> and prints its state hash; the exit code is
    /// <paramref name="exitCode"/>, or <see cref="DesktopApp.ReplayMismatch"/> if the file could not be written.</summary>
    public static int SaveRecording(string path, int exitCode)
    {
        var recording = Sessions.EndRecording();
        try
        {
            RecordingFile.Write(path, recording);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"buildtown: the recording could not be written to {path}: {e.Message}");
            exitCode = DesktopApp.ReplayMismatch;
        }
        PrintHash(recording.FinalStateHash);
        return exitCode;
    }

    /// <summary>Compares the state now with the one <paramref name="recording"/> ended in and prints the state hash;
    /// the exit code is <paramref name="exitCode"/>, or <see cref="DesktopApp.ReplayMismatch"/> with the reason on
    /// standard error if the replay stopped early or ended elsewhere.</summary>
    public static int CheckReplay(Recording recording, int exitCode)
    {
        var hash = Sessions.StateHash;
        if (!Sessions.ReplayIsOver)
        {
            Console.Error.WriteLine($"buildtown: the replay stopped before the end of its {recording.Frames.Count} frames");
            exitCode = DesktopApp.ReplayMismatch;
        }
        else if (hash != recording.FinalStateHash)
        {
            Console.Error.WriteLine($"buildtown: the replay ended in another state than the recording (state hash {PoseHash.Format(recording.FinalStateHash)})");
            exitCode = DesktopApp.ReplayMismatch;
        }
        PrintHash(hash);
        return exitCode;
    }

    private static void PrintHash(ulong hash) => Console.WriteLine("state hash " + PoseHash.Format(hash));
}
