using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.UI;
using Buildtown.Game.Sounds;

namespace Buildtown.Game.Flow;

/// <summary>What a locked control answers when it is pressed: a short shake and the padlock's rattle.</summary>
public sealed class LockNudge : Component
{
    private const float Duration = 0.4f;
    private const float Amplitude = 14f;
    private const float Swings = 4f;

    private AudioSource? _sound;
    private ScreenRect? _rect;
    private float _restX;
    private float _elapsed = -1f;

    /// <summary>Whether the control is shaking now.</summary>
    public bool IsShaking => _elapsed >= 0f;

    protected override void Awake()
    {
        _sound = SceneObject.AddComponent<AudioSource>();
        _sound.Clip = SoundClips.LockRattle;
        _rect = ScreenRect.Of(SceneObject);
    }

    /// <summary>Shakes the control and plays the rattle; a shake under way starts again.</summary>
    public void Play()
    {
        if (!IsShaking) _restX = _rect!.AnchoredPosition.X;
        _elapsed = 0f;
        _sound!.Play();
    }

    protected override void Update()
    {
        if (!IsShaking) return;
        _elapsed += Time.DeltaTime;
        var offset = 0f;
        if (_elapsed >= Duration) _elapsed = -1f;
        else offset = Amplitude * (1f - _elapsed / Duration) * MathF.Sin(_elapsed / Duration * Swings * MathF.Tau);
        _rect!.AnchoredPosition = _rect.AnchoredPosition with { X = _restX + offset };
    }

    protected override void OnDisable()
    {
        if (!IsShaking) return;
        _elapsed = -1f;
        _rect!.AnchoredPosition = _rect.AnchoredPosition with { X = _restX };
    }
}
