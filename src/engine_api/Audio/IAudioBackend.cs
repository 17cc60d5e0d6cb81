namespace Buildtown.Engine.Audio;

/// <summary>
/// What plays the sound sources: the window's sound device, or the headless recorder. The engine tells it when a
/// source starts (always from the beginning) or stops and when the global pause changes; it decides how to mix.
/// Every call comes from the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays <paramref name="clip"/> on <paramref name="source"/> from its beginning, cutting off what
    /// the source played before.</summary>
    void Start(AudioSource source, AudioClip clip, bool loop, float volume);

    /// <summary>Stops what <paramref name="source"/> plays.</summary>
    void Stop(AudioSource source);

    /// <summary>Pauses (<paramref name="paused"/> true) or resumes every source.</summary>
    void SetPaused(bool paused);

    /// <summary>Sets the loudness of every sound, playing or to come, 0 (silent) to 1 (as made), on top of each
    /// source's own volume.</summary>
    void SetMasterVolume(float volume);

    /// <summary>Once per frame, after the sources have advanced.</summary>
    void Update();
}
