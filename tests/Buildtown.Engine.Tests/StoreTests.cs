/*
 * Checks the static Store against real SQLite files: values kept over a close and reopen, damaged
 * or odd files, files that cannot be written, and several processes at once. Store state is shared
 * by the whole process, so each test calls HeadlessHost.Fresh before it touches the store, then
 * opens it on its own TempDirectory. Reopening the same directory is how a test shows that a value
 * reached the file and was not just held in memory. Kills, competing writers and file permissions
 * need a second process, which StoreProbeProcess runs, while the Sql helper prepares or inspects a
 * file without going through the Store.
 */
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
        // Deleted before the save, so the reopened store must lack this key although it was once
        // set to 1.
        Store.DeleteKey("shake");
        Store.Save();
        Store.Close();

        Store.Open(data.Path);
        Assert.True(Store.HasKey("level"));
        Assert.Equal(4, Store.GetInt("level", 1));
        Assert.Equal(-7, Store.GetInt("score"));
        Assert.False(Store.HasKey("shake"));

        // No Save follows: the deletion must reach the file through DeleteAll and Close alone.
        Store.DeleteAll();
        Store.Close();
        Store.Open(data.Path);
        Assert.False(Store.HasKey("level"));
        Assert.False(Store.HasKey("score"));
        Store.Close();
    }

    /// <summary>
    /// Values set before Open live only in memory. Fresh drops the store's state and its path but
    /// leaves the file alone, so the 5 written after Open is there again when the same directory is
    /// reopened, while the 3 from before is not.
    /// </summary>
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

        // The store is still open here: Fresh itself has to let go of the file, as no Close comes
        // first.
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
            // The order matters: a kill before the probe's report could land before the write
            // returned, and the test would then prove nothing about finished writes.
            probe.WaitForWritten();
            probe.KillNow();
        }

        Store.Open(data.Path);
        Assert.Equal(9, Store.GetInt("level", 1));
        Store.Close();
    }

    /// <summary>
    /// Each entry writes an unusable store at the given path. The garbage bytes come from a
    /// formula, so they are the same on each run; they begin 11, 48, 85, which is not how an SQLite
    /// file begins. The other entries are valid databases whose prefs object has the wrong shape,
    /// so opening the file is not enough to notice them.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray()) },
        { "a prefs table of another shape", path => Sql(path, "CREATE TABLE prefs(name TEXT)") },
        // Every write would fail against these for ever.
        { "a prefs table without a primary key", path => Sql(path, "CREATE TABLE prefs(key TEXT, value INTEGER NOT NULL)") },
        { "a prefs table keyed by integers", path => Sql(path, "CREATE TABLE prefs(key INTEGER PRIMARY KEY, value INTEGER)") },
        { "a view named prefs", path => Sql(path, "CREATE VIEW prefs AS SELECT 'level' AS key, 3 AS value") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsMovedAsideAndAFreshStoreTakesItsPlace(string damage, Action<string> spoil)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        var path = data.File("prefs.db");
        spoil(path);
        // Taken before Open, which moves the file, so that the copy moved aside can be compared
        // byte for byte.
        var spoiled = File.ReadAllBytes(path);

        Store.Open(data.Path);

        Assert.True(Log.Contains("Warning: Store file " + path + " is damaged"), damage);
        // Assert.Single returns the one match and fails on none or several, so a damaged file
        // gives exactly one file moved aside.
        var movedAside = Assert.Single(Directory.GetFiles(data.Path, "prefs.db.damaged-*"));
        Assert.Matches(@"prefs\.db\.damaged-\d{8}T\d{6}Z$", movedAside);
        Assert.Equal(spoiled, File.ReadAllBytes(movedAside));
        Assert.Equal(path, Store.FilePath);

        // The replacement must be a working store on disk: the value is read back after a reopen,
        // which would also fail if the new file were judged damaged again.
        Store.SetInt("level", 2);
        Store.Close();
        Store.Open(data.Path);
        Assert.Equal(2, Store.GetInt("level"));
        Store.Close();
    }

    /// <summary>
    /// Each entry has a label, an INSERT for one bad row and the part of the warning that follows
    /// the path. SQLite lets these rows in: a TEXT primary key may be NULL, and an INTEGER column
    /// keeps text, reals and blobs it cannot convert. 10000000000 fits SQLite's 64-bit integer but
    /// exceeds 2147483647. The line break in the last key must show as "?", which keeps the warning
    /// on one line.
    /// </summary>
    public static TheoryData<string, string, string> UnreadableRows => new()
    {
        { "a NULL key", "INSERT INTO prefs VALUES (NULL, 3)", "a row whose key is NULL skipped" },
        { "a blob key", "INSERT INTO prefs VALUES (x'00ff', 3)", "a row whose key is a blob of 2 bytes skipped" },
        { "a NULL value", "INSERT INTO prefs VALUES ('level', NULL)", "\"level\" holds NULL, not a 32-bit integer" },
        { "a text value", "INSERT INTO prefs VALUES ('level', 'abc')", "\"level\" holds the text 'abc', not a 32-bit integer" },
        { "a real value", "INSERT INTO prefs VALUES ('level', 3.75)", "\"level\" holds the real number 3.75, not a 32-bit integer" },
        { "a blob value", "INSERT INTO prefs VALUES ('level', x'0102')", "\"level\" holds a blob of 2 bytes, not a 32-bit integer" },
        { "a value beyond 32 bits", "INSERT INTO prefs VALUES ('level', 10000000000)",
            "\"level\" holds the integer 10000000000, beyond 32 bits, not a 32-bit integer" },
        { "a key with a line break", "INSERT INTO prefs VALUES ('lev' || char(10) || 'el', 'x')", "\"lev?el\" holds the text 'x'" },
    };

    [Theory]
    [MemberData(nameof(UnreadableRows))]
    public void ARowThatHoldsNoTextKeyOrNo32BitValueIsLeftOutWithAWarningAndTheRestIsRead(string row, string insert, string warning)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        var path = data.File(DataDirectory.PrefsFileName);
        // The value column allows NULL here, as a file from elsewhere may.
        Sql(path, "CREATE TABLE prefs(key TEXT PRIMARY KEY, value INTEGER); INSERT INTO prefs VALUES ('levelUnlock', 6); " + insert);

        Store.Open(data.Path);

        Assert.True(Log.Contains("Store file " + path + ": " + warning), row + ":\n" + string.Join("\n", Log.Lines));
        // The good row is read beside the bad one. The default of 1 for "level" tells a row left
        // out from one turned into 0.
        Assert.Equal(6, Store.GetInt("levelUnlock", 1));
        Assert.Equal(1, Store.GetInt("level", 1));
        // A row left out is a warning only and does not count as a problem with saving.
        Assert.Null(Store.SaveProblem);
        // Where the bad row already uses the key "level", this write has to replace it, not
        // collide with it.
        Store.SetInt("level", 4);
        Store.Close();
        Store.Open(data.Path);
        Assert.Equal(4, Store.GetInt("level", 1));
        Store.Close();
    }

    /// <summary>
    /// Each entry prepares a directory holding levelUnlock = 6, takes away write permission on the
    /// file or the folder, and names a fragment expected in the save problem. The permissions are
    /// set last, since the set-up itself has to write.
    /// </summary>
    public static TheoryData<string, Action<string>, string> ReadableButNotWritable => new()
    {
        { "a read-only file with a rollback journal", directory =>
            {
                var path = Path.Combine(directory, DataDirectory.PrefsFileName);
                Sql(path, "PRAGMA journal_mode = DELETE; CREATE TABLE prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL); " +
                          "INSERT INTO prefs VALUES ('levelUnlock', 6)");
                SetMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }, "can be read but not written" },
        { "a read-only file with a write-ahead log", directory =>
            {
                WriteThroughTheStore(directory);
                SetMode(Path.Combine(directory, DataDirectory.PrefsFileName),
                    UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            }, "failed" },
        { "a file in a read-only folder", directory =>
            {
                WriteThroughTheStore(directory);
                // Without write permission on the folder no file can be created in it, so SQLite
                // cannot add a journal or log beside the database even though the database file's
                // own mode is untouched.
                SetMode(directory, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }, "can be read but not written" },
    };

    /// <summary>
    /// Throws on Windows, so a case that depends on Unix permissions fails with a clear message
    /// there and does not run with the permissions unset.
    /// </summary>
    private static void SetMode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("these permissions are Unix's");
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>
    /// Makes the file the way the engine does, and closes it so that this process has no store open
    /// when the permissions change.
    /// </summary>
    private static void WriteThroughTheStore(string directory)
    {
        Store.Open(directory);
        Store.SetInt("levelUnlock", 6);
        Store.Close();
    }

    [Theory]
    [MemberData(nameof(ReadableButNotWritable))]
    public void AStoreThatCanBeReadButNotWrittenIsReadAndKeepsChangesInMemoryWithTheProblemSaid(string store, Action<string> make,
        string problem)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // A folder below the temporary one, so its permissions can be taken away without touching
        // the folder that TempDirectory manages.
        var directory = Path.Combine(data.Path, "data");
        Directory.CreateDirectory(directory);
        make(directory);

        // Read and written by a probe that heeds permissions: if the tests run as the superuser, a
        // store in this process could write despite the modes.
        var (before, after, saveProblem) = StoreProbeProcess.Update(directory, "levelUnlock", 7);

        // Gives the owner full access to the folder again, which the query below and the removal
        // of the temporary folder may need.
        SetMode(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The probe read 6 from the file and then held 7 in memory; the query further down shows
        // that the file still says 6.
        Assert.Equal((6, 7), (before, after));
        Assert.True(saveProblem.StartsWith(Path.Combine(directory, DataDirectory.PrefsFileName), StringComparison.Ordinal) ||
                    saveProblem.StartsWith("a write to " + Path.Combine(directory, DataDirectory.PrefsFileName), StringComparison.Ordinal),
            store + ": " + saveProblem);
        Assert.Contains(problem, saveProblem);
        Assert.Equal("6", Sql(Path.Combine(directory, DataDirectory.PrefsFileName), "SELECT value FROM prefs WHERE key = 'levelUnlock'"));
        // A file that cannot be written is not a damaged one, so it must stay where it is.
        Assert.Empty(Directory.GetFiles(directory, "*.damaged-*"));
    }

    [Fact]
    public void TwoProcessesWritingAtOnceBothSucceedWithoutCorruption()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // The two probes use different prefixes, so neither overwrites the other and all 300 keys
        // must be there at the end. Any gap is a lost write.
        const int keysEach = 150;
        using var first = StoreProbeProcess.Fill(data.Path, "a", keysEach);
        using var second = StoreProbeProcess.Fill(data.Path, "b", keysEach);
        Assert.Equal(0, first.WaitForExitCode());
        Assert.Equal(0, second.WaitForExitCode());

        Assert.Equal("ok", Sql(data.File("prefs.db"), "PRAGMA integrity_check"));
        Store.Open(data.Path);
        for (var i = 0; i < keysEach; i++)
        {
            // Fill stores each key's index as its value, so a0 is 0. The default of -1 keeps a
            // missing key from passing as that 0.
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
        // Lets the store make its file first, then closes it, so the only lock the probe meets is
        // the holder's.
        Store.Open(data.Path);
        Store.Close();

        using var holder = new SqliteConnection("Data Source=" + data.File("prefs.db") + ";Pooling=False");
        holder.Open();
        // Not deferred, so the write lock is taken at once. A deferred transaction would take it
        // only at its first write, and the probe would pass straight through.
        using var transaction = holder.BeginTransaction(deferred: false);
        using var probe = StoreProbeProcess.Fill(data.Path, "k", 3);
        // Real background I/O: give the probe time to reach the lock and keep waiting on it.
        Thread.Sleep(1500);
        // Still running means that it is waiting: a probe that gave up on the lock, or was never
        // held by it, would have ended by now.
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
        // This store last saw 5, but the file now holds 0. Skipping the write because the
        // remembered value is equal would leave the 0 in place.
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
        Assert.StartsWith(data.File(DataDirectory.PrefsFileName) + " could not be opened", Store.SaveProblem);
        // The notice is handed out once: the first call returns the problem and the second returns
        // null, so a caller can show it without repeating it.
        Assert.Equal(Store.SaveProblem, Store.TakeSaveProblemNotice());
        Assert.Null(Store.TakeSaveProblemNotice());
        Store.SetInt("level", 3);
        Assert.Equal(3, Store.GetInt("level"));
        Assert.True(Directory.Exists(data.File(DataDirectory.PrefsFileName)));
    }

    /// <summary>
    /// Runs SQL on its own connection and returns the first column of the first row as text, so a
    /// stored 6 comes back as "6", or null if there is no row. Pooling is off because a pooled
    /// connection would keep the file open after it is disposed.
    /// </summary>
    private static string? Sql(string path, string sql)
    {
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
