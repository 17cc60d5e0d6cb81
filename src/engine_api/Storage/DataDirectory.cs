namespace Buildtown.Engine.Storage;

/// <summary>
/// Where the game keeps its files: an explicit path (the desktop's <c>--data-dir</c>), else the
/// <see cref="OverrideVariable"/> environment variable, else the platform's usual folder for application data
/// (<c>$XDG_DATA_HOME/buildtown</c> or <c>~/.local/share/buildtown</c> on Linux).
/// </summary>
public static class DataDirectory
{
    /// <summary>The environment variable that overrides the platform's folder.</summary>
    public const string OverrideVariable = "BUILDTOWN_DATA_DIR";

    /// <summary>The name of the game's folder inside the platform's application-data folder.</summary>
    public const string FolderName = "buildtown";

    /// <summary>The persistent store.</summary>
    public const string PrefsFileName = "prefs.db";

    /// <summary>This run's log.</summary>
    public const string LogFileName = "player.log";

    /// <summary>The previous run's log.</summary>
    public const string PreviousLogFileName = "player-prev.log";

    /// <summary>Analytics events, one JSON object a line.</summary>
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The settings file.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>
    /// The data directory as an absolute path: <paramref name="explicitPath"/> when given (not blank), else the
    /// override variable when set, else <see cref="PlatformDefault"/>. The folder is not created here.
    /// </summary>
    public static string Resolve(string? explicitPath = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath)) return Path.GetFullPath(explicitPath);
        var fromEnvironment = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return PlatformDefault();
    }

    /// <summary>The platform's usual folder: <c>$XDG_DATA_HOME/buildtown</c> (when absolute) or
    /// <c>~/.local/share/buildtown</c> on Linux and other Unix systems, <c>~/Library/Application Support/buildtown</c>
    /// on macOS, <c>%APPDATA%\buildtown</c> on Windows.</summary>
    public static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", FolderName);
        // The XDG rules ignore a relative XDG_DATA_HOME.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
