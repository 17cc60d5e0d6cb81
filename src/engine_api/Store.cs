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
/// A fresh run (<see cref="EngineRoot.Fresh"/>) closes the file and empties the store, like a fresh install. Main thread use is
/// expected; calls are nevertheless serialised.
/// </para>
/// </summary>
public static class Store
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, int> Values = new(StringComparer.Ordinal);
    private static PrefsDatabase? _database;

    /// <summary>The store file in use, or null while the store lives in memory only.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _database?.FilePath; }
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
            var path = Path.Combine(Path.GetFullPath(dataDirectory), DataDirectory.PrefsFileName);
            _database = OpenOrReplace(path);
            if (_database == null) return;
            try
            {
                _database.ReadAllInto(Values);
            }
            catch (SqliteException exception)
            {
                FallBackToMemory(exception, "could not be read");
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
            FallBackToMemory(exception, "could not be opened");
            return null;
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
            FallBackToMemory(exception, "could not be replaced");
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

    private static void FallBackToMemory(Exception exception, string what)
    {
        CloseDatabase();
        Log.Warning("Store file " + what + " (" + exception.Message + "); keeping values in memory only for this run");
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
        }
    }
}
