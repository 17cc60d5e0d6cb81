using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Flow;

/// <summary>A locked level button ignores presses (its button component is disabled); this answers them instead,
/// from the pointer and from the button's keys, with the lock's nudge.</summary>
public sealed class LockedLevelPress : Component, IPointerClickHandler
{
    /// <summary>The level's button, on the same object.</summary>
    public Button levelButton = null!;

    /// <summary>The nudge played on a press while the level is locked.</summary>
    public LockNudge nudge = null!;

    private KeyShortcut[] _keys = [];

    protected override void Awake() => _keys = SceneObject.GetComponents<KeyShortcut>();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (IsLocked) nudge.Play();
    }

    protected override void Update()
    {
        if (IsLocked && KeyWentDown()) nudge.Play();
    }

    private bool IsLocked => !levelButton.Enabled;

    private bool KeyWentDown()
    {
        foreach (var key in _keys)
            if (key.Enabled && Input.GetKeyDown(key.KeyName)) return true;
        return false;
    }
}
