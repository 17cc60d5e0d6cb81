using System.Text;
using System.Text.Json;
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Packages.Analytics;

/// <summary>
/// The analytics service: custom events and user data, each appended as one JSON object per line to
/// <c>analytics.jsonl</c> in the data directory once <see cref="Open"/> has been called. Nothing leaves the
/// machine. The latest records are also kept in memory (<see cref="Records"/>), at most
/// <see cref="MemoryLimit"/> of them, so that a long session's memory does not grow with its events.
/// </summary>
public static class Analytics
{
    /// <summary>How many records <see cref="Records"/> holds at most; beyond it the older half is dropped.</summary>
    public const int MemoryLimit = 1_000;

    private static readonly object Gate = new();
    private static readonly List<string> Recorded = new();

    private static string? _filePath;

    /// <summary>The records file in use, or null before <see cref="Open"/>.</summary>
    public static string? FilePath
    {
        get { lock (Gate) return _filePath; }
    }

    /// <summary>Appends every later record to <c>analytics.jsonl</c> in <paramref name="dataDirectory"/>.</summary>
    public static void Open(string dataDirectory)
    {
        lock (Gate) _filePath = Path.Combine(Path.GetFullPath(dataDirectory), DataDirectory.AnalyticsFileName);
    }

    /// <summary>Stops writing the records file.</summary>
    public static void Close()
    {
        lock (Gate) _filePath = null;
    }

    /// <summary>The latest records written since the last engine reset (at most <see cref="MemoryLimit"/>), oldest
    /// first, as JSON lines.</summary>
    public static IReadOnlyList<string> Records
    {
        get { lock (Gate) return Recorded.ToArray(); }
    }

    /// <summary>Forgets the records of the run before; the records file stays as it is.</summary>
    internal static void Reset()
    {
        lock (Gate) Recorded.Clear();
    }

    /// <summary>Records the custom event <paramref name="eventName"/>.</summary>
    public static void CustomEvent(string eventName) => Append("event", eventName);

    /// <summary>Records the player's gender.</summary>
    public static void SetUserGender(Gender gender) => Append("userGender", gender.ToString());

    /// <summary>Records the player's year of birth.</summary>
    public static void SetUserBirthYear(int birthYear) => Append("userBirthYear", birthYear);

    private static void Append(string key, string value) =>
        Write(writer => writer.WriteString(key, value));

    private static void Append(string key, int value) =>
        Write(writer => writer.WriteNumber(key, value));

    private static void Write(Action<Utf8JsonWriter> writeValue)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow);
            writeValue(writer);
            writer.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray());
        lock (Gate)
        {
            if (Recorded.Count >= MemoryLimit) Recorded.RemoveRange(0, MemoryLimit / 2);
            Recorded.Add(line);
            if (_filePath == null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
                File.AppendAllText(_filePath, line + "\n", new UTF8Encoding(false));
            }
            catch (IOException e)
            {
                Log.Warning("analytics record not written: " + e.Message);
            }
            catch (UnauthorizedAccessException e)
            {
                Log.Warning("analytics record not written: " + e.Message);
            }
        }
    }
}
