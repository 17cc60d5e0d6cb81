using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// A pressable control. A press over it raises <see cref="OnPress"/> and sets <see cref="IsHeld"/>; the release
/// raises <see cref="OnRelease"/> and clears it (also when the button is disabled or hidden while held, so that a
/// hold button never stays stuck); a release over the same button without a drag raises <see cref="OnClick"/>.
/// A button that is not interactable (its own flag, or a canvas group above it) ignores presses but still
/// blocks the pointer; a disabled button component ignores them too.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The tint of the drawing of a button that is pressed.</summary>
    public static readonly Vector4 PressedTint = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>The tint of the drawing of a button that is not interactable.</summary>
    public static readonly Vector4 DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the button responds to presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised when the button is clicked.</summary>
    public ControlEvent OnClick { get; } = new();

    /// <summary>Raised when the pointer goes down on the button.</summary>
    public ControlEvent OnPress { get; } = new();

    /// <summary>Raised when a press of the button ends.</summary>
    public ControlEvent OnRelease { get; } = new();

    /// <summary>Whether the button is held down.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether a press would be taken now: interactable, enabled, shown, and not locked by a canvas group.</summary>
    public bool IsUsable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<CanvasGroup>();
                if (group is { Enabled: true, Interactable: false }) return false;
            }
            return true;
        }
    }

    /// <summary>The multiplier the renderer applies to the button's own graphic.</summary>
    public Vector4 Tint => !IsUsable ? DisabledTint : IsHeld ? PressedTint : Vector4.One;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Press();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => Release();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>Presses the button, as a pointer or a bound key does; nothing happens if it is not usable or held already.</summary>
    internal void Press()
    {
        if (IsHeld || !IsUsable) return;
        IsHeld = true;
        OnPress.Invoke();
    }

    /// <summary>Ends a press.</summary>
    internal void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        OnRelease.Invoke();
    }

    /// <summary>Clicks the button if it is usable.</summary>
    internal void Click()
    {
        if (IsUsable) OnClick.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Button)source;
        Interactable = other.Interactable;
        OnClick.CopyFrom(other.OnClick, references);
        OnPress.CopyFrom(other.OnPress, references);
        OnRelease.CopyFrom(other.OnRelease, references);
    }
}
