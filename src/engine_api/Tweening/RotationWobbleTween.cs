using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>A tween that swings a transform's local rotation about where it started and brings it back there at the
/// end: the swing is an offset in degrees added to the start's local Euler angles.</summary>
internal abstract class RotationWobbleTween : TweenCore
{
    private Transform? _transform;
    private Quaternion _start;
    private Vector3 _startEuler;

    protected void Bind(Transform transform)
    {
        _transform = transform;
        // The swing has its own shape in time; an ease would only bend it.
        Ease = Ease.Linear;
    }

    /// <summary>The offset in degrees at linear progress <paramref name="progress"/>; zero at 0 and at 1.</summary>
    protected abstract Vector3 Offset(float progress);

    protected override void Begin()
    {
        _start = _transform!.LocalRotation;
        _startEuler = Rotation.ToEuler(_start);
    }

    protected override void Apply(float progress)
    {
        var offset = progress >= 1f ? Vector3.Zero : Offset(progress);
        _transform!.LocalRotation = offset == Vector3.Zero ? _start : Rotation.Euler(_startEuler + offset);
    }

    protected override void ReleaseReferences() => _transform = null;
}
