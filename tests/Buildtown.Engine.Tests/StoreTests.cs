using Buildtown.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Buildtown.Engine.Tests;

public sealed class StoreTests
{
    [Fact]
    public void ValuesRoundTripThroughTheFileAndMissingKeysGiveTheDefault()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        Store.Open(data.Path);
        Assert.Equal(data.File("prefs.db"), Store.FilePath);
        Assert.False(Store.HasKey("level"));
        Assert.Equal(1, Store.GetInt("level", 1));
        Assert.Equal(0, Store.GetInt("score"));

        Store.SetInt("level", 4);
        Store.SetInt("score", -7);
        Store.SetInt("shake", 1);
        Store.DeleteKey("shake");
        Store.Save();
        Store.Close();

        Store.Open(data.Path);
        Assert.True(Store.HasKey("level"));
        Assert.Equal(4, Store.GetInt("level", 1));
        Assert.Equal(-7, Store.GetInt("score"));
        Assert.False(Store.HasKey("shake"));

        Store.DeleteAll();
        Store.Close();
        Store.Open(data.Path);
        Assert.False(Store.HasKey("level"));
        Assert.False(Store.HasKey("score"));
        Store.Close();
    }

    [Fact]
    public void BeforeOpenTheStoreLivesInMemoryAndAResetEmptiesIt()
    {
        HeadlessHost.Fresh();
        Assert.Null(Store.FilePath);
        Store.SetInt("level", 3);
        Assert.Equal(3, Store.GetInt("level", 1));

        using var data = new TempDirectory();
        Store.Open(data.Path);
        Store.SetInt("level", 5);

        HeadlessHost.Fresh();
        Assert.Null(Store.FilePath);
        Assert.False(Store.HasKey("level"));

        Store.Open(data.Path);
        Assert.Equal(5, Store.GetInt("level"));
        Store.Close();
    }

    [Fact]
    public void AWriteSurvivesTheProcessBeingKilledRightAfterItReturns()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        using (var probe = StoreProbeProcess.Write(data.Path, "level", 9))
        {
            probe.WaitForWritten();
            probe.KillNow();
        }

        Store.Open(data.Path);
        Assert.Equal(9, Store.GetInt("level", 1));
        Store.Close();
    }

    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray()) },
        { "a prefs table of another shape", path => Sql(path, "CREATE TABLE prefs(name TEXT)") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndAFreshStoreTakesItsPlace(string damage, Action<string> spoil)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        var path = data.File("prefs.db");
        spoil(path);
        var spoiled = File.ReadAllBytes(path);

        Store.Open(data.Path);

        Assert.True(Log.Contains("Warning: Store file " + path + " is damaged"), damage);
        var movedAside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.damaged-*"));
        Assert.Matches(@"prefs\.db\.damaged-\d{8}T\d{6}Z$", movedAside);
        Assert.Equal(spoiled, File.ReadAllBytes(movedAside));
        Assert.Equal(path, Store.FilePath);

        Store.SetInt("level", 2);
        Store.Close();
        Store.Open(data.Path);
        Assert.Equal(2, Store.GetInt("level"));
        Store.Close();
    }

    [Fact]
    public void TwoProcessesWritingAtOnceBothSucceedWithoutCorruption()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        const int keysEach = 150;
        using var first = StoreProbeProcess.Fill(data.Path, "a", keysEach);
        using var second = StoreProbeProcess.Fill(data.Path, "b", keysEach);
        Assert.Equal(0, first.WaitForExitCode());
        Assert.Equal(0, second.WaitForExitCode());

        Assert.Equal("ok", Sql(data.File("prefs.db"), "PRAGMA integrity_check"));
        Store.Open(data.Path);
        for (var i = 0; i < keysEach; i++)
        {
            Assert.Equal(i, Store.GetInt("a" + i, -1));
            Assert.Equal(i, Store.GetInt("b" + i, -1));
        }
        Store.Close();
    }

    [Fact]
    public void AWriterWaitsForAnotherProcessesLockInsteadOfFailing()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        Store.Open(data.Path);
        Store.Close();

        using var holder = new SqliteConnection("Data Source=" + data.File("prefs.db") + ";Pooling=False");
        holder.Open();
        using var transaction = holder.BeginTransaction(deferred: false);
        using var probe = StoreProbeProcess.Fill(data.Path, "k", 3);
        // Real background I/O: give the probe time to reach the lock and keep waiting on it.
        Thread.Sleep(1500);
        Assert.False(probe.HasExited);
        transaction.Commit();

        Assert.Equal(0, probe.WaitForExitCode());
        Store.Open(data.Path);
        Assert.Equal(2, Store.GetInt("k2", -1));
        Store.Close();
    }

    [Fact]
    public void StoringAnUnchangedValueStillWritesWhenAnotherProcessChangedIt()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        Store.Open(data.Path);
        Store.SetInt("k0", 5);

        using (var probe = StoreProbeProcess.Fill(data.Path, "k", 1)) // writes k0 = 0
            Assert.Equal(0, probe.WaitForExitCode());
        Store.SetInt("k0", 5);
        Store.Close();

        Store.Open(data.Path);
        Assert.Equal(5, Store.GetInt("k0"));
        Store.Close();
    }

    [Fact]
    public void AStoreThatCannotBeOpenedKeepsValuesInMemory()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // A directory where the file should be: SQLite cannot open it, and it is not a damaged store to move aside.
        Directory.CreateDirectory(data.File(DataDirectory.PrefsFileName));

        Store.Open(data.Path);

        Assert.Null(Store.FilePath);
        Assert.True(Log.Contains("keeping values in memory only"));
        Store.SetInt("level", 3);
        Assert.Equal(3, Store.GetInt("level"));
        Assert.True(Directory.Exists(data.File(DataDirectory.PrefsFileName)));
    }

    private static string? Sql(string path, string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
