using Buildtown.Engine.Controls;
using Raylib_cs;
using GamepadButton = Buildtown.Engine.Controls.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Buildtown.Desktop.Devices;

/// <summary>The engine's keys and pad buttons as Raylib names them.</summary>
internal static class RaylibKeys
{
    /// <summary>The Raylib key of <paramref name="key"/>; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static KeyboardKey Of(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => KeyboardKey.Zero + (key - Key.Alpha0),
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        >= Key.F1 and <= Key.F8 => KeyboardKey.F1 + (key - Key.F1),
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Space => KeyboardKey.Space,
        Key.Delete => KeyboardKey.Delete,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftArrow => KeyboardKey.Left,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        _ => KeyboardKey.Null,
    };

    /// <summary>The Raylib button of <paramref name="button"/>, by its place on a standard pad.</summary>
    public static RaylibButton Of(GamepadButton button) => button switch
    {
        GamepadButton.FaceDown => RaylibButton.RightFaceDown,
        GamepadButton.FaceRight => RaylibButton.RightFaceRight,
        GamepadButton.FaceLeft => RaylibButton.RightFaceLeft,
        GamepadButton.FaceUp => RaylibButton.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibButton.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibButton.RightTrigger1,
        GamepadButton.DPadUp => RaylibButton.LeftFaceUp,
        GamepadButton.DPadDown => RaylibButton.LeftFaceDown,
        GamepadButton.DPadLeft => RaylibButton.LeftFaceLeft,
        GamepadButton.DPadRight => RaylibButton.LeftFaceRight,
        GamepadButton.Start => RaylibButton.MiddleRight,
        GamepadButton.Back => RaylibButton.MiddleLeft,
        GamepadButton.LeftStick => RaylibButton.LeftThumb,
        GamepadButton.RightStick => RaylibButton.RightThumb,
        _ => RaylibButton.Unknown,
    };
}
