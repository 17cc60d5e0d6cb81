
namespace Buildtown.Engine;

/// <summary>
/// The display service and the player's settings put into effect: <see cref="ApplySettings"/> hands the settings in
/// effect (<see cref="Platform.Settings"/>) to the sound and to the display. A fresh run returns a new
/// <see cref="HeadlessDisplay"/>; the window's host sets its own.
/// </summary>
public static class Display
{
    /// <summary>What the game is drawn on.</summary>
    public static IDisplay Device { get; set; } = new HeadlessDisplay();

    /// <summary>The display of a run without a window, or null while the host's own is set.</summary>
    public static HeadlessDisplay? Headless => Device as HeadlessDisplay;

    /// <summary>Puts <see cref="Platform.Settings"/> into effect: the sound's mute and volume, the full screen and
    /// the look.</summary>
    public static void ApplySettings()
    {
        var settings = Platform.Settings;
        Audio.Audio.Muted = !settings.Sound;
        Audio.Audio.Volume = (float)settings.Volume;
        Device.SetFullScreen(settings.FullScreen);
        Device.SetLook(settings);
    }

    internal static void Reset() => Device = new HeadlessDisplay();
}
