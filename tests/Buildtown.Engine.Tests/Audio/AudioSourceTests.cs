/*
 * Plays silent clips through an `AudioSource` on a headless host and checks when the sound ends
 * and what the headless backend recorded. `MakeSource` builds the host, the source and its clip; a
 * test then calls `Play` and advances simulated time through the host. The pause flag, the time
 * scale and the list of started sounds are static, so the playback tests begin from a fresh host.
 */
using Buildtown.Engine.Audio;
using AudioService = Buildtown.Engine.Audio.Audio;

namespace Buildtown.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>A clip of exactly <paramref name="seconds"/> of silence.</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private static (HeadlessHost Host, AudioSource Source) MakeSource(float clipSeconds = 0.5f)
    {
        var host = HeadlessHost.Fresh();
        var source = new SceneObject("crane").AddComponent<AudioSource>();
        source.Clip = Clip("slewing", clipSeconds);
        host.Step();
        return (host, source);
    }

    [Fact]
    public void ASoundPlaysForItsClipsLengthAndIsRecordedByTheHeadlessBackend()
    {
        var (host, source) = MakeSource(0.5f);

        source.Play();
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.RunSeconds(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(new StartedSound("crane", "slewing", false, 1), AudioService.Headless.Started.Single());
    }

    [Fact]
    public void PlayingAgainStartsFromTheBeginning()
    {
        // 0.4 s + 0.4 s is longer than the 0.5 s clip, so the source can still be playing only if
        // the second `Play` rewound it.
        var (host, source) = MakeSource(0.5f);
        source.Play();
        host.RunSeconds(0.4f);

        source.Play();
        host.RunSeconds(0.4f);

        Assert.True(source.IsPlaying);
        Assert.Equal(2, AudioService.Headless.CountStarts("slewing"));
    }

    [Fact]
    public void ALoopingSoundPlaysUntilStopped()
    {
        var (host, source) = MakeSource(0.2f);
        source.Loop = true;
        source.Play();
        host.RunSeconds(2f);
        Assert.True(source.IsPlaying);

        source.Stop();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheGlobalPauseHoldsEverySoundWhereItIsAndTheTimeScaleDoesNot()
    {
        // 0.25 s before the pause and 0.3 s after it make 0.55 s, just past the clip's end. The
        // sound would still be playing if it had restarted on resuming, or if a time scale of 0
        // held it.
        var (host, source) = MakeSource(0.5f);
        source.Play();
        host.RunSeconds(0.25f);

        AudioService.Paused = true;
        host.RunSeconds(5f);
        Assert.True(source.IsPlaying);
        Assert.True(AudioService.Headless.IsPaused);

        AudioService.Paused = false;
        Time.TimeScale = 0f;
        host.RunSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSoundAndADisabledSourceDoesNotStart()
    {
        // The clip is 2 s long, so the sound cannot have stopped by running out.
        var (host, source) = MakeSource(2f);
        source.Play();

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Single(AudioService.Headless.Started);
        Assert.True(Log.Contains("cannot play while it is disabled"));
    }

    [Fact]
    public void TheSynthesizerMakesTheSameClipOnEveryRun()
    {
        var again = new Synthesizer(0.1f).Noise(_ => 1f, _ => 0.5f).ToClip("noise");
        Assert.Equal(new Synthesizer(0.1f).Noise(_ => 1f, _ => 0.5f).ToClip("noise").Samples, again.Samples);
    }
}
