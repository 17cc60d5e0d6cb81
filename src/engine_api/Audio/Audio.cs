namespace Buildtown.Engine.Audio;

/// <summary>
/// The sound service: the backend that plays the sources and the global audio pause. Sources play in real time:
/// the time scale does not slow them, the global pause holds them where they are. The master volume and the mute
/// are the player's: they scale every sound on the backend, and a backend set later is told them too.
/// </summary>
public static class Audio
{
    private static readonly List<AudioSource> Playing = new();
    private static readonly HeadlessAudioBackend Recorder = new();
    private static IAudioBackend _backend = Recorder;
    private static bool _paused;
    private static float _volume = 1f;
    private static bool _muted;

    /// <summary>Advances the playing sources once per frame; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new AudioSystem();

    /// <summary>The recorder that plays without a device; the backend until the host sets another.</summary>
    public static HeadlessAudioBackend Headless => Recorder;

    /// <summary>What plays the sources. The host sets the sound device's backend here at start.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? Headless;
            _backend.SetMasterVolume(Loudness);
        }
    }

    /// <summary>The loudness of every sound, 0 (silent) to 1 (as made); values outside are clamped.</summary>
    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _backend.SetMasterVolume(Loudness);
        }
    }

    /// <summary>Whether every sound is silenced, whatever <see cref="Volume"/> says; sources play on unheard.</summary>
    public static bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            _backend.SetMasterVolume(Loudness);
        }
    }

    /// <summary>The loudness the backend is given: nothing while muted.</summary>
    public static float Loudness => _muted ? 0f : _volume;

    /// <summary>The global pause: while set, no source advances and the backend holds every sound.</summary>
    public static bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            _backend.SetPaused(value);
        }
    }

    internal static void Started(AudioSource source)
    {
        if (!Playing.Contains(source)) Playing.Add(source);
    }

    internal static void Stopped(AudioSource source) => Playing.Remove(source);

    internal static void Reset()
    {
        Playing.Clear();
        _paused = false;
        _volume = 1f;
        _muted = false;
        Headless.Clear();
        _backend = Headless;
    }

    private sealed class AudioSystem : IEngineSystem
    {
        public void Update()
        {
            if (!_paused)
            {
                var elapsed = Time.UnscaledDeltaTime;
                for (var i = Playing.Count - 1; i >= 0; i--)
                    if (!Playing[i].Advance(elapsed)) Playing.RemoveAt(i);
            }
            _backend.Update();
        }
    }
}
