using Buildtown.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Buildtown.Engine;

/// <summary>
/// The persistent store: integers by text key, kept in <c>prefs.db</c> in the data directory once
/// <see cref="Open"/> has been called. Every write is committed to disk before it returns, so a process killed
/// right after keeps it. Reads come from an in-memory copy loaded at <see cref="Open"/>.
/// <para>
/// Before <see cref="Open"/>, after <see cref="Close"/>, and when the file cannot be used at all, the store lives
/// in memory only (nothing is written to disk): headless runs and tests never touch the player's real data
/// unless they open a directory. A file that is not a sound store is renamed to
/// <c>prefs.db.damaged-yyyyMMddTHHmmssZ</c> and a fresh one is made, with a warning in the log; a bad file never
/// stops the game, and no operation here throws because of the file.
/// </para>
/// <para>
/// A file that can be read but not written (read-only, or in a read-only folder) is read, and changes are kept in
/// memory for the run. That, a file that cannot be made at all, and any write that fails, set
/// <see cref="SaveProblem"/>, which the game tells the player about once (<see cref="TakeSaveProblemNotice"/>).
/// </para>
/// <para>
/// A fresh run (<see cref="EngineRoot.Fresh"/>) closes the file and empties the store, like a fresh install. Main thread use is
/// expected; calls are nevertheless serialised.
/// </para>
/// </summary>
public static class Store
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);
    private static PrefsDatabase? _database;
    private static string? _saveProblem;
    private static bool _saveProblemTold;

    /// <summary>The store file in use, or null while the store lives in memory only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _database?.FilePath; }
    }

    /// <summary>
    /// Why changes cannot be kept on disk: the store file of the data directory could not be opened for writing,
    /// or a write to it failed. Null while every write reaches the file, and while the store lives in memory by
    /// choice (before <see cref="Open"/>, after <see cref="Close"/>).
    /// </summary>
    public static string? SaveProblem
    {
        get { lock (Gate) return _saveProblem; }
    }

    /// <summary>
    /// <see cref="SaveProblem"/> the first time it is asked for once the problem has arisen, and null otherwise, so
    /// that the player is told once.
    /// </summary>
    public static string? TakeSaveProblemNotice()
    {
        lock (Gate)
        {
            if (_saveProblem == null || _saveProblemTold) return null;
            _saveProblemTold = true;
            return _saveProblem;
        }
    }

    /// <summary>
    /// Opens (creating it if need be) <c>prefs.db</c> in <paramref name="dataDirectory"/> and loads its values,
    /// closing any file open before. Values held only in memory until then are dropped. Another process on the
    /// same file is waited for.
    /// </summary>
    public static void Open(string dataDirectory)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        lock (Gate)
        {
            CloseDatabase();
            Values.Clear();
            ForgetSaveProblem();
            var path = Path.Combine(Path.GetFullPath(dataDirectory), DataDirectory.PrefsFileName);
            _database = OpenOrReplace(path);
            if (_database == null) return;
            try
            {
                _database.ReadAllInto(Values);
            }
            catch (SqliteException exception)
            {
                FallBackToMemory(path, exception, "could not be read");
            }
        }
    }

    /// <summary>Closes the store file cleanly. The values stay readable and later writes are kept in memory only.</summary>
    public static void Close()
    {
        lock (Gate) CloseDatabase();
    }

    /// <summary>Whether a value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Values.ContainsKey(key);
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>A copy of every stored value, by key: the profile as it stands.</summary>
    public static Dictionary<string, int> Snapshot()
    {
        lock (Gate) return new Dictionary<string, int>(Values, StringComparer.Ordinal);
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; on disk before this returns.</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (_database != null && Values.TryGetValue(key, out var held) && held == value && !RefreshIfChangedElsewhere())
                return; // already on disk: saves a synchronised write when callers store unchanged values
            Values[key] = value;
            WriteThrough(db => db.Write(key, value), "write \"" + key + "\"");
        }
    }

    /// <summary>Removes the value stored under <paramref name="key"/>, if any.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Values.Remove(key);
            WriteThrough(db => db.Delete(key), "delete \"" + key + "\"");
        }
    }

    /// <summary>Removes every stored value.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            WriteThrough(db => db.DeleteAll(), "delete all keys");
        }
    }

    /// <summary>
    /// Flushes the store. Every write is already durable when it returns; this also folds the write-ahead log
    /// into the main file, so that <c>prefs.db</c> alone holds everything.
    /// </summary>
    public static void Save()
    {
        lock (Gate) WriteThrough(db => db.Checkpoint(), "flush");
    }

    private static PrefsDatabase? OpenOrReplace(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return PrefsDatabase.Open(path);
        }
        catch (Exception exception) when (IsDamage(exception))
        {
            return ReplaceDamaged(path, exception);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            ReadWithoutWriting(path, exception);
            return null;
        }
    }

    /// <summary>Reads the values of a store file that cannot be opened for writing, if it can be read at all, and
    /// keeps changes in memory.</summary>
    private static void ReadWithoutWriting(string path, Exception cannotWrite)
    {
        if (!File.Exists(path))
        {
            FallBackToMemory(path, cannotWrite, "could not be opened");
            return;
        }
        try
        {
            PrefsDatabase.ReadCopy(path, Values);
            Log.Warning("Store file " + path + " cannot be written (" + cannotWrite.Message + "); read its values, and " +
                        "keeping changes in memory only for this run");
            ReportSaveProblem(path + " can be read but not written (" + cannotWrite.Message + ")");
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException
                                              or InvalidDataException)
        {
            Values.Clear();
            FallBackToMemory(path, cannotWrite, "could not be opened");
        }
    }

    private static PrefsDatabase? ReplaceDamaged(string path, Exception damage)
    {
        try
        {
            var movedTo = DamagedFile.MoveAside(path, DateTimeOffset.UtcNow);
            Log.Warning("Store file " + path + " is damaged (" + damage.Message + "); moved it to " + movedTo +
                        " and started a fresh store");
            return PrefsDatabase.Open(path);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException
                                              or InvalidDataException)
        {
            Log.Warning("Store file " + path + " is damaged (" + damage.Message + ")");
            FallBackToMemory(path, exception, "could not be replaced");
            return null;
        }
    }

    /// <summary>Whether SQLite says the file is not a usable store, as opposed to being busy or out of reach.</summary>
    private static bool IsDamage(Exception exception)
    {
        if (exception is InvalidDataException) return true;
        if (exception is not SqliteException sqlite) return false;
        const int error = 1, corrupt = 11, notADatabase = 26;
        var primary = sqlite.SqliteErrorCode & 0xFF;
        return primary is error or corrupt or notADatabase;
    }

    private static void FallBackToMemory(string path, Exception exception, string what)
    {
        CloseDatabase();
        Log.Warning("Store file " + what + " (" + exception.Message + "); keeping values in memory only for this run");
        ReportSaveProblem(path + " " + what + " (" + exception.Message + ")");
    }

    private static void ReportSaveProblem(string problem) => _saveProblem ??= problem;

    private static void ForgetSaveProblem()
    {
        _saveProblem = null;
        _saveProblemTold = false;
    }

    /// <summary>Reloads the in-memory copy when another process has changed the file; returns whether it did.</summary>
    private static bool RefreshIfChangedElsewhere()
    {
        try
        {
            if (!_database!.ChangedElsewhere()) return false;
            _database.ReadAllInto(Values);
            return true;
        }
        catch (SqliteException exception)
        {
            Log.Warning("Store file could not be re-read (" + exception.Message + ")");
            return true;
        }
    }

    private static void WriteThrough(Action<PrefsDatabase> write, string what)
    {
        if (_database == null) return;
        try
        {
            write(_database);
        }
        catch (SqliteException exception)
        {
            // The value stays in memory; the game goes on.
            Log.Warning("Store could not " + what + " (" + exception.Message + ")");
            ReportSaveProblem("a write to " + _database.FilePath + " failed (" + exception.Message + ")");
        }
    }

    private static void CloseDatabase()
    {
        _database?.Dispose();
        _database = null;
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            CloseDatabase();
            Values.Clear();
            ForgetSaveProblem();
        }
    }
}
