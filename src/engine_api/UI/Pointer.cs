using System.Numerics;
using Buildtown.Engine.Replays;

namespace Buildtown.Engine.UI;

/// <summary>
/// The pointer (mouse or a touch) in screen pixels, from the lower left corner, and the mouse wheel. The host
/// feeds it from the platform; tests and the autoplay move, press and release it and turn the wheel. Every change
/// is queued and handed to the screen controls, in order, as the next frame starts, so a press and a release within
/// one frame still make a click. A press that lands on free screen area (no screen control there) is a free drag:
/// its moves are what camera rigs read as <see cref="FreeDragDelta"/>.
/// </summary>
public static class Pointer
{
    /// <summary>How far, in screen pixels, a pressed pointer must move before a drag begins.</summary>
    public const float DragThreshold = 5f;

    private static readonly Queue<PointerChange> Pending = new();
    private static float _pendingNotches;

    internal enum ChangeKind
    {
        Move,
        Press,
        Release,
    }

    internal readonly record struct PointerChange(ChangeKind Kind, Vector2 Position);

    /// <summary>The pointer's latest position in screen pixels.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>Whether the pointer is pressed (a mouse button held, a finger down).</summary>
    public static bool IsPressed { get; private set; }

    /// <summary>How far a free drag moved the pointer in this frame, in screen pixels (y upwards); zero while the
    /// pointer is not pressed, or was pressed on a screen control.</summary>
    public static Vector2 FreeDragDelta { get; internal set; }

    /// <summary>The wheel notches turned in this frame: positive turned away from the player (nearer), negative
    /// towards.</summary>
    public static float WheelNotches { get; private set; }

    /// <summary>Turns the wheel by <paramref name="notches"/>; counted in the next frame with any other turns since.</summary>
    public static void Scroll(float notches) => _pendingNotches += notches;

    /// <summary>Makes the wheel turned since the last frame this frame's <see cref="WheelNotches"/>.</summary>
    internal static void TakeWheel()
    {
        WheelNotches = _pendingNotches;
        _pendingNotches = 0f;
    }

    /// <summary>Sets position and pressed state at once, as the host reads them each frame.</summary>
    public static void Set(Vector2 position, bool pressed)
    {
        MoveTo(position);
        if (pressed) Press();
        else Release();
    }

    /// <summary>Moves the pointer to <paramref name="position"/>.</summary>
    public static void MoveTo(Vector2 position)
    {
        if (position == Position) return;
        Position = position;
        Pending.Enqueue(new PointerChange(ChangeKind.Move, position));
    }

    /// <summary>Presses the pointer where it is; nothing happens if it is pressed already.</summary>
    public static void Press()
    {
        if (IsPressed) return;
        IsPressed = true;
        Pending.Enqueue(new PointerChange(ChangeKind.Press, Position));
    }

    /// <summary>Moves the pointer to <paramref name="position"/> and presses it there.</summary>
    public static void Press(Vector2 position)
    {
        MoveTo(position);
        Press();
    }

    /// <summary>Releases the pointer where it is; nothing happens if it is not pressed.</summary>
    public static void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Pending.Enqueue(new PointerChange(ChangeKind.Release, Position));
    }

    /// <summary>The changes queued for the next frame, in order, as a recording writes them down.</summary>
    internal static IEnumerable<RecordedPointerChange> PendingChanges =>
        Pending.Select(static c => new RecordedPointerChange((PointerChangeKind)c.Kind, c.Position));

    /// <summary>The wheel notches turned since the last frame.</summary>
    internal static float PendingNotches => _pendingNotches;

    internal static bool TryTake(out PointerChange change) => Pending.TryDequeue(out change);

    internal static void Reset()
    {
        Pending.Clear();
        Position = Vector2.Zero;
        IsPressed = false;
        _pendingNotches = 0f;
        FreeDragDelta = Vector2.Zero;
        WheelNotches = 0f;
    }
}
