namespace Buildtown.Engine.Replays;

/// <summary>
/// Everything from outside the game that one frame took in: the real time since the frame before, the drawing
/// area's size, the named axes and keys as the devices (not the on-screen controls) gave them, the keys that began
/// to be tracked, the pointer's changes in order and the wheel's turn.
/// </summary>
public sealed class RecordedFrame
{
    /// <summary>The real time since the frame before, in seconds, as the host gave it.</summary>
    public float DeltaTime { get; set; }

    /// <summary>The drawing area's width in pixels.</summary>
    public int ScreenWidth { get; set; }

    /// <summary>The drawing area's height in pixels.</summary>
    public int ScreenHeight { get; set; }

    /// <summary>The named axes the devices held away from 0 when the game read them, by name.</summary>
    public Dictionary<string, float> Axes { get; } = new(StringComparer.Ordinal);

    /// <summary>The named keys the devices held when the game sampled or first read them.</summary>
    public HashSet<string> Keys { get; } = new(StringComparer.Ordinal);

    /// <summary>The keys that began to be tracked since the frame before, in order.</summary>
    public List<string> TrackedKeys { get; } = new();

    /// <summary>The pointer's moves, presses and releases handed to the screen controls in this frame, in order.</summary>
    public List<RecordedPointerChange> Pointer { get; } = new();

    /// <summary>The wheel notches turned in this frame.</summary>
    public float WheelNotches { get; set; }
}
