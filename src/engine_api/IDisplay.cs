using Buildtown.Engine.Storage;

namespace Buildtown.Engine;

/// <summary>
/// What the host draws the game on, as far as the game may change it while it runs: the window's full screen and
/// the renderer's look. A host without a window (<see cref="HeadlessDisplay"/>) takes the same calls and only keeps
/// what it was asked for. Every call comes from the main thread.
/// </summary>
public interface IDisplay
{
    /// <summary>Whether the window covers the whole screen now.</summary>
    bool IsFullScreen { get; }

    /// <summary>The anti-aliasing the frames are drawn with now (one of <see cref="AppSettings.AntiAliasingModes"/>
    /// other than "auto"), or "off" where nothing is drawn.</summary>
    string AntiAliasingInUse { get; }

    /// <summary>Puts the window in or out of full screen, unless the host fixed it for this run.</summary>
    void SetFullScreen(bool on);

    /// <summary>Draws with the anti-aliasing, render scale and shadows of <paramref name="settings"/> from the next
    /// frame on, each as far as the host can change it while running and has not fixed it for this run.</summary>
    void SetLook(AppSettings settings);
}
