using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>What a pointer event handler is told: where the pointer is, where it was pressed, and which objects
/// take part. One instance is reused for every event; handlers copy what they keep.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press, if any.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged (the receiver of the drag events), if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The topmost control under the pointer that takes hits, if any.</summary>
    public SceneObject? PointerCurrent { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; internal set; }
}
