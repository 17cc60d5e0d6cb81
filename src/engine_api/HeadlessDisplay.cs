using Buildtown.Engine.Storage;

namespace Buildtown.Engine;

/// <summary>The display of a run without a window: it draws nothing and keeps what it was last asked for, for tests
/// to read.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    /// <inheritdoc />
    public bool IsFullScreen { get; private set; }

    /// <inheritdoc />
    public string AntiAliasingInUse => "off";

    /// <summary>The anti-aliasing, render scale and shadows last asked for, or null before any.</summary>
    public (string AntiAliasing, double? RenderScale, bool Shadows)? Look { get; private set; }

    /// <inheritdoc />
    public void SetFullScreen(bool on) => IsFullScreen = on;

    /// <inheritdoc />
    public void SetLook(AppSettings settings) => Look = (settings.AntiAliasing, settings.RenderScale, settings.Shadows);
}
