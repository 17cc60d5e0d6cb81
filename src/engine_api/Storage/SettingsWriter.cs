using System.Text.Json;
using System.Text.Json.Nodes;

namespace Buildtown.Engine.Storage;

/// <summary>
/// Writes the settings a player changes in the game (sound, volume, full screen, anti-aliasing, render scale,
/// shadows) into <c>settings.json</c>, and keeps every other property of the file as it was, unknown ones included.
/// The file is written whole to a temporary file beside it that then takes its name, so a crash or a full disk leaves
/// the old file or the new one, never half of one. A file that is there but cannot be parsed is moved aside (to <c>settings.json.damaged-…</c>) rather than
/// replaced, and one that cannot be read at all is left alone and not written; either way the returned notice says so.
/// </summary>
public static class SettingsWriter
{
    // In camel case, as in the file.
    private static readonly string[] PlayerProperties = ["sound", "volume", "fullScreen", "antiAliasing", "renderScale", "shadows"];

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Saves the player's properties of <paramref name="settings"/> to <c>settings.json</c> in
    /// <paramref name="dataDirectory"/>, which is made if missing.</summary>
    public static SettingsSave Save(string dataDirectory, AppSettings settings, DateTimeOffset now)
    {
        var path = Path.Combine(dataDirectory, DataDirectory.SettingsFileName);
        string? notice = null;
        JsonObject document;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            document = ReadExisting(path, now, ref notice);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, "could not be read (" + exception.Message + "); it was left as it is");
        }
        SetPlayerProperties(document, settings);
        var temporary = path + ".tmp-" + Guid.NewGuid().ToString("N")[..8];
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                document.WriteTo(writer);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return Refuse(path, "could not be written (" + exception.Message + ")");
        }
        return new SettingsSave(true, notice);
    }

    /// <summary>The file's object; a new one when there is no file, or when the file cannot be parsed, in which case
    /// it is moved aside and <paramref name="notice"/> says where. Reading failures reach the caller.</summary>
    private static JsonObject ReadExisting(string path, DateTimeOffset now, ref string? notice)
    {
        if (!File.Exists(path)) return new JsonObject();
        var text = CappedTextFile.Read(path, SettingsFile.MaximumBytes, out var problem);
        if (text != null)
        {
            try
            {
                if (JsonNode.Parse(text, documentOptions: ReadOptions) is JsonObject found) return found;
                problem = "holds no settings object";
            }
            catch (JsonException exception)
            {
                problem = "is malformed (" + exception.Message + ")";
            }
        }
        var aside = DamagedFile.MoveAside(path, now);
        notice = "settings.json " + problem + "; it was kept as " + Path.GetFileName(aside) + " and a new one written";
        Log.Warning("Settings file " + path + " " + problem + "; moved to " + aside + " and written anew");
        return new JsonObject();
    }

    private static void SetPlayerProperties(JsonObject document, AppSettings settings)
    {
        // The reader takes names in any case, so a property spelt otherwise by hand is replaced, not doubled.
        foreach (var name in document.Select(p => p.Key).ToArray())
            if (Array.Exists(PlayerProperties, p => string.Equals(p, name, StringComparison.OrdinalIgnoreCase)))
                document.Remove(name);
        document["sound"] = settings.Sound;
        document["volume"] = Math.Round(settings.Volume, 2);
        document["fullScreen"] = settings.FullScreen;
        document["antiAliasing"] = settings.AntiAliasing;
        // Absent is auto.
        if (settings.RenderScale is { } scale) document["renderScale"] = Math.Round(scale, 3);
        document["shadows"] = settings.Shadows;
    }

    private static SettingsSave Refuse(string path, string problem)
    {
        Log.Warning("Settings file " + path + " " + problem + "; the settings hold for this run only");
        return new SettingsSave(false, "Settings could not be saved: settings.json " + problem + ". They hold for this run only.");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        // A temporary file left behind is only clutter.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
    }
}
