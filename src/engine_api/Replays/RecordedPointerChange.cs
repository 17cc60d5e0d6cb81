using System.Numerics;

namespace Buildtown.Engine.Replays;

/// <summary>One change of the pointer: a move to, a press at or a release at <paramref name="Position"/>.</summary>
public readonly record struct RecordedPointerChange(PointerChangeKind Kind, Vector2 Position);
