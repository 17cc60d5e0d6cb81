namespace Buildtown.Engine.Controls;

/// <summary>
/// The named axes and named keys with the keys and pad controls that drive them. Built from defaults in code; a
/// player's own bindings (see <see cref="BindingFile"/>) replace single entries of it.
/// </summary>
public sealed class BindingTable
{
    private readonly Dictionary<string, AxisBinding> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, KeyBinding> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Axis, bool Positive)> _directionKeys = new(StringComparer.Ordinal);

    /// <summary>The axis bindings by name.</summary>
    public IReadOnlyDictionary<string, AxisBinding> Axes => _axes;

    /// <summary>The key bindings by name.</summary>
    public IReadOnlyDictionary<string, KeyBinding> Keys => _keys;

    /// <summary>Adds or replaces the binding of <paramref name="binding"/>'s axis.</summary>
    public void Set(AxisBinding binding)
    {
        _axes[binding.Name] = binding;
        foreach (var positive in new[] { false, true })
            _directionKeys[AxisBinding.DirectionKeyName(binding.Name, positive)] = (binding.Name, positive);
    }

    /// <summary>Adds or replaces the binding of <paramref name="binding"/>'s key.</summary>
    public void Set(KeyBinding binding) => _keys[binding.Name] = binding;

    /// <summary>The binding of the named axis, or null.</summary>
    public AxisBinding? FindAxis(string name) => _axes.GetValueOrDefault(name);

    /// <summary>The binding of the named key, or null.</summary>
    public KeyBinding? FindKey(string name) => _keys.GetValueOrDefault(name);

    /// <summary>The axis that <paramref name="name"/> is one way of (see <see cref="AxisBinding.DirectionKeyName"/>),
    /// with that way in <paramref name="positive"/>; null when it is none.</summary>
    public AxisBinding? FindDirectionKey(string name, out bool positive)
    {
        positive = false;
        if (!_directionKeys.TryGetValue(name, out var direction)) return null;
        positive = direction.Positive;
        return _axes[direction.Axis];
    }

    /// <summary>Has <see cref="Input"/> measure the edges of every bound key name from now on.</summary>
    internal void TrackKeyNames()
    {
        foreach (var name in _keys.Keys) Input.TrackKey(name);
    }

    /// <summary>A copy of this table that can be changed on its own.</summary>
    public BindingTable Copy()
    {
        var copy = new BindingTable();
        foreach (var axis in _axes.Values) copy.Set(axis);
        foreach (var key in _keys.Values) copy.Set(key);
        return copy;
    }
}
