/*
 * Moves one chosen part of a transform's pose from the value it has when the tween begins to a
 * fixed end value. Start rents a pooled core, stores the end value and hands the core to the
 * runner. The base clock then calls Begin once, after any delay, and Apply with eased progress on
 * each step. Both switch on the same property, so a new kind needs a case in each.
 */
using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>A tween of a transform's position, local position or one local axis, rotation, local rotation or scale.
/// Rotations take the shortest way to the end rotation.</summary>
internal sealed class TransformTween : TweenCore
{
    private Transform? _transform;
    private TransformProperty _property;
    private Vector3 _from;
    private Vector3 _to;
    /// <summary>
    /// Used only by the two rotation kinds; the others leave here whatever an earlier life of the
    /// pooled core stored.
    /// </summary>
    private Quaternion _fromRotation;
    private Quaternion _toRotation;

    public static Tween Start(Transform transform, TransformProperty property, Vector3 to, float duration)
    {
        var core = TweenPool<TransformTween>.Rent(transform, duration);
        core._transform = transform;
        core._property = property;
        core._to = to;
        // For rotations the end value arrives as Euler angles in degrees and is converted once
        // here, so Apply only blends quaternions.
        if (property is TransformProperty.Rotation or TransformProperty.LocalRotation) core._toRotation = Rotation.Euler(to);
        return TweenRunner.Add(core);
    }

    protected override void Begin()
    {
        var t = _transform!;
        switch (_property)
        {
            case TransformProperty.Position: _from = t.Position; break;
            case TransformProperty.LocalPosition: _from = t.LocalPosition; break;
            // Only the moved axis is stored; the other components may be left over from an earlier
            // life, and Apply does not read them.
            case TransformProperty.LocalX: _from.X = t.LocalPosition.X; break;
            case TransformProperty.LocalY: _from.Y = t.LocalPosition.Y; break;
            case TransformProperty.LocalZ: _from.Z = t.LocalPosition.Z; break;
            case TransformProperty.Rotation: _fromRotation = t.Rotation; break;
            case TransformProperty.LocalRotation: _fromRotation = t.LocalRotation; break;
            case TransformProperty.LocalScale: _from = t.LocalScale; break;
        }
    }

    /// <summary>
    /// Each value is computed from the stored start, not from the last step, so repeated calls do
    /// not add up: X from 2 to 10 at progress 0.25 gives 4.
    /// </summary>
    protected override void Apply(float progress)
    {
        var t = _transform!;
        switch (_property)
        {
            case TransformProperty.Position: t.Position = Interpolate.Lerp(_from, _to, progress); break;
            case TransformProperty.LocalPosition: t.LocalPosition = Interpolate.Lerp(_from, _to, progress); break;
            // One axis leaves the other two as they are now, so tweens of different axes combine.
            case TransformProperty.LocalX: t.LocalPosition = t.LocalPosition with { X = Interpolate.Lerp(_from.X, _to.X, progress) }; break;
            case TransformProperty.LocalY: t.LocalPosition = t.LocalPosition with { Y = Interpolate.Lerp(_from.Y, _to.Y, progress) }; break;
            case TransformProperty.LocalZ: t.LocalPosition = t.LocalPosition with { Z = Interpolate.Lerp(_from.Z, _to.Z, progress) }; break;
            case TransformProperty.Rotation: t.Rotation = Interpolate.Turn(_fromRotation, _toRotation, progress); break;
            case TransformProperty.LocalRotation: t.LocalRotation = Interpolate.Turn(_fromRotation, _toRotation, progress); break;
            case TransformProperty.LocalScale: t.LocalScale = Interpolate.Lerp(_from, _to, progress); break;
        }
    }

    /// <summary>
    /// Retire calls this before pooling, so an idle core does not keep the transform reachable;
    /// Begin and Apply need it set.
    /// </summary>
    protected override void ReleaseReferences() => _transform = null;

    protected override void ReturnToPool() => TweenPool<TransformTween>.Return(this);
}
