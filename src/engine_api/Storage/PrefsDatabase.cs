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
    /// when SQLite cannot use the file (not a database, a prefs table of another shape, busy too long) and
    /// <see cref="InvalidDataException"/> when the integrity check fails.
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
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value INTEGER NOT NULL)");
            // A table of another shape under the same name fails here rather than on the first read.
            Execute(connection, "SELECT key, value FROM prefs LIMIT 0");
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

    /// <summary>Reads every key and value; values that do not fit a 32-bit integer are skipped.</summary>
    public void ReadAllInto(Dictionary<string, int> values)
    {
        values.Clear();
        _seenDataVersion = DataVersion();
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var value = reader.GetInt64(1);
            if (value is >= int.MinValue and <= int.MaxValue) values[reader.GetString(0)] = (int)value;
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
