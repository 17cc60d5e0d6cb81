using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>Tweens started from the transform they move; each has the transform as its target, so
/// <see cref="Tween.Kill(object, bool)"/> on the transform (or its object) ends them, and each stops silently when the
/// object is destroyed. Rotations take the shortest way to the end rotation.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Start(transform, TransformProperty.Position, to, duration);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalPosition, to, duration);

    /// <summary>Moves the local X to <paramref name="to"/>; the other axes stay free for other tweens.</summary>
    public static Tween TweenLocalMoveX(this Transform transform, float to, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalX, new Vector3(to, 0, 0), duration);

    /// <summary>Moves the local Y to <paramref name="to"/>; the other axes stay free for other tweens.</summary>
    public static Tween TweenLocalMoveY(this Transform transform, float to, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalY, new Vector3(0, to, 0), duration);

    /// <summary>Moves the local Z to <paramref name="to"/>; the other axes stay free for other tweens.</summary>
    public static Tween TweenLocalMoveZ(this Transform transform, float to, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalZ, new Vector3(0, 0, to), duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="eulerTo"/> (degrees) by the fastest path:
    /// 350 to 10 about one axis passes through 0.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerTo, float duration) =>
        TransformTween.Start(transform, TransformProperty.Rotation, eulerTo, duration);

    /// <summary>Turns the local rotation to the local Euler angles <paramref name="eulerTo"/> (degrees) by the fastest path.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerTo, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalRotation, eulerTo, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        TransformTween.Start(transform, TransformProperty.LocalScale, to, duration);

    /// <summary>Punches the local rotation by <paramref name="punch"/> degrees per axis: it swings out, <paramref name="vibrato"/>
    /// half swings in all, back past the start as far as <paramref name="elasticity"/> (0 to 1) lets it, and comes to rest
    /// on the start rotation at the end. Runs linear unless another ease is set.</summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        PunchRotationTween.Start(transform, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, <paramref name="vibrato"/>
    /// swings per second, each direction made irregular by <paramref name="randomness"/> (0 to 180), shrinking towards
    /// the end with <paramref name="fadeOut"/>, and back on the start rotation at the end. The shake is drawn from
    /// <see cref="RandomNumbers"/>, so a seeded run shakes the same way. Runs linear unless another ease is set.</summary>
    public static Tween TweenShakeRotation(this Transform transform, Vector3 strength, float duration, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakeRotationTween.Start(transform, strength, duration, vibrato, randomness, fadeOut);
}
