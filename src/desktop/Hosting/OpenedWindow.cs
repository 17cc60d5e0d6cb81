using Buildtown.Desktop.Rendering;

namespace Buildtown.Desktop.Hosting;

/// <summary>What the open window draws with: the graphics card's name and the anti-aliasing chosen for it.</summary>
internal sealed record OpenedWindow(string RendererName, AntiAliasing AntiAliasing)
{
    /// <summary>The line a benchmark prints its figures under.</summary>
    public string Describe(LookChoice look, float renderScale, int width, int height) =>
        $"{width}x{height}, anti-aliasing {AntiAliasing.ToString().ToLowerInvariant()}, render scale " +
        $"{renderScale.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}{(look.RenderScale == null ? " (auto)" : "")}, " +
        $"shadows {(look.Shadows ? "on" : "off")}, {RendererName}";
}
