namespace Buildtown.Engine.Audio;

/// <summary>The backend without a sound device: it plays nothing and records what was started, for tests to read.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<StartedSound> _started = new();

    /// <summary>Every start since the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<StartedSound> Started => _started;

    /// <summary>Whether the global pause is on as the backend was last told.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The loudness of every sound as the backend was last told, 0 to 1.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The number of starts of the clip named <paramref name="clipName"/>.</summary>
    public int CountStarts(string clipName) => _started.Count(s => s.ClipName == clipName);

    /// <summary>Forgets the recorded starts.</summary>
    public void Clear()
    {
        _started.Clear();
        IsPaused = false;
        MasterVolume = 1f;
    }

    /// <inheritdoc />
    public void Start(AudioSource source, AudioClip clip, bool loop, float volume) =>
        _started.Add(new StartedSound(source.SceneObject.Name, clip.Name, loop, Time.FrameCount));

    /// <inheritdoc />
    public void Stop(AudioSource source) { }

    /// <inheritdoc />
    public void SetPaused(bool paused) => IsPaused = paused;

    /// <inheritdoc />
    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <inheritdoc />
    public void Update() { }
}
