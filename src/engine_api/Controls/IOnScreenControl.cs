namespace Buildtown.Engine.Controls;

/// <summary>An on-screen control that feeds named axes or keys while it is shown.</summary>
internal interface IOnScreenControl
{
    /// <summary>Whether the control drives the named axis.</summary>
    bool Drives(string axis);

    /// <summary>The control's value for the named axis (0 when it does not drive it or is not held).</summary>
    float AxisValue(string axis);

    /// <summary>Whether the control holds the named key.</summary>
    bool Holds(string key);
}
