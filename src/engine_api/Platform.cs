using Buildtown.Engine.Storage;

namespace Buildtown.Engine;

/// <summary>
/// Facts about the platform and the actions the game asks of it: the package identifier, the platform kind, the
/// development-build flag, today's date, opening a web link, quitting, and the screen's sleep timeout.
/// A fresh run (<see cref="EngineRoot.Fresh"/>) returns the settings (with where they are saved and what overrides
/// them), the kind and the sleep timeout to their defaults; the link
/// opener, the clock and the quit handlers are the host's and stay.
/// </summary>
public static class Platform
{
    /// <summary>The settings in effect; <see cref="PackageIdentifier"/> and <see cref="IsDevelopmentBuild"/> read them.</summary>
    public static AppSettings Settings { get; set; } = new();

    /// <summary>The folder whose <c>settings.json</c> the settings are saved to when the player changes them; null
    /// where they are not the player's own (a replay plays recorded ones), so that changes hold for the run only.</summary>
    public static string? SettingsDirectory { get; set; }

    /// <summary>The settings that the host fixed for this run (a command-line option), by their name in
    /// <c>settings.json</c>, each with what fixed it (as "--aa off"); a change of one is saved but takes effect at the
    /// next start without that option.</summary>
    public static IReadOnlyDictionary<string, string> SettingsOverrides { get; set; } = new Dictionary<string, string>();

    /// <summary>The app's package identifier.</summary>
    public static string PackageIdentifier => Settings.PackageIdentifier;

    /// <summary>The kind of platform; <see cref="PlatformKind.Other"/> unless the host says otherwise.</summary>
    public static PlatformKind Kind { get; set; } = PlatformKind.Other;

    /// <summary>Whether this is a development build; the host sets it.</summary>
    public static bool IsDevelopmentBuild
    {
        get => Settings.Development;
        set => Settings.Development = value;
    }

    /// <summary>The clock behind <see cref="Today"/>; tests may replace it.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Today's local date.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Clock.GetLocalNow().DateTime);

    /// <summary>Whether the screen may go dark; the window honours it.</summary>
    public static ScreenSleepTimeout ScreenSleepTimeout { get; set; } = ScreenSleepTimeout.SystemSetting;

    /// <summary>
    /// What opens links. A <see cref="LinkRecorder"/> by default, so that headless runs start nothing; the desktop
    /// host sets a <see cref="SystemLinkOpener"/>.
    /// </summary>
    public static ILinkOpener LinkOpener { get; set; } = new LinkRecorder();

    /// <summary>Raised by <see cref="Quit"/>, after the store has been closed; the host ends the run.</summary>
    public static event Action? QuitRequested;

    /// <summary>
    /// Opens <paramref name="link"/> in the browser or store. Only absolute http and https links are opened; any
    /// other link, or a failure of the opener, is refused with a log line. Returns whether the link was handed on.
    /// </summary>
    public static bool OpenLink(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            var shown = link?.ReplaceLineEndings(" ");
            Log.Warning("Refused to open link \"" + shown + "\": only http and https links are opened");
            return false;
        }
        try
        {
            LinkOpener.Open(uri);
            return true;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException
                                              or IOException)
        {
            Log.Warning("Could not open link " + uri.AbsoluteUri + " (" + exception.Message + ")");
            return false;
        }
    }

    /// <summary>Quits the app: closes the store cleanly and raises <see cref="QuitRequested"/>.</summary>
    public static void Quit()
    {
        Store.Close();
        QuitRequested?.Invoke();
    }

    internal static void Reset()
    {
        Settings = new AppSettings();
        SettingsDirectory = null;
        SettingsOverrides = new Dictionary<string, string>();
        Kind = PlatformKind.Other;
        ScreenSleepTimeout = ScreenSleepTimeout.SystemSetting;
    }
}
