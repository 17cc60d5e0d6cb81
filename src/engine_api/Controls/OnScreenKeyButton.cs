using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>A hold button that holds a named key while the button on the same object is held.</summary>
public sealed class OnScreenKeyButton : Component, IOnScreenControl
{
    /// <summary>The named key the button holds.</summary>
    public string KeyName = "";

    private Button? _button;

    bool IOnScreenControl.Drives(string axis) => false;

    float IOnScreenControl.AxisValue(string axis) => 0f;

    bool IOnScreenControl.Holds(string key) => key == KeyName && (_button ??= GetComponent<Button>()) is { IsHeld: true };

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Input.TrackKey(KeyName);
        OnScreenControls.Show(this);
    }

    /// <inheritdoc />
    protected override void OnDisable() => OnScreenControls.Hide(this);
}
