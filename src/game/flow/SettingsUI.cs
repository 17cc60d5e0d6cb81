using System.Globalization;
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Storage;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Flow;

/// <summary>
/// The settings panel of the main menu and of the pause panel: sound on or off and its volume, full screen,
/// anti-aliasing, render scale and shadows, each put into effect as it is changed and saved to the player's
/// settings, and the list of keys with where to rebind them. A setting that the command line fixed for this run is
/// still saved, and its row says so; a save that fails is told on the panel and the game goes on.
/// </summary>
public sealed class SettingsUI : Component
{
    /// <summary>The render scales the panel steps through; null is auto.</summary>
    public static readonly double?[] RenderScales = [null, 1.0, 0.875, 0.75, 0.625, 0.5];

    /// <summary>How much one press of a volume button changes the volume.</summary>
    public const double VolumeStep = 0.1;

    public AudioClip? BtnClickClip;
    public SceneObject panel = null!;
    public Text txtSound = null!;
    public Text txtVolume = null!;
    public Text txtFullScreen = null!;
    public Text txtFullScreenNote = null!;
    public Text txtAntiAliasing = null!;
    public Text txtAntiAliasingNote = null!;
    public Text txtRenderScale = null!;
    public Text txtRenderScaleNote = null!;
    public Text txtShadows = null!;
    public Text txtShadowsNote = null!;
    public Text txtNotice = null!;
    public Text txtBindingsPath = null!;

    /// <summary>The panel shown under this one while it is open (the main menu's or the pause panel), hidden
    /// meanwhile so that its buttons stay out of reach; none when this one is laid over it.</summary>
    public SceneObject? openedFrom;

    private AudioSource? _click;

    // What the last save told; empty when it went well.
    private string _notice = "";

    protected override void Awake() => _click = SceneObject.AddComponent<AudioSource>();

    public void btnOpen()
    {
        PlaySound();
        openedFrom?.SetActive(false);
        panel.SetActive(true);
        Refresh();
    }

    public void btnClose()
    {
        PlaySound();
        panel.SetActive(false);
        openedFrom?.SetActive(true);
    }

    public void btnSound() => Change(s => s.Sound = !s.Sound);

    public void btnVolumeDown() => Change(s => s.Volume = StepVolume(s.Volume, -1));

    public void btnVolumeUp() => Change(s => s.Volume = StepVolume(s.Volume, +1));

    public void btnFullScreen() => Change(s => s.FullScreen = !FullScreenShown(s));

    public void btnAntiAliasing() => Change(s =>
        s.AntiAliasing = Next(AppSettings.AntiAliasingModes, Array.IndexOf(AppSettings.AntiAliasingModes, s.AntiAliasing)));

    public void btnRenderScale() => Change(s => s.RenderScale = Next(RenderScales, Array.FindIndex(RenderScales, r => Same(r, s.RenderScale))));

    public void btnShadows() => Change(s => s.Shadows = !s.Shadows);

    /// <summary>Shows the settings in effect on the panel's rows.</summary>
    public void Refresh()
    {
        var settings = Platform.Settings;
        txtSound.Value = OnOff(settings.Sound);
        txtVolume.Value = Percent(settings.Volume);
        txtFullScreen.Value = OnOff(FullScreenShown(settings));
        txtFullScreenNote.Value = OverrideNote("fullScreen") ?? "F11 or Alt+Enter too";
        txtAntiAliasing.Value = settings.AntiAliasing.ToUpperInvariant();
        txtAntiAliasingNote.Value = OverrideNote("antiAliasing") ?? AntiAliasingNote(settings.AntiAliasing, Display.Device.AntiAliasingInUse);
        txtRenderScale.Value = settings.RenderScale is { } scale ? Percent(scale) : "AUTO";
        txtRenderScaleNote.Value = OverrideNote("renderScale") ?? (settings.RenderScale == null ? "lowered while frames are slow" : "");
        txtShadows.Value = OnOff(settings.Shadows);
        txtShadowsNote.Value = OverrideNote("shadows") ?? "";
        txtNotice.Value = _notice;
        txtBindingsPath.Value = "To rebind keys, edit " + (Platform.SettingsDirectory is { } folder
            ? Path.Combine(folder, BindingFile.FileName)
            : BindingFile.FileName + " in the data folder");
    }

    private void Change(Action<AppSettings> change)
    {
        PlaySound();
        var settings = Platform.Settings;
        change(settings);
        Display.ApplySettings();
        _notice = Save(settings);
        Refresh();
    }

    private static string Save(AppSettings settings)
    {
        if (Platform.SettingsDirectory is not { } folder) return "These settings hold for this run only.";
        return SettingsWriter.Save(folder, settings, Platform.Clock.GetUtcNow()).Notice ?? "";
    }

    // Unless the command line fixed it, the row shows the window as it is, which F11 may have changed.
    private static bool FullScreenShown(AppSettings settings) =>
        Platform.SettingsOverrides.ContainsKey("fullScreen") ? settings.FullScreen : Display.Device.IsFullScreen;

    private static string? OverrideNote(string setting) =>
        Platform.SettingsOverrides.TryGetValue(setting, out var option) ? option + " holds for this run" : null;

    private static string AntiAliasingNote(string asked, string inUse) => asked switch
    {
        "auto" => "in use: " + inUse,
        _ when asked == inUse => "",
        "msaa" => "multisampling starts with the next launch",
        _ => "in use: " + inUse,
    };

    private static double StepVolume(double volume, int direction) =>
        Math.Clamp(Math.Round(volume / VolumeStep + direction) * VolumeStep, 0, 1);

    private static T Next<T>(T[] choices, int current) => choices[(current + 1) % choices.Length];

    private static bool Same(double? a, double? b) => a == null ? b == null : b != null && Math.Abs(a.Value - b.Value) < 1e-6;

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static string Percent(double share) => (share * 100).ToString("0.#", CultureInfo.InvariantCulture) + " %";

    private void PlaySound()
    {
        if (_click == null || BtnClickClip == null) return;
        _click.Clip = BtnClickClip;
        _click.Play();
    }
}
