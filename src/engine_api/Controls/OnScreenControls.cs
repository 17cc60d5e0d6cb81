namespace Buildtown.Engine.Controls;

/// <summary>
/// The on-screen joysticks and hold buttons as one input device: while such a control is enabled on an active
/// object it is "shown", and what it holds reads through <see cref="Input"/> like any key or axis.
/// </summary>
public static class OnScreenControls
{
    private static readonly List<IOnScreenControl> Shown = new();
    private static readonly OnScreenInput Source = new(Shown);

    internal static void Reset() => Shown.Clear();

    /// <summary>Whether an on-screen control of the named axis is shown.</summary>
    public static bool IsAxisShown(string axis)
    {
        foreach (var control in Shown)
            if (control.Drives(axis)) return true;
        return false;
    }

    /// <summary>Whether the keyboard and pad may drive the axis of <paramref name="binding"/> now.</summary>
    public static bool AllowsDevices(AxisBinding binding) => !binding.OnlyWithOnScreenControl || IsAxisShown(binding.Name);

    internal static void Show(IOnScreenControl control)
    {
        if (!Shown.Contains(control)) Shown.Add(control);
        Input.AddSource(Source);
    }

    internal static void Hide(IOnScreenControl control) => Shown.Remove(control);
}
