namespace Buildtown.Engine.Tweening;

/// <summary>Which part of a transform's pose a transform tween moves.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalX,
    LocalY,
    LocalZ,
    Rotation,
    LocalRotation,
    LocalScale,
}
