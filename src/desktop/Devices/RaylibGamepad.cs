using Buildtown.Engine.Controls;
using Raylib_cs;
using GamepadAxis = Buildtown.Engine.Controls.GamepadAxis;
using GamepadButton = Buildtown.Engine.Controls.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;

namespace Buildtown.Desktop.Devices;

/// <summary>One of the window's gamepads, by its number (0 for the first one plugged in).</summary>
internal sealed class RaylibGamepad(int pad) : IGamepadDevice
{
    public bool IsConnected => Raylib.IsGamepadAvailable(pad);

    public float GetAxis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftStickX => Raylib.GetGamepadAxisMovement(pad, RaylibAxis.LeftX),
        // Raylib's sticks point down for positive Y; the engine's point up.
        GamepadAxis.LeftStickY => -Raylib.GetGamepadAxisMovement(pad, RaylibAxis.LeftY),
        GamepadAxis.RightStickX => Raylib.GetGamepadAxisMovement(pad, RaylibAxis.RightX),
        GamepadAxis.RightStickY => -Raylib.GetGamepadAxisMovement(pad, RaylibAxis.RightY),
        // Raylib's triggers run from -1 at rest to 1 pulled.
        GamepadAxis.LeftTrigger => Trigger(RaylibAxis.LeftTrigger),
        GamepadAxis.RightTrigger => Trigger(RaylibAxis.RightTrigger),
        _ => 0f,
    };

    public bool IsDown(GamepadButton button) => Raylib.IsGamepadButtonDown(pad, RaylibKeys.Of(button));

    private float Trigger(RaylibAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f, 0f, 1f);
}
