namespace Buildtown.Engine.Controls;

/// <summary>
/// How the keyboard and a gamepad drive one named axis: keys and pad buttons that push it to -1 or +1, and an
/// optional stick axis read as an analog value.
/// </summary>
public sealed record AxisBinding
{
    /// <summary>The axis name that components read.</summary>
    public required string Name { get; init; }

    /// <summary>Keys that push the axis to -1.</summary>
    public IReadOnlyList<Key> NegativeKeys { get; init; } = [];

    /// <summary>Keys that push the axis to +1.</summary>
    public IReadOnlyList<Key> PositiveKeys { get; init; } = [];

    /// <summary>Pad buttons that push the axis to -1.</summary>
    public IReadOnlyList<GamepadButton> NegativeButtons { get; init; } = [];

    /// <summary>Pad buttons that push the axis to +1.</summary>
    public IReadOnlyList<GamepadButton> PositiveButtons { get; init; } = [];

    /// <summary>The stick axis that drives the axis analogically, if any.</summary>
    public GamepadAxis? Stick { get; init; }

    /// <summary>Whether the stick's direction is reversed for this axis.</summary>
    public bool InvertStick { get; init; }

    /// <summary>
    /// Whether the keyboard and pad drive the axis only while an on-screen control of the same axis is shown.
    /// Machines that share keys are told apart this way: only the machine whose controls are on screen moves.
    /// </summary>
    public bool OnlyWithOnScreenControl { get; init; }

    /// <summary>
    /// The named key that the keys and pad buttons pushing <paramref name="axis"/> one way hold: "Steering+" while a
    /// positive key of "Steering" is held, "Steering-" for a negative one. An on-screen hold button of an axis is
    /// worked from the keyboard through it (see <see cref="KeyShortcut"/>), so one axis entry binds both.
    /// </summary>
    public static string DirectionKeyName(string axis, bool positive) => axis + (positive ? "+" : "-");
}
