namespace Buildtown.Engine.Controls;

/// <summary>A button of a gamepad, named by its place (the lower face button is A on most pads).</summary>
public enum GamepadButton
{
    /// <summary>Lower face button.</summary>
    FaceDown,
    /// <summary>Right face button.</summary>
    FaceRight,
    /// <summary>Left face button.</summary>
    FaceLeft,
    /// <summary>Upper face button.</summary>
    FaceUp,
    /// <summary>Left shoulder button.</summary>
    LeftShoulder,
    /// <summary>Right shoulder button.</summary>
    RightShoulder,
    /// <summary>Direction pad up.</summary>
    DPadUp,
    /// <summary>Direction pad down.</summary>
    DPadDown,
    /// <summary>Direction pad left.</summary>
    DPadLeft,
    /// <summary>Direction pad right.</summary>
    DPadRight,
    /// <summary>The start (menu) button.</summary>
    Start,
    /// <summary>The back (view, select) button.</summary>
    Back,
    /// <summary>Pressing the left stick.</summary>
    LeftStick,
    /// <summary>Pressing the right stick.</summary>
    RightStick,
}
