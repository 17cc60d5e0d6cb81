using Buildtown.Engine.Controls;
using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// The window's keyboard. A key pressed and let go between two frames is never seen held, so the keys pressed
/// since the last frame are taken from the window's queue too: such a key reads as held for one frame.
/// </summary>
internal sealed class RaylibKeyboard : IKeyboardDevice
{
    private readonly HashSet<KeyboardKey> _pressed = new();

    /// <summary>Takes the keys pressed since the last frame; once a frame, before the engine reads the keyboard.</summary>
    public void Refresh()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    /// <summary>Whether any key was pressed since the last frame.</summary>
    public bool AnyWentDown => _pressed.Count > 0;

    /// <summary>Whether <paramref name="key"/> was pressed since the last frame, however briefly.</summary>
    public bool WentDown(KeyboardKey key) => _pressed.Contains(key);

    public bool IsDown(Key key)
    {
        var raylibKey = RaylibKeys.Of(key);
        return raylibKey != KeyboardKey.Null && (Raylib.IsKeyDown(raylibKey) || _pressed.Contains(raylibKey));
    }
}
