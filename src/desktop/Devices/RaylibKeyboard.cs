using Buildtown.Engine.Controls;
using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>The window's keyboard.</summary>
internal sealed class RaylibKeyboard : IKeyboardDevice
{
    public bool IsDown(Key key)
    {
        var raylibKey = RaylibKeys.Of(key);
        return raylibKey != KeyboardKey.Null && Raylib.IsKeyDown(raylibKey);
    }
}
