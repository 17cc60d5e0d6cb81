namespace Buildtown.Engine.Controls;

/// <summary>A keyboard whose keys are set from outside: by a host that receives key events, or by tests.</summary>
public sealed class KeyboardState : IKeyboardDevice
{
    private readonly HashSet<Key> _down = new();

    /// <summary>Sets whether <paramref name="key"/> is held.</summary>
    public void Set(Key key, bool down)
    {
        if (down) _down.Add(key);
        else _down.Remove(key);
    }

    /// <summary>Releases every key.</summary>
    public void ReleaseAll() => _down.Clear();

    /// <inheritdoc />
    public bool IsDown(Key key) => _down.Contains(key);
}
