/*
 * Records six seconds of level 3 without a window, replays the recording in the window, and
 * requires both runs to end with the same printed line.
 */
namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>A session recorded headless, played back in the real window through the built executable.</summary>
public sealed class WindowReplayTests
{
    [SkippableFact]
    public void ARecordingMadeHeadlessReplaysInTheWindowToTheSameStateHash()
    {
        using var directory = new TempDirectory();
        var file = directory.File("session.rec");
        var recorded = BuiltGame.Run(["--headless", "--dev", "--level", "3", "--seconds", "6", "--record", file, "--data-dir", directory.Path], 120);
        Assert.True(recorded.ExitCode == 0, recorded.All);

        var replayed = BuiltGame.RunInWindow(null, ["--replay", file, "--data-dir", directory.Path]);

        // Checked first, because two runs that both ended in some other identical line would pass
        // the comparison below.
        Assert.StartsWith("state hash ", LastLine(recorded.Output));
        Assert.Equal(LastLine(recorded.Output), LastLine(replayed.Output));
    }

    private static string LastLine(string output) => output.TrimEnd().Split('\n')[^1].Trim();
}
