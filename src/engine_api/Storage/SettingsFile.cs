using System.Text.Json;

namespace Buildtown.Engine.Storage;

/// <summary>
/// Reads <c>settings.json</c>: a JSON object whose property names are those of <see cref="AppSettings"/> in camel
/// case (<c>packageIdentifier</c>, <c>promoHost</c>, <c>noAds</c>, <c>moreGamesLink</c>, <c>adFillProbability</c>,
/// <c>adLatencySeconds</c>, <c>antiAliasing</c>, <c>renderScale</c>, <c>shadows</c>, <c>sound</c>, <c>volume</c>,
/// <c>fullScreen</c>, <c>development</c>). Unknown keys are ignored (and kept by <see cref="SettingsWriter"/>); a
/// missing file gives the defaults; a file that cannot be read or parsed, that is larger than
/// <see cref="MaximumBytes"/>, or that is no regular file (a pipe or a device, which could keep the start waiting for
/// ever) gives the defaults with a warning; a value out of range keeps its default with a warning. <c>promoHost</c> is
/// a host name or address with an optional port, as <c>127.0.0.1:8080</c>.
/// </summary>
public static class SettingsFile
{
    /// <summary>Files larger than this are not read.</summary>
    public const int MaximumBytes = 1 << 20;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings of <c>settings.json</c> in <paramref name="dataDirectory"/>.</summary>
    public static AppSettings Load(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, DataDirectory.SettingsFileName);
        var file = new FileInfo(path);
        if (!file.Exists) return new AppSettings();
        try
        {
            var text = CappedTextFile.Read(path, MaximumBytes, out var problem);
            if (text == null)
            {
                Log.Warning("Settings file " + path + " " + problem + "; using the defaults");
                return new AppSettings();
            }
            return Parse(text, path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Settings file " + path + " could not be read (" + exception.Message + "); using the defaults");
            return new AppSettings();
        }
    }

    /// <summary>The settings in <paramref name="json"/>; <paramref name="source"/> names it in warnings.</summary>
    public static AppSettings Parse(string json, string source = DataDirectory.SettingsFileName)
    {
        AppSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<AppSettings>(json, Options);
        }
        catch (JsonException exception)
        {
            Log.Warning("Settings file " + source + " is malformed (" + exception.Message + "); using the defaults");
            return new AppSettings();
        }
        if (settings == null)
        {
            Log.Warning("Settings file " + source + " holds no settings object; using the defaults");
            return new AppSettings();
        }
        return KeepInRange(settings, source);
    }

    private static AppSettings KeepInRange(AppSettings settings, string source)
    {
        var defaults = new AppSettings();
        if (string.IsNullOrWhiteSpace(settings.PackageIdentifier))
            settings.PackageIdentifier = Reject(source, "packageIdentifier", defaults.PackageIdentifier);
        settings.PromoHost = settings.PromoHost?.Trim() ?? defaults.PromoHost;
        if (settings.PromoHost.Length > 0)
        {
            var host = HostAndPort(settings.PromoHost);
            if (host == null)
                Log.Warning("Settings file " + source + ": \"promoHost\" is no host with an optional port (as 127.0.0.1:8080); " +
                            "no promotion host is used");
            settings.PromoHost = host ?? defaults.PromoHost;
        }
        settings.MoreGamesLink ??= defaults.MoreGamesLink;
        if (!(settings.AdFillProbability is >= 0 and <= 1))
            settings.AdFillProbability = Reject(source, "adFillProbability", defaults.AdFillProbability);
        if (!(settings.AdLatencySeconds >= 0) || double.IsInfinity(settings.AdLatencySeconds))
            settings.AdLatencySeconds = Reject(source, "adLatencySeconds", defaults.AdLatencySeconds);
        if (Array.IndexOf(AppSettings.AntiAliasingModes, settings.AntiAliasing?.Trim().ToLowerInvariant()) < 0)
            settings.AntiAliasing = Reject(source, "antiAliasing", defaults.AntiAliasing);
        else settings.AntiAliasing = settings.AntiAliasing!.Trim().ToLowerInvariant();
        if (!(settings.Volume is >= 0 and <= 1))
            settings.Volume = Reject(source, "volume", defaults.Volume);
        if (settings.RenderScale is { } scale && !(scale is >= 0.5 and <= 1))
        {
            Log.Warning("Settings file " + source + ": \"renderScale\" is out of range; the window chooses it");
            settings.RenderScale = null;
        }
        return settings;
    }

    /// <summary><paramref name="text"/> as a host with an optional port (the authority of an http address), or null
    /// when it is anything else: a scheme, a path, a query, user information, spaces or control characters.</summary>
    private static string? HostAndPort(string text)
    {
        foreach (var character in text)
            if (char.IsControl(character) || char.IsWhiteSpace(character) || character is '/' or '\\' or '?' or '#' or '@')
                return null;
        return Uri.TryCreate("http://" + text + "/", UriKind.Absolute, out var address) && address.PathAndQuery == "/" &&
               address.UserInfo.Length == 0 && address.Host.Length > 0
            ? address.Authority
            : null;
    }

    private static T Reject<T>(string source, string key, T fallback)
    {
        Log.Warning("Settings file " + source + ": \"" + key + "\" is out of range; using " + fallback);
        return fallback;
    }
}
