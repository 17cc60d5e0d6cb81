/*
 * Drives the settings panel through simulated clicks and key taps, then compares the engine's
 * static state, the shown row texts and the settings file reloaded from disk. Each test begins
 * with a fresh run or a started level, and points Platform.SettingsDirectory at its own place
 * before the first change, so saves land there. Two tests cover the ordinary paths from the main
 * menu and the pause panel; the others cover a command-line override and a folder that cannot be
 * written.
 */
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Storage;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Tests.GamePlay;

namespace Buildtown.Scenes.Tests;

/// <summary>The settings panel, opened from the main menu and from the pause panel by the pointer and by keys: each
/// change is in effect at once (the sound, the display) and in the player's settings.json.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class per test, so tests do not share this folder, and
    /// Dispose removes it after each one.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// Row names are appended to these scene paths; Value reads only below the main menu's path, so
    /// it does not serve the pause panel.
    /// </summary>
    private const string Rows = "MainMenu Canvas/settings_Panel/settings panel/";
    private const string PauseRows = "Panels Canvas/settings_Panel/settings panel/";

    [Fact]
    public void FromTheMainMenuEveryRowChangesItsSettingAtOnceAndInTheFile()
    {
        var host = FreshRun.Start();
        SaveSettingsHere();
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);
        var menu = SceneObject.FindObjectOfType<MainMenuUI>()!;

        player.Click("Settings");
        Assert.False(menu.MainMenu.ActiveSelf);
        // Each click moves a row one step, so repeats matter: three volume steps take 1 to 0.7,
        // and two anti-aliasing steps pass msaa to reach fxaa.
        foreach (var row in new[] { "Volume Down", "Volume Down", "Volume Down", "Sound", "Full Screen", "Anti-aliasing", "Anti-aliasing", "Render Scale",
                     "Render Scale", "Shadows" })
            player.Click(Rows + row);

        Assert.Equal(0.7f, Audio.Volume, 3);
        Assert.True(Audio.Muted);
        // Muting silences the output but keeps the chosen volume at 0.7, which is what lets the
        // later Sound click bring it back.
        Assert.Equal(0f, Audio.Headless.MasterVolume);
        var display = Display.Headless!;
        Assert.True(display.IsFullScreen);
        Assert.Equal(("fxaa", (double?)0.875, false), display.Look);
        var saved = SettingsFile.Load(Platform.SettingsDirectory!);
        // The file stores Sound as the opposite of Audio.Muted, so muted is saved as false.
        Assert.Equal((false, 0.7, true, "fxaa", (double?)0.875, false),
            (saved.Sound, saved.Volume, saved.FullScreen, saved.AntiAliasing, saved.RenderScale, saved.Shadows));
        Assert.Equal("OFF", Value("Sound/value"));
        Assert.Equal("70 %", Value("Volume value"));
        Assert.Equal("87.5 %", Value("Render Scale/value"));
        Assert.Equal("", Value("notice"));

        player.Click(Rows + "Sound");
        Assert.False(Audio.Muted);
        Assert.Equal(0.7f, Audio.Headless.MasterVolume, 3);
        player.Click(Rows + "back");
        Assert.True(menu.MainMenu.ActiveSelf);
        Assert.False(SceneObject.FindObjectOfType<SettingsUI>()!.panel.ActiveSelf);
    }

    [Fact]
    public void OverThePausePanelItChangesTheSoundAndClosesBackToThePausePanelByItsKeys()
    {
        var (host, player, gm) = LevelPlay.Start(2, 6f);
        SaveSettingsHere();
        var keyboard = new KeyboardPlayer(host);
        player.Click("Pause");
        player.Click("Settings");
        var settings = SceneObject.FindObjectOfType<SettingsUI>()!;
        Assert.True(settings.panel.ActiveSelf);

        player.Click(PauseRows + "Volume Up");
        // Volume is already full, so Volume Up must leave it at 1; the Minus key then gives 0.9.
        Assert.Equal(1f, Audio.Volume);
        keyboard.Tap(Key.Minus);
        keyboard.Tap(Key.V);
        Assert.Equal((0.9f, true), (Audio.Volume, Audio.Muted));
        Assert.Equal((false, 0.9), (SettingsFile.Load(Platform.SettingsDirectory!).Sound, SettingsFile.Load(Platform.SettingsDirectory!).Volume));

        // The pause panel's buttons under the veil do not take their keys: Escape closes only the settings.
        keyboard.Tap(Key.Escape);
        // One more frame gives a leaked Escape the chance to act on the pause panel before the
        // checks.
        host.Step();
        Assert.False(settings.panel.ActiveSelf);
        Assert.True(gm.pnPause!.ActiveSelf);
        // A time scale of 0 shows that the level is still paused.
        Assert.Equal(0, Time.TimeScale);
        // With the settings closed, the pause panel takes its keys again, so O reopens them.
        keyboard.Tap(Key.O);
        Assert.True(settings.panel.ActiveSelf);
    }

    [Fact]
    public void ASettingTheCommandLineFixedIsSavedAndItsRowSaysWhatHoldsForTheRun()
    {
        var host = FreshRun.Start();
        SaveSettingsHere();
        // The key names the setting, and the value is the option text that the row's note repeats.
        Platform.SettingsOverrides = new Dictionary<string, string> { ["antiAliasing"] = "--aa off" };
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);

        player.Click("Settings");
        Assert.Equal("--aa off holds for this run", Value("Anti-aliasing note"));
        player.Click(Rows + "Anti-aliasing");

        // One click moves the saved choice to msaa although the run is held at off, so file and
        // row show the choice while the note shows the override.
        Assert.Equal("msaa", SettingsFile.Load(Platform.SettingsDirectory!).AntiAliasing);
        Assert.Equal("MSAA", Value("Anti-aliasing/value"));
        Assert.Equal("--aa off holds for this run", Value("Anti-aliasing note"));
    }

    [Fact]
    public void AnUnwritableDataFolderGivesANoticeAndTheChangeStillHoldsForTheRun()
    {
        var host = FreshRun.Start();
        var blocker = _data.File("a file");
        // A plain file stands where a parent folder is needed, so the directory below it cannot be
        // created, whatever the user's permissions.
        File.WriteAllText(blocker, "");
        Platform.SettingsDirectory = Path.Combine(blocker, "data");
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);

        player.Click("Settings");
        player.Click(Rows + "Sound");
        // The notice is read only after these frames, so it must still be showing by then.
        host.RunFrames(30);

        Assert.True(Audio.Muted);
        Assert.StartsWith("Settings could not be saved", Value("notice"));
        Assert.Contains(Log.Lines, line => line.Contains("could not be"));
        // Leaving the panel and starting play must still work after the failed save.
        player.Click(Rows + "back");
        player.Click("Play");
    }

    public void Dispose() => _data.Dispose();

    /// <summary>Has the settings saved to this test's folder, as the desktop has them saved to the data folder.</summary>
    private void SaveSettingsHere() => Platform.SettingsDirectory = _data.Path;

    private static string Value(string path) => SceneObject.Find(Rows + path)!.GetComponent<Text>()!.Value;
}
