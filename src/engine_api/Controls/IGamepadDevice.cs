namespace Buildtown.Engine.Controls;

/// <summary>The state of one gamepad as the host reads it from the platform, once per frame.</summary>
public interface IGamepadDevice
{
    /// <summary>Whether a gamepad is connected; a missing pad reads as centred sticks and released buttons.</summary>
    bool IsConnected { get; }

    /// <summary>The raw value of <paramref name="axis"/>: sticks -1..1 (Y positive upwards), triggers 0..1.</summary>
    float GetAxis(GamepadAxis axis);

    /// <summary>Whether <paramref name="button"/> is held down.</summary>
    bool IsDown(GamepadButton button);
}
