using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// The pointer (mouse or a touch) in screen pixels, from the lower left corner. The host feeds it from the
/// platform; tests and the autoplay move, press and release it. Every change is queued and handed to the screen
/// controls, in order, as the next frame starts, so a press and a release within one frame still make a click.
/// </summary>
public static class Pointer
{
    /// <summary>How far, in screen pixels, a pressed pointer must move before a drag begins.</summary>
    public const float DragThreshold = 5f;

    private static readonly Queue<PointerChange> Pending = new();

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

    internal static bool TryTake(out PointerChange change) => Pending.TryDequeue(out change);

    internal static void Reset()
    {
        Pending.Clear();
        Position = Vector2.Zero;
        IsPressed = false;
    }
}
