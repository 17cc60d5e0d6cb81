using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Sounds;

namespace Buildtown.Game.Flow;

/// <summary>
/// What a locked control answers when it is pressed: a short shake and the padlock's rattle. On a level button
/// (<see cref="levelButton"/>), which ignores presses while its button component is disabled, it answers the
/// pointer and the button's keys itself while the level is locked.
/// </summary>
public sealed class LockNudge : Component, IPointerClickHandler
{
    private const float Duration = 0.4f;
    private const float Amplitude = 14f;
    private const float Swings = 4f;

    /// <summary>The level button whose presses are answered while it is locked; none for a control that calls
    /// <see cref="Play"/> itself.</summary>
    public Button? levelButton;

    private AudioSource? _sound;
    private ScreenRect? _rect;
    private KeyShortcut[] _keys = [];
    private float _restX;
    private float _elapsed = -1f;

    /// <summary>Whether the control is shaking now.</summary>
    public bool IsShaking => _elapsed >= 0f;

    protected override void Awake()
    {
        _sound = SceneObject.AddComponent<AudioSource>();
        _sound.Clip = SoundClips.LockRattle;
        _rect = ScreenRect.Of(SceneObject);
        _keys = SceneObject.GetComponents<KeyShortcut>();
    }

    /// <summary>Shakes the control and plays the rattle; a shake under way starts again.</summary>
    public void Play()
    {
        if (!IsShaking) _restX = _rect!.AnchoredPosition.X;
        _elapsed = 0f;
        _sound!.Play();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsLocked) Play();
    }

    protected override void Update()
    {
        if (IsLocked && KeyWentDown()) Play();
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

    private bool IsLocked => levelButton is { Enabled: false };

    private bool KeyWentDown()
    {
        foreach (var key in _keys)
            if (key.Enabled && Input.GetKeyDown(key.KeyName)) return true;
        return false;
    }
}
