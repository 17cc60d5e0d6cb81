using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// The on-screen joysticks and hold buttons as one input device: what such a control holds reads through
/// <see cref="Input"/> like any key or axis while it is enabled on an active object. It is "shown" while it is also
/// drawn (see <see cref="ScreenControls.IsShown"/>), so a control hidden through its picture or its canvas is not.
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
            if (control.Drives(axis) && IsDrawn(control)) return true;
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

    /// <summary>Whether <paramref name="source"/> is the device made of the on-screen controls.</summary>
    internal static bool IsSource(IInputSource source) => source == Source;

    private static bool IsDrawn(IOnScreenControl control) =>
        control is not Component component || component.GetComponent<Graphic>() is not { } graphic || ScreenControls.IsShown(graphic);
}
