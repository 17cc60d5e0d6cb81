/*
 * Checks that opening the player log moves the last run's log to player-prev.log, replacing the
 * older one there, and starts a new file.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Tests.Storage;

public sealed class PlayerLogTests
{
    [Fact]
    public void TheLogOfTheRunBeforeIsKeptAsThePreviousLog()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        File.WriteAllText(data.File("player.log"), "last run\n");
        File.WriteAllText(data.File("player-prev.log"), "the run before that\n");

        try
        {
            Assert.Equal(data.File("player.log"), PlayerLog.Open(data.Path));
            Log.Debug("this run");
        }
        finally
        {
            // The log is class-wide, so it is closed even on failure; the files are read only
            // after that.
            Log.CloseFile();
        }

        Assert.Equal("last run\n", File.ReadAllText(data.File("player-prev.log")));
        Assert.Equal("this run" + Environment.NewLine, File.ReadAllText(data.File("player.log")));
    }
}
