using Buildtown.Desktop.CommandLine;
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The renderer's settings as asked for (by <c>settings.json</c> or the command line) and as resolved for the
/// graphics card: multisampling on a real GPU, the cheap post-process pass on a software renderer, where
/// multisampling alone halves the frame rate.
/// </summary>
internal sealed record LookChoice(AntiAliasing AntiAliasing, float? RenderScale, bool Shadows)
{
    /// <summary>The lowest share of the screen's resolution the 3D view is drawn at.</summary>
    public const float MinRenderScale = 0.5f;

    /// <summary>The settings' choice, each value overridden by the command line's when it names one.</summary>
    public static LookChoice From(AppSettings settings, Options options) => new(
        ParseAntiAliasing(options.AntiAliasing ?? settings.AntiAliasing) ?? AntiAliasing.Auto,
        options.RenderScale is { } scale ? scale > 0 ? scale : null : (float?)settings.RenderScale,
        options.Shadows ?? settings.Shadows);

    /// <summary>The anti-aliasing actually used on a card that is (or is not) a software renderer.</summary>
    public AntiAliasing Resolve(bool softwareRenderer) => AntiAliasing == AntiAliasing.Auto
        ? softwareRenderer ? AntiAliasing.Fxaa : AntiAliasing.Msaa
        : AntiAliasing;

    /// <summary>The words of settings and command line: "auto", "msaa", "fxaa", "off"; null for other words.</summary>
    public static AntiAliasing? ParseAntiAliasing(string? word) => word?.Trim().ToLowerInvariant() switch
    {
        "auto" => AntiAliasing.Auto,
        "msaa" => AntiAliasing.Msaa,
        "fxaa" => AntiAliasing.Fxaa,
        "off" => AntiAliasing.Off,
        _ => null,
    };
}
