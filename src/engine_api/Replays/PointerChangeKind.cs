namespace Buildtown.Engine.Replays;

/// <summary>What a pointer change did.</summary>
public enum PointerChangeKind : byte
{
    /// <summary>The pointer moved.</summary>
    Move,

    /// <summary>The pointer was pressed.</summary>
    Press,

    /// <summary>The pointer was released.</summary>
    Release,
}
