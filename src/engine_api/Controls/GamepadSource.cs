namespace Buildtown.Engine.Controls;

/// <summary>
/// Named axes and keys from one gamepad through a binding table. Sticks are analog, with a small dead zone around
/// the centre; beyond <see cref="FullDeflection"/> a stick reads exactly -1 or +1, because several machines move
/// only at full deflection. A held pad button of an axis reads exactly -1 or +1 and wins over the stick. One way of an
/// axis (<see cref="AxisBinding.DirectionKeyName"/>) is held by that way's pad buttons and by the stick pushed fully
/// that way.
/// </summary>
public sealed class GamepadSource : IInputSource
{
    /// <summary>The deflection beyond which a stick reads as fully pushed.</summary>
    public const float FullDeflection = 0.95f;

    /// <summary>The deflection below which a stick reads as centred.</summary>
    public const float DeadZone = 0.1f;

    private readonly IGamepadDevice _device;
    private readonly BindingTable _bindings;

    /// <summary>Reads <paramref name="device"/> through <paramref name="bindings"/>.</summary>
    public GamepadSource(IGamepadDevice device, BindingTable bindings)
    {
        _device = device;
        _bindings = bindings;
        bindings.TrackKeyNames();
    }

    /// <summary>A raw stick value as the game reads it: 0 inside the dead zone, ±1 beyond full deflection.</summary>
    public static float Shape(float raw)
    {
        var magnitude = MathF.Abs(raw);
        if (float.IsNaN(raw) || magnitude < DeadZone) return 0f;
        if (magnitude > FullDeflection) return MathF.Sign(raw);
        return raw;
    }

    /// <inheritdoc />
    public float GetAxis(string name)
    {
        if (!_device.IsConnected) return 0f;
        var binding = _bindings.FindAxis(name);
        if (binding == null || !OnScreenControls.AllowsDevices(binding)) return 0f;
        var buttons = 0f;
        if (AnyDown(binding.PositiveButtons)) buttons += 1f;
        if (AnyDown(binding.NegativeButtons)) buttons -= 1f;
        if (buttons != 0f || binding.Stick == null) return buttons;
        var stick = Shape(_device.GetAxis(binding.Stick.Value));
        return binding.InvertStick ? -stick : stick;
    }

    /// <inheritdoc />
    public bool IsHeld(string name)
    {
        if (!_device.IsConnected) return false;
        var binding = _bindings.FindKey(name);
        if (binding != null) return AnyDown(binding.Buttons);
        if (_bindings.FindDirectionKey(name, out var positive) is not { } axis) return false;
        return AnyDown(positive ? axis.PositiveButtons : axis.NegativeButtons) || StickPushedFully(axis, positive);
    }

    /// <summary>
    /// Whether the stick of <paramref name="axis"/> is pushed all the way to one side: it then holds that way, as the
    /// way's keys do, and so the on-screen hold button of that way. Short of that it stays an analog axis only, since a
    /// held button pushes its axis (and a vehicle's pedal) to the full.
    /// </summary>
    private bool StickPushedFully(AxisBinding axis, bool positive)
    {
        if (axis.Stick is not { } stick) return false;
        var value = Shape(_device.GetAxis(stick));
        if (axis.InvertStick) value = -value;
        return value == (positive ? 1f : -1f);
    }

    private bool AnyDown(IReadOnlyList<GamepadButton> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (_device.IsDown(buttons[i])) return true;
        return false;
    }
}
