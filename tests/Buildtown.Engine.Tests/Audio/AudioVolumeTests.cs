/*
 * Sets the static volume and mute and reads the backend's master volume: 1.4 is clamped to 1,
 * muting gives 0, and unmuting restores 0.3, which a backend assigned afterwards receives without
 * another volume change.
 */
namespace Buildtown.Engine.Tests.Audio;

public sealed class AudioVolumeTests
{
    [Fact]
    public void TheVolumeAndTheMuteReachTheBackendAndABackendSetLater()
    {
        HeadlessHost.Fresh();

        Engine.Audio.Audio.Volume = 1.4f;
        Assert.Equal(1f, Engine.Audio.Audio.Headless.MasterVolume);
        Engine.Audio.Audio.Volume = 0.3f;
        Engine.Audio.Audio.Muted = true;
        Assert.Equal(0f, Engine.Audio.Audio.Headless.MasterVolume);
        Engine.Audio.Audio.Muted = false;
        var later = new Engine.Audio.HeadlessAudioBackend();
        Engine.Audio.Audio.Backend = later;

        Assert.Equal(0.3f, later.MasterVolume);
    }
}
