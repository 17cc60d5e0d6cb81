/*
 * Runs built games on one data directory and compares their logs: while the first is up, the
 * second must write player-2.log; once the first is killed, a third run takes the usual log and
 * keeps the first one's as the previous log.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Tests.Hosting;

public sealed class SecondInstanceTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("buildtown-instances-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// Hides System.IO.File within this class, hence the full names below.
    /// </summary>
    private string File(string name) => Path.Combine(_data.FullName, name);

    [Fact]
    public void ASecondInstanceOnTheSameDataLogsToAFileOfItsOwnAndLeavesTheFirstOnesLogAlone()
    {
        // The first instance moves this text to the previous log; a second move by the second
        // instance would replace it.
        System.IO.File.WriteAllText(File(DataDirectory.LogFileName), "the run before\n");
        using var first = GameProcess.Start("--headless", "--data-dir", _data.FullName);
        // The main menu shows that the first instance is up before the second starts.
        Assert.True(SpinWait.SpinUntil(() => first.HasWritten("scene MainMenu"), Patience), first.Output);

        var (exitCode, output) = GameProcess.Run(Patience, "--headless", "--seconds", "4", "--data-dir", _data.FullName);
        // Killed only after the second has ended, so the first was running throughout.
        first.KillNow();

        Assert.Equal(0, exitCode);
        var secondLog = File("player-2.log");
        Assert.Contains("Another instance of the game is running on " + _data.FullName + "; this one logs to " + secondLog, output);
        Assert.Contains("Plendo Interstitial ERROR: ", System.IO.File.ReadAllText(secondLog));
        Assert.Equal("the run before\n", System.IO.File.ReadAllText(File(DataDirectory.PreviousLogFileName)));
        var firstLog = System.IO.File.ReadAllText(File(DataDirectory.LogFileName));
        Assert.DoesNotContain("Another instance", firstLog);
        Assert.Contains("Plendo Interstitial ERROR: ", firstLog);

        // With the first instance gone, the next run takes the usual log again and keeps the first one's.
        GameProcess.Run(Patience, "--headless", "--seconds", "4", "--data-dir", _data.FullName);
        Assert.Equal(firstLog, System.IO.File.ReadAllText(File(DataDirectory.PreviousLogFileName)));
    }
}
