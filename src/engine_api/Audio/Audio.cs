namespace Buildtown.Engine.Audio;

/// <summary>
/// The sound service: the backend that plays the sources and the global audio pause. Sources play in real time:
/// the time scale does not slow them, the global pause holds them where they are.
/// </summary>
public static class Audio
{
    private static readonly List<AudioSource> Playing = new();
    private static readonly HeadlessAudioBackend Recorder = new();
    private static IAudioBackend _backend = Recorder;
    private static bool _paused;

    /// <summary>Advances the playing sources once per frame; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new AudioSystem();

    /// <summary>The recorder that plays without a device; the backend until the host sets another.</summary>
    public static HeadlessAudioBackend Headless => Recorder;

    /// <summary>What plays the sources. The host sets the sound device's backend here at start.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? Headless;
    }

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
