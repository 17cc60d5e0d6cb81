using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// A hold button that pushes a named axis: while the button on the same object is held the axis reads
/// <see cref="Value"/> (+1 or -1 for the machine buttons). Shown while enabled on an active object.
/// </summary>
public sealed class OnScreenAxisButton : Component, IOnScreenControl
{
    /// <summary>The named axis the button drives.</summary>
    public string AxisName = "";

    /// <summary>The axis value while held.</summary>
    public float Value = 1f;

    private Button? _button;

    bool IOnScreenControl.Drives(string axis) => axis == AxisName;

    float IOnScreenControl.AxisValue(string axis) => axis == AxisName && IsHeld ? Math.Clamp(Value, -1f, 1f) : 0f;

    bool IOnScreenControl.Holds(string key) => false;

    /// <inheritdoc />
    protected override void OnEnable() => OnScreenControls.Show(this);

    /// <inheritdoc />
    protected override void OnDisable() => OnScreenControls.Hide(this);

    private bool IsHeld => (_button ??= GetComponent<Button>()) is { IsHeld: true };
}
