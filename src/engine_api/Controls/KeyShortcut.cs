using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// Lets a named key work the button on the same object as the pointer would: the key going down presses it, the
/// key going up releases it and clicks it, and a hold button stays held as long as the key. The key acts only on a
/// button that can really be pressed: usable, and reached by a pointer press at its centre (see
/// <see cref="ScreenControls.PressTargetAt"/>), so a button that is hidden, off the screen or veiled by a panel
/// above it does nothing. Where several such buttons share the key, only the topmost acts. Only the devices count
/// (keyboard, pad, the virtual device): what an on-screen control holds never works a shortcut. Keys are handled
/// as the frame starts, right after the inputs are sampled, as pointer presses are.
/// </summary>
public sealed class KeyShortcut : Component
{
    /// <summary>The named key that works the button.</summary>
    public string KeyName = "";

    private Button? _button;

    /// <summary>The button worked, on the same object.</summary>
    internal Button? Button => _button ??= GetComponent<Button>();

    /// <summary>Whether the button is held because of this shortcut's key.</summary>
    internal bool HoldsButton { get; private set; }

    /// <summary>Whether a pointer press at the button's centre would reach it now, and it would take the press.</summary>
    internal bool CanBePressed =>
        Button is { IsUsable: true } button && button.GetComponent<Graphic>() is { } graphic &&
        ScreenControls.PressTargetAt(graphic.Rect.ScreenCenter) == SceneObject;

    internal void Press()
    {
        Button!.Press();
        HoldsButton = Button.IsHeld;
    }

    internal void Release()
    {
        HoldsButton = false;
        var button = Button;
        // A button let go meanwhile (hidden while held) is not clicked.
        if (button is not { IsHeld: true }) return;
        button.Release();
        button.Click();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Input.TrackKey(KeyName);
        KeyShortcutSystem.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        KeyShortcutSystem.Remove(this);
        if (HoldsButton) Button?.Release();
        HoldsButton = false;
    }
}
