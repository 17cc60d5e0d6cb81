namespace Buildtown.Engine.Controls;

/// <summary>The state of a keyboard as the host reads it from the platform, once per frame.</summary>
public interface IKeyboardDevice
{
    /// <summary>Whether <paramref name="key"/> is held down.</summary>
    bool IsDown(Key key);
}
