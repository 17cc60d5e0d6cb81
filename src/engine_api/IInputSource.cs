namespace Buildtown.Engine;

/// <summary>A device that feeds named axes and keys: the keyboard and gamepads through a binding table, on-screen
/// joysticks and hold buttons, the virtual device of tests and the autoplay.</summary>
public interface IInputSource
{
    /// <summary>The source's value for the named axis, from -1 to 1 (0 when it does not drive it).</summary>
    float GetAxis(string name);

    /// <summary>Whether the source holds the named key down.</summary>
    bool IsHeld(string name);
}
