namespace Buildtown.Engine.Controls;

/// <summary>A gamepad whose axes and buttons are set from outside: by a host that receives pad events, or by tests.</summary>
public sealed class GamepadState : IGamepadDevice
{
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly HashSet<GamepadButton> _down = new();

    /// <inheritdoc />
    public bool IsConnected { get; set; } = true;

    /// <summary>Sets the raw value of <paramref name="axis"/>.</summary>
    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = value;

    /// <summary>Sets whether <paramref name="button"/> is held.</summary>
    public void SetButton(GamepadButton button, bool down)
    {
        if (down) _down.Add(button);
        else _down.Remove(button);
    }

    /// <inheritdoc />
    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    /// <inheritdoc />
    public bool IsDown(GamepadButton button) => _down.Contains(button);
}
