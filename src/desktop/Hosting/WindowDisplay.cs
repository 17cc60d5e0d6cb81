using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Storage;
using Raylib_cs;

namespace Buildtown.Desktop.Hosting;

/// <summary>
/// The window as the game's display: it owns the look the frames are drawn with (the view target of the chosen
/// anti-aliasing, the render scale, the renderer's shadows) and changes it, and the full screen, when the game asks,
/// with the command line's choices still holding for the run. Multisampling is chosen when the window is made: a
/// window made without it draws without anti-aliasing when it is asked for, until the next start.
/// </summary>
internal sealed class WindowDisplay : IDisplay, IDisposable
{
    private readonly Options _options;
    private readonly OpenedWindow _window;
    private readonly SceneRenderer _renderer;

    public WindowDisplay(Options options, OpenedWindow window, LookChoice look, SceneRenderer renderer)
    {
        (_options, _window, _renderer) = (options, window, renderer);
        Look = look;
        InUse = window.AntiAliasing;
        View = new ViewTarget(InUse == AntiAliasing.Fxaa);
        Scale = new RenderScale(look.RenderScale, GlDriver.IsSoftware(window.RendererName));
    }

    /// <summary>The look asked for, the command line's choices over the settings'.</summary>
    public LookChoice Look { get; private set; }

    /// <summary>The anti-aliasing the frames are drawn with.</summary>
    public AntiAliasing InUse { get; private set; }

    public ViewTarget View { get; private set; }

    public RenderScale Scale { get; private set; }

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public string AntiAliasingInUse => InUse.ToString().ToLowerInvariant();

    public void SetFullScreen(bool on)
    {
        if (_options.FullScreen || _options.Windowed || on == IsFullScreen) return;
        WindowHost.ToggleFullScreen();
    }

    public void SetLook(AppSettings settings)
    {
        var look = LookChoice.From(settings, _options);
        if (look == Look) return;
        _renderer.UseShadows(look.Shadows);
        if (look.RenderScale != Look.RenderScale) Scale = new RenderScale(look.RenderScale, GlDriver.IsSoftware(_window.RendererName));
        var multisampled = _window.AntiAliasing == AntiAliasing.Msaa;
        var used = look.Resolve(GlDriver.IsSoftware(_window.RendererName));
        if (used == AntiAliasing.Msaa && !multisampled) used = AntiAliasing.Off;
        if (used != InUse)
        {
            if (multisampled) GlDriver.UseMultisampling(used == AntiAliasing.Msaa);
            View.Dispose();
            View = new ViewTarget(used == AntiAliasing.Fxaa);
            InUse = used;
        }
        Look = look;
    }

    public void Dispose() => View.Dispose();
}
