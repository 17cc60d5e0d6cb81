using System.Globalization;

namespace Buildtown.Desktop.CommandLine;

/// <summary>The settings a command line fixes for its run, by their name in <c>settings.json</c>, each with the
/// option as it would be written.</summary>
internal static class SettingsOverrides
{
    public static IReadOnlyDictionary<string, string> Of(Options options)
    {
        var fixedSettings = new Dictionary<string, string>(StringComparer.Ordinal);
        if (options.FullScreen) fixedSettings["fullScreen"] = "--fullscreen";
        if (options.Windowed) fixedSettings["fullScreen"] = "--windowed";
        if (options.AntiAliasing is { } antiAliasing) fixedSettings["antiAliasing"] = "--aa " + antiAliasing;
        if (options.RenderScale is { } scale)
            fixedSettings["renderScale"] = "--render-scale " + (scale > 0 ? scale.ToString("0.###", CultureInfo.InvariantCulture) : "auto");
        if (options.Shadows is { } shadows) fixedSettings["shadows"] = "--shadows " + (shadows ? "on" : "off");
        return fixedSettings;
    }
}
