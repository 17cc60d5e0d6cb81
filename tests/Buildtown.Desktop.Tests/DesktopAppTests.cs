/*
 * Runs the whole desktop app in-process for two headless frames on a temporary data directory,
 * then reads the engine's static state to see what the files and options there led to. Each test
 * writes its file before the run, because the app reads it while starting.
 */
using Buildtown.Engine;
using Buildtown.Engine.Controls;

namespace Buildtown.Desktop.Tests;

public sealed class DesktopAppTests
{
    [Fact]
    public void TheRunPutsThePlayersBindingsOverTheDefaultsIntoTheInputOnce()
    {
        using var directory = new TempDirectory();
        // Only Pause is rebound; Escape is left out of the file and must keep its default key.
        File.WriteAllText(directory.File(BindingFile.FileName), """{ "keys": { "Pause": { "keys": ["F2"] } } }""");

        Assert.Equal(0, DesktopApp.Run(["--headless", "--frames", "2", "--data-dir", directory.Path]));

        Assert.Equal([Key.F2], Input.Bindings.FindKey("Pause")!.Keys);
        Assert.Equal([Key.Escape], Input.Bindings.FindKey("Escape")!.Keys);
    }

    [Fact]
    public void TheRunPutsTheSavedSoundIntoEffectAndNamesWhatItsOptionsFix()
    {
        using var directory = new TempDirectory();
        File.WriteAllText(directory.File("settings.json"), """{ "sound": false, "volume": 0.3, "antiAliasing": "msaa" }""");

        Assert.Equal(0, DesktopApp.Run(["--headless", "--frames", "2", "--data-dir", directory.Path, "--aa", "off", "--windowed"]));

        Assert.Equal((true, 0.3f), (Engine.Audio.Audio.Muted, Engine.Audio.Audio.Volume));
        Assert.Equal(directory.Path, Platform.SettingsDirectory);
        // Only settings fixed by an option are listed, each with the option's text. The saved
        // volume is not, as no option given here sets it.
        Assert.Equal(new Dictionary<string, string> { ["antiAliasing"] = "--aa off", ["fullScreen"] = "--windowed" }, Platform.SettingsOverrides);
    }
}
