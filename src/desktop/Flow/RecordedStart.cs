using System.Globalization;
using Buildtown.Desktop.CommandLine;
using Buildtown.Engine;
using Buildtown.Engine.Replays;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// How a recorded session began, so that a replay begins the same: the options that change the game (the level
/// started, the development build, adverts, the window's size), the settings in effect and the profile in the
/// store. A replay takes them from the recording and leaves the player's own profile and settings alone.
/// </summary>
internal static class RecordedStart
{
    private const string Level = "level";
    private const string Development = "dev";
    private const string NoAds = "noAds";
    private const string Width = "width";
    private const string Height = "height";
    private const string PackageIdentifier = "packageIdentifier";
    private const string MoreGamesLink = "moreGamesLink";
    private const string AdFillProbability = "adFillProbability";
    private const string AdLatencySeconds = "adLatencySeconds";

    /// <summary>A new recording of the session that <paramref name="options"/> start, as things stand now: a fresh
    /// seed, the options and settings, and the store's values.</summary>
    public static Recording Begin(Options options)
    {
        var settings = Platform.Settings;
        var recording = new Recording { Seed = Random.Shared.Next() };
        recording.Settings[Development] = Text(options.Dev);
        recording.Settings[NoAds] = Text(settings.NoAds);
        recording.Settings[Width] = Text(options.Width);
        recording.Settings[Height] = Text(options.Height);
        recording.Settings[PackageIdentifier] = settings.PackageIdentifier;
        recording.Settings[MoreGamesLink] = settings.MoreGamesLink;
        recording.Settings[AdFillProbability] = settings.AdFillProbability.ToString("R", CultureInfo.InvariantCulture);
        recording.Settings[AdLatencySeconds] = settings.AdLatencySeconds.ToString("R", CultureInfo.InvariantCulture);
        if (options.Level is { } level) recording.Settings[Level] = Text(level);
        foreach (var (key, value) in Store.Snapshot()) recording.Profile[key] = value;
        return recording;
    }

    /// <summary>The options of the recorded session, over <paramref name="replay"/>'s own (the window, the data
    /// directory, headless or not); throws <see cref="RecordingFileException"/> if the recording's settings do not
    /// read, naming <paramref name="path"/>.</summary>
    public static Options OptionsOf(Recording recording, Options replay, string path)
    {
        var settings = recording.Settings;
        return replay with
        {
            Level = settings.ContainsKey(Level) ? Number(settings, Level, path, 1, 10) : null,
            Dev = Flag(settings, Development, path),
            NoAds = Flag(settings, NoAds, path),
            Width = Number(settings, Width, path, 320, 16384),
            Height = Number(settings, Height, path, 200, 16384),
        };
    }

    /// <summary>The settings of the recorded session (with no promotion host: its feeds were not recorded).</summary>
    public static AppSettings SettingsOf(Recording recording, string path)
    {
        var settings = recording.Settings;
        return new AppSettings
        {
            PackageIdentifier = Value(settings, PackageIdentifier, path),
            MoreGamesLink = Value(settings, MoreGamesLink, path),
            NoAds = Flag(settings, NoAds, path),
            Development = Flag(settings, Development, path),
            AdFillProbability = Real(settings, AdFillProbability, path),
            AdLatencySeconds = Real(settings, AdLatencySeconds, path),
        };
    }

    /// <summary>Puts the recorded profile into the store, which stays in memory: the player's saves are not touched.</summary>
    public static void RestoreProfile(Recording recording)
    {
        Store.DeleteAll();
        foreach (var (key, value) in recording.Profile) Store.SetInt(key, value);
    }

    private static string Text(bool value) => value ? "1" : "0";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Value(IReadOnlyDictionary<string, string> settings, string name, string path) =>
        settings.TryGetValue(name, out var value) ? value : throw Damaged(path, name);

    private static bool Flag(IReadOnlyDictionary<string, string> settings, string name, string path) =>
        Value(settings, name, path) switch
        {
            "1" => true,
            "0" => false,
            _ => throw Damaged(path, name),
        };

    private static int Number(IReadOnlyDictionary<string, string> settings, string name, string path, int least, int most) =>
        int.TryParse(Value(settings, name, path), NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw Damaged(path, name);

    private static double Real(IReadOnlyDictionary<string, string> settings, string name, string path) =>
        double.TryParse(Value(settings, name, path), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Damaged(path, name);

    private static RecordingFileException Damaged(string path, string name) =>
        new($"{path} is damaged: its setting '{name}' is missing or does not read");
}
