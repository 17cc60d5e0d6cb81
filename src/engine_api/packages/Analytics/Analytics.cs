using System.Text;
using System.Text.Json;

namespace Buildtown.Engine.Packages.Analytics;

/// <summary>
/// The analytics service: custom events and user data, each appended as one JSON object per line to
/// <see cref="FileName"/> in <see cref="Directory"/>. Nothing leaves the machine. With no directory set the
/// records are kept only in <see cref="Records"/>.
/// </summary>
public static class Analytics
{
    /// <summary>The name of the records file.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly List<string> Recorded = new();

    static Analytics() => EngineLoop.OnReset(() =>
    {
        lock (Gate) Recorded.Clear();
    });

    /// <summary>The directory of the records file (the game's data directory), or null to keep no file.</summary>
    public static string? Directory { get; set; }

    /// <summary>The records written since the last engine reset, oldest first, as JSON lines.</summary>
    public static IReadOnlyList<string> Records
    {
        get { lock (Gate) return Recorded.ToArray(); }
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
            Recorded.Add(line);
            if (Directory == null) return;
            try
            {
                System.IO.Directory.CreateDirectory(Directory);
                File.AppendAllText(Path.Combine(Directory, FileName), line + "\n", new UTF8Encoding(false));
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
