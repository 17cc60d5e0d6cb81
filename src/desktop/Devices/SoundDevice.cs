using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Raylib_cs;
using AudioClip = Buildtown.Engine.Audio.AudioClip;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// The sound card through Raylib's audio, as the engine's audio backend: each clip is uploaded once, and each
/// source plays it through its own alias of that sound, so that sources sharing a clip play independently. A
/// looping source starts its sound again when it has run out. Without a sound card the game plays silently
/// through the headless backend.
/// </summary>
internal sealed class SoundDevice : IAudioBackend, IDisposable
{
    private const int BitsPerSample = 32; // the clips' float samples

    private readonly Dictionary<AudioClip, Sound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Sound, bool Loop)> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _finished = new();
    private bool _paused;

    private SoundDevice()
    {
    }

    /// <summary>Opens the sound card and makes it the engine's backend; without one, leaves the silent backend in place
    /// and says so in one log line, with nothing from the sound libraries on the console.</summary>
    public static SoundDevice? Open()
    {
        AlsaErrors.Silence();
        RaylibTrace.Silently(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no sound device; playing silently");
            return null;
        }
        var device = new SoundDevice();
        Audio.Backend = device;
        return device;
    }

    public void Start(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        // A source that plays its clip again keeps its alias; one that changes clips gets a new one.
        if (_playing.TryGetValue(source, out var current) && current.Clip != clip) Release(source);
        var sound = _playing.TryGetValue(source, out current) ? current.Sound : Raylib.LoadSoundAlias(SoundOf(clip));
        current = (clip, sound, loop);
        _playing[source] = current;
        Raylib.SetSoundVolume(current.Sound, volume);
        Raylib.StopSound(current.Sound);
        Raylib.PlaySound(current.Sound);
        if (_paused) Raylib.PauseSound(current.Sound);
    }

    public void Stop(AudioSource source) => Release(source);

    public void SetPaused(bool paused)
    {
        _paused = paused;
        foreach (var (_, sound, _) in _playing.Values)
        {
            if (paused) Raylib.PauseSound(sound);
            else Raylib.ResumeSound(sound);
        }
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Update()
    {
        if (_paused) return;
        _finished.Clear();
        foreach (var (source, (_, sound, loop)) in _playing)
        {
            if (Raylib.IsSoundPlaying(sound)) continue;
            if (loop) Raylib.PlaySound(sound);
            else _finished.Add(source);
        }
        foreach (var source in _finished) Release(source);
    }

    public void Dispose()
    {
        if (Audio.Backend == this) Audio.Backend = Audio.Headless;
        foreach (var (_, sound, _) in _playing.Values) Raylib.UnloadSoundAlias(sound);
        foreach (var sound in _clips.Values) Raylib.UnloadSound(sound);
        _playing.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Release(AudioSource source)
    {
        if (!_playing.Remove(source, out var entry)) return;
        Raylib.StopSound(entry.Sound);
        Raylib.UnloadSoundAlias(entry.Sound);
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = BitsPerSample,
                Channels = 1,
                Data = samples,
            };
            // Raylib copies the samples into the device's format.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _clips[clip] = sound;
        return sound;
    }
}
