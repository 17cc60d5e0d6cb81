namespace Buildtown.Engine.Controls;

/// <summary>The keys and pad buttons that hold one named key down.</summary>
public sealed record KeyBinding
{
    /// <summary>The key name that components read.</summary>
    public required string Name { get; init; }

    /// <summary>Keyboard keys that hold it.</summary>
    public IReadOnlyList<Key> Keys { get; init; } = [];

    /// <summary>Pad buttons that hold it.</summary>
    public IReadOnlyList<GamepadButton> Buttons { get; init; } = [];
}
