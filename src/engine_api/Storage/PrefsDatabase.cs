using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Buildtown.Engine.Storage;

/// <summary>
/// The SQLite file behind <see cref="Store"/>: one table of integers by text key. Every write is its own
/// committed transaction in write-ahead-log mode with full synchronisation, so it is on disk when the call
/// returns. Another process on the same file is waited for (busy time-out) rather than failed.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    /// <summary>How long a statement waits for another process's lock before it fails.</summary>
    private const int BusyTimeoutMilliseconds = 10_000;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _dataVersion;
    private long _seenDataVersion;

    private PrefsDatabase(SqliteConnection connection)
    {
        _connection = connection;

        _upsert = Prepare("INSERT INTO prefs(key, value) VALUES ($key, $value) " +
                          "ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);

        _delete = Prepare("DELETE FROM prefs WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _dataVersion = Prepare("PRAGMA data_version");
    }

    /// <summary>The file this database lives in.</summary>
    public string FilePath => _connection.DataSource;

    /// <summary>
    /// Opens (or creates) the store file and checks that it is a sound store. Throws <see cref="SqliteException"/>
    /// when SQLite cannot use the file (not a database, read-only, busy too long) and <see cref="InvalidDataException"/>
    /// when the integrity check fails or the prefs table has another shape.
    /// </summary>
    public static PrefsDatabase Open(string filePath)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, closing really releases the file, which the damaged-file rename relies on.
            Pooling = false,
            DefaultTimeout = BusyTimeoutMilliseconds / 1000,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {BusyTimeoutMilliseconds}");
            // The checks come before anything that changes the file, so that a damaged file is kept as it was found.
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new InvalidDataException("integrity check reported: " + check);
            CheckShape(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL)");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every key and value of a store file that cannot be opened for writing, through a copy of it (with its
    /// write-ahead log and journal) in a folder of its own, where SQLite may bring in the changes its log still
    /// holds. Throws as <see cref="Open"/> does, and <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file cannot be copied.
    /// </summary>
    public static void ReadCopy(string filePath, Dictionary<string, int> values)
    {
        var folder = Directory.CreateTempSubdirectory("buildtown-store-");
        try
        {
            var copy = Path.Combine(folder.FullName, Path.GetFileName(filePath));
            CopyWritable(filePath, copy);
            foreach (var suffix in DamagedFile.CompanionSuffixes)
                if (File.Exists(filePath + suffix)) CopyWritable(filePath + suffix, copy + suffix);
            using var database = Open(copy);
            database.ReadAllInto(values, shownAs: filePath);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // A copy keeps the file's permissions, and SQLite would find a read-only copy as unwritable as the file.
    private static void CopyWritable(string from, string to)
    {
        File.Copy(from, to);
        new FileInfo(to).IsReadOnly = false;
    }

    /// <summary>
    /// Reads every key and value. Rows that hold no text key, or a value that is not a 32-bit integer (text, a real
    /// number, a blob, NULL, a larger integer), are left out with a warning that says what was found, so that the
    /// game's default stands for them. <paramref name="shownAs"/> names the file in the warnings.
    /// </summary>
    public void ReadAllInto(Dictionary<string, int> values, string? shownAs = null)
    {
        values.Clear();
        _seenDataVersion = DataVersion();
        var file = shownAs ?? FilePath;
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(0);
            var value = reader.GetValue(1);
            if (key is not string name)
            {
                Log.Warning("Store file " + file + ": a row whose key is " + Describe(key) + " skipped");
                continue;
            }
            if (value is long number and >= int.MinValue and <= int.MaxValue)
            {
                values[name] = (int)number;
                continue;
            }
            Log.Warning("Store file " + file + ": \"" + Printable(name) + "\" holds " + Describe(value) +
                        ", not a 32-bit integer; the game's default is used instead");
        }
    }

    /// <summary>Whether another connection has committed a change since this one last read everything.</summary>
    public bool ChangedElsewhere() => DataVersion() != _seenDataVersion;

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/>, committed before it returns.</summary>
    public void Write(string key, int value)
    {
        _upsertKey.Value = key;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }

    /// <summary>Removes <paramref name="key"/>, committed before it returns.</summary>
    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Removes every key, committed before it returns.</summary>
    public void DeleteAll() => Execute(_connection, "DELETE FROM prefs");

    /// <summary>Copies the write-ahead log into the main file where no reader prevents it.</summary>
    public void Checkpoint() => Execute(_connection, "PRAGMA wal_checkpoint(PASSIVE)");

    /// <summary>Closes the file; SQLite folds the write-ahead log into it when this is the last connection.</summary>
    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _dataVersion.Dispose();
        _connection.Dispose();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when a prefs table exists whose text key is not its one
    /// primary key, or that has no value column: every write to such a table would fail.</summary>
    private static void CheckShape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs')";
        using var reader = command.ExecuteReader();
        var columns = 0;
        bool textKey = false, otherKeys = false, hasValue = false;
        while (reader.Read())
        {
            columns++;
            var name = reader.GetString(0);
            var primary = reader.GetInt64(2) > 0;
            if (name == "key") textKey = primary && string.Equals(reader.GetString(1), "TEXT", StringComparison.OrdinalIgnoreCase);
            else if (primary) otherKeys = true;
            if (name == "value") hasValue = true;
        }
        if (columns > 0 && !(textKey && !otherKeys && hasValue))
            throw new InvalidDataException("the prefs table has another shape: its text key must be its only primary key, beside a value");
    }

    /// <summary>A stored key or value as a warning shows it.</summary>
    private static string Describe(object stored) => stored switch
    {
        DBNull => "NULL",
        string text => "the text '" + Printable(text) + "'",
        double real => "the real number " + real.ToString("R", CultureInfo.InvariantCulture),
        byte[] blob => "a blob of " + blob.Length.ToString(CultureInfo.InvariantCulture) + " bytes",
        long integer => "the integer " + integer.ToString(CultureInfo.InvariantCulture) + ", beyond 32 bits",
        _ => stored.GetType().Name,
    };

    /// <summary>Stored text fit for one log line: control characters become '?', and it is cut after 64 characters.</summary>
    private static string Printable(string text)
    {
        const int longest = 64;
        var shown = string.Create(Math.Min(text.Length, longest), text, (span, source) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
        return text.Length > longest ? shown + "..." : shown;
    }

    private long DataVersion() => (long)_dataVersion.ExecuteScalar()!;

    private SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
