/*
 * Applies one `AppSettings` object and checks that each value arrives: `Sound = false` becomes
 * muted while the volume of 0.5 is kept, and full screen and the look reach the display device.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Tests;

public sealed class DisplayTests
{
    [Fact]
    public void ApplyingTheSettingsPutsTheirSoundAndLookIntoEffect()
    {
        HeadlessHost.Fresh();
        Platform.Settings = new AppSettings { Sound = false, Volume = 0.5, FullScreen = true, AntiAliasing = "off", RenderScale = 0.5, Shadows = false };

        Display.ApplySettings();

        Assert.Equal((true, 0.5f), (Engine.Audio.Audio.Muted, Engine.Audio.Audio.Volume));
        Assert.True(Display.Device.IsFullScreen);
        Assert.Equal(("off", (double?)0.5, false), Display.Headless!.Look);
    }
}
