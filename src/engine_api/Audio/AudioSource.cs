namespace Buildtown.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. <see cref="Play"/> starts the clip from its beginning (cutting off what
/// played before); <see cref="IsPlaying"/> holds for the clip's length in real time (while the global pause is off),
/// or until stopped, or for ever when looping. Disabling the source or deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _position;
    private float _volume = 1f;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The loudness, from 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How far into the clip the source is, in seconds.</summary>
    public float Position => _position;

    /// <summary>Starts <see cref="Clip"/> from its beginning. Without a clip, or on a disabled source or an inactive
    /// object, nothing plays.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"sound source on '{Name}' cannot play while it is disabled");
            return;
        }
        _position = 0f;
        IsPlaying = true;
        Audio.Started(this);
        Audio.Backend.Start(this, Clip, Loop, _volume);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Audio.Stopped(this);
        Audio.Backend.Stop(this);
    }

    /// <summary>Moves on by <paramref name="seconds"/>; returns whether the source still plays.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying || Clip == null) return false;
        _position += seconds;
        var length = Clip.Length;
        if (_position < length - 1e-6f) return true;
        if (Loop && length > 0f)
        {
            _position %= length;
            return true;
        }
        IsPlaying = false;
        return false;
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (AudioSource)source;
        Clip = other.Clip;
        Loop = other.Loop;
        _volume = other._volume;
    }

    internal override void OnDetached() => Stop();
}
