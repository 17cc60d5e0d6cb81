namespace Buildtown.Engine.Controls;

/// <summary>
/// Named axes and keys from the keyboard through a binding table. An axis reads exactly -1, 0 or +1 (opposite
/// keys held together cancel out). A key name that is no binding but one way of a bound axis
/// (<see cref="AxisBinding.DirectionKeyName"/>) is held by that way's keys; any other name of a <see cref="Key"/>
/// ("Alpha7", "Escape") reads that key directly.
/// </summary>
public sealed class KeyboardSource : IInputSource
{
    private static readonly Dictionary<string, Key> KeysByName =
        Enum.GetValues<Key>().ToDictionary(k => k.ToString(), k => k, StringComparer.Ordinal);

    private readonly IKeyboardDevice _device;
    private readonly BindingTable _bindings;

    /// <summary>Reads <paramref name="device"/> through <paramref name="bindings"/>; every bound key name is tracked
    /// by <see cref="Input"/> from now on, so that its first press is seen as a press.</summary>
    public KeyboardSource(IKeyboardDevice device, BindingTable bindings)
    {
        _device = device;
        _bindings = bindings;
        bindings.TrackKeyNames();
    }

    /// <inheritdoc />
    public float GetAxis(string name)
    {
        var binding = _bindings.FindAxis(name);
        if (binding == null || !OnScreenControls.AllowsDevices(binding)) return 0f;
        var value = 0f;
        if (AnyDown(binding.PositiveKeys)) value += 1f;
        if (AnyDown(binding.NegativeKeys)) value -= 1f;
        return value;
    }

    /// <inheritdoc />
    public bool IsHeld(string name)
    {
        var binding = _bindings.FindKey(name);
        if (binding != null) return AnyDown(binding.Keys);
        if (_bindings.FindDirectionKey(name, out var positive) is { } axis) return AnyDown(positive ? axis.PositiveKeys : axis.NegativeKeys);
        return KeysByName.TryGetValue(name, out var key) && _device.IsDown(key);
    }

    private bool AnyDown(IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
            if (_device.IsDown(keys[i])) return true;
        return false;
    }
}
