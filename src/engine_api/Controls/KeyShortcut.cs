using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// Lets a named key work the button on the same object as the pointer would: the key going down presses it, the
/// key going up releases and clicks it. Only while the button can be pressed (shown, enabled, interactable), so
/// a key does nothing for a button that is not on screen.
/// </summary>
public sealed class KeyShortcut : Component
{
    /// <summary>The named key that works the button.</summary>
    public string KeyName = "";

    private Button? _button;

    /// <inheritdoc />
    protected override void OnEnable() => Input.TrackKey(KeyName);

    /// <inheritdoc />
    protected override void Update()
    {
        var button = _button ??= GetComponent<Button>();
        if (button == null || KeyName.Length == 0) return;
        if (Input.GetKeyDown(KeyName) && IsOnScreen(button)) button.Press();
        if (Input.GetKeyUp(KeyName) && button.IsHeld)
        {
            button.Release();
            button.Click();
        }
    }

    private static bool IsOnScreen(Button button)
    {
        var graphic = button.GetComponent<Graphic>();
        return button.IsUsable && (graphic == null || ScreenControls.IsShown(graphic));
    }
}
