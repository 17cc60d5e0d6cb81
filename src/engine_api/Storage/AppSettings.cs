namespace Buildtown.Engine.Storage;

/// <summary>
/// The app's settings, read from <c>settings.json</c> by <see cref="SettingsFile"/>; a host overrides single values
/// from its command line by setting the properties. A fresh object holds the defaults.
/// </summary>
public sealed class AppSettings
{
    /// <summary>The package identifier used when the settings name none.</summary>
    public const string DefaultPackageIdentifier = "com.buildtown.game";

    /// <summary>The app's package identifier (the name the stores and the promotion feeds know it by).</summary>
    public string PackageIdentifier { get; set; } = DefaultPackageIdentifier;

    /// <summary>The host of the promotion server (for example <c>127.0.0.1:8080</c>); empty when there is none.</summary>
    public string PromoHost { get; set; } = "";

    /// <summary>Whether adverts are switched off.</summary>
    public bool NoAds { get; set; }

    /// <summary>The link behind the more-games button; empty to use the store's own.</summary>
    public string MoreGamesLink { get; set; } = "";

    /// <summary>The chance, 0 to 1, that the local test ad network fills a request.</summary>
    public double AdFillProbability { get; set; } = 1.0;

    /// <summary>How long, in seconds, the local test ad network takes to answer a request.</summary>
    public double AdLatencySeconds { get; set; } = 0.5;

    /// <summary>The words <see cref="AntiAliasing"/> takes.</summary>
    public static readonly string[] AntiAliasingModes = ["auto", "msaa", "fxaa", "off"];

    /// <summary>How the window smooths edges: "auto" (by the graphics card), "msaa" (multisampling), "fxaa" (a
    /// post-process pass) or "off".</summary>
    public string AntiAliasing { get; set; } = "auto";

    /// <summary>The share of the screen's resolution the 3D view is drawn at, 0.5 to 1; null lets the window lower it
    /// while frames miss their budget.</summary>
    public double? RenderScale { get; set; }

    /// <summary>Whether the sun casts shadows.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Whether the game plays sound at all.</summary>
    public bool Sound { get; set; } = true;

    /// <summary>The loudness of every sound, 0 (silent) to 1 (as made).</summary>
    public double Volume { get; set; } = 1.0;

    /// <summary>Whether the window covers the whole screen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Whether this is a development build (test adverts, console log).</summary>
    public bool Development { get; set; }
}
