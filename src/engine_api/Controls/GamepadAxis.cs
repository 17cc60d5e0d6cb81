namespace Buildtown.Engine.Controls;

/// <summary>An analog axis of a gamepad. Stick Y axes are positive upwards; triggers run from 0 to 1.</summary>
public enum GamepadAxis
{
    /// <summary>Left stick, left (-1) to right (+1).</summary>
    LeftStickX,
    /// <summary>Left stick, down (-1) to up (+1).</summary>
    LeftStickY,
    /// <summary>Right stick, left (-1) to right (+1).</summary>
    RightStickX,
    /// <summary>Right stick, down (-1) to up (+1).</summary>
    RightStickY,
    /// <summary>Left trigger, 0 to 1.</summary>
    LeftTrigger,
    /// <summary>Right trigger, 0 to 1.</summary>
    RightTrigger,
}
