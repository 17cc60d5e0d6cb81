namespace Buildtown.Engine.Rendering;

/// <summary>
/// Plays keyframed clips on its object and the objects below it, in game time. Clips advance once per frame
/// after the per-frame events, delayed calls and timed sequences, and before the late per-frame events. With
/// <see cref="PlayAutomatically"/> the default clip starts when the component is enabled.
/// </summary>
public sealed class Animation : Component
{
    private static readonly ActiveSet<Animation> Set = new(a => a._slot, (a, slot) => a._slot = slot);

    private readonly List<AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;
    private int _slot = -1;

    /// <summary>Advances the playing clips once per frame; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new AnimationSystem();

    /// <summary>The clip that <see cref="Play()"/> and <see cref="PlayAutomatically"/> start.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Whether the default clip starts whenever the component is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The clips that can be played by name.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Whether a clip is playing.</summary>
    public bool IsPlaying => _playing != null;

    /// <summary>The name of the clip playing, or null.</summary>
    public string? PlayingClipName => _playing?.Name;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => _time;

    /// <summary>Adds a clip (replacing one of the same name); the first added becomes the default clip when none is set.</summary>
    public void AddClip(AnimationClip clip)
    {
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        Clip ??= clip;
    }

    /// <summary>The clip named <paramref name="name"/>, or null.</summary>
    public AnimationClip? GetClip(string name) => _clips.Find(c => c.Name == name) ?? (Clip?.Name == name ? Clip : null);

    /// <summary>Plays the default clip from its start; returns false when there is none.</summary>
    public bool Play() => Clip != null && Start(Clip);

    /// <summary>Plays the clip named <paramref name="name"/> from its start; returns false (and logs) when there is none.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip != null) return Start(clip);
        Log.Warning($"Animation on '{Name}' has no clip named {name}");
        return false;
    }

    /// <summary>Stops the clip where it is.</summary>
    public void Stop() => _playing = null;

    /// <summary>Advances the playing clip by <paramref name="delta"/> seconds and poses the objects.</summary>
    internal void Advance(float delta)
    {
        var clip = _playing;
        if (clip == null) return;
        _time += delta;
        if (clip.WrapMode == AnimationWrapMode.Loop)
        {
            if (clip.Length > 0) _time %= clip.Length;
            clip.Sample(Transform, _time);
            return;
        }
        if (_time >= clip.Length)
        {
            clip.Sample(Transform, clip.Length);
            _playing = null;
            return;
        }
        clip.Sample(Transform, _time);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Set.Add(this);
        if (PlayAutomatically && _playing == null) Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Set.Remove(this);

    internal override void OnDetached() => Set.Remove(this);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Animation)source;
        _clips.Clear();
        _clips.AddRange(other._clips);
        Clip = other.Clip;
        PlayAutomatically = other.PlayAutomatically;
    }

    private bool Start(AnimationClip clip)
    {
        _playing = clip;
        _time = 0f;
        clip.Sample(Transform, 0f);
        return true;
    }

    private sealed class AnimationSystem : IEngineSystem
    {
        public void Update()
        {
            var delta = Engine.Time.DeltaTime;
            // Walk backwards: a clip's pose may disable other animations, which swaps entries from the end.
            for (var i = Set.Items.Count - 1; i >= 0; i--)
                if (i < Set.Items.Count) Set.Items[i].Advance(delta);
        }
    }
}
