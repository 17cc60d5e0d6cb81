using Buildtown.Engine;
using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// The keyboard and the first gamepad as an input device. A named key is the Raylib name of a keyboard key
/// ("Escape", "Space", "Seven"); the axes "Horizontal" and "Vertical" come from the arrow keys, WASD and the
/// left stick, which reads as exactly ±1 beyond 0.95.
/// </summary>
internal sealed class KeyboardSource : IInputSource
{
    private const float FullDeflection = 0.95f;
    private readonly Dictionary<string, KeyboardKey?> _keys = new(StringComparer.Ordinal);

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Strongest(Keys(KeyboardKey.D, KeyboardKey.Right) - Keys(KeyboardKey.A, KeyboardKey.Left), Stick(GamepadAxis.LeftX)),
        "Vertical" => Strongest(Keys(KeyboardKey.W, KeyboardKey.Up) - Keys(KeyboardKey.S, KeyboardKey.Down), -Stick(GamepadAxis.LeftY)),
        _ => 0f,
    };

    public bool IsHeld(string name)
    {
        if (!_keys.TryGetValue(name, out var key))
        {
            key = Enum.TryParse<KeyboardKey>(name, ignoreCase: false, out var parsed) ? parsed : null;
            _keys[name] = key;
        }
        return key.HasValue && Raylib.IsKeyDown(key.Value);
    }

    private static float Keys(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static float Stick(GamepadAxis axis)
    {
        if (!Raylib.IsGamepadAvailable(0)) return 0f;
        var value = Raylib.GetGamepadAxisMovement(0, axis);
        return MathF.Abs(value) > FullDeflection ? MathF.Sign(value) : value;
    }

    private static float Strongest(float a, float b) => MathF.Abs(a) >= MathF.Abs(b) ? a : b;
}
