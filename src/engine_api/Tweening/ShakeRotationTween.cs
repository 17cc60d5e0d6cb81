using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>
/// A shake: the rotation jumps between <c>vibrato</c> points per second, each a swing to the other side of the start
/// by up to the strength on each axis, made irregular by the randomness (0 to 180 degrees), and returns to the start at
/// the end. With fade-out the swings shrink towards the end. The points follow from one number drawn from
/// <see cref="RandomNumbers"/> when the shake begins, so a seeded run shakes the same way.
/// </summary>
internal sealed class ShakeRotationTween : RotationWobbleTween
{
    private Vector3 _strength;
    private int _points;
    private float _randomness;
    private bool _fadeOut;
    private uint _seed;

    public static Tween Start(Transform transform, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var core = TweenPool<ShakeRotationTween>.Rent(transform, duration);
        core.Bind(transform);
        core._strength = strength;
        core._points = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * core.Duration));
        core._randomness = Math.Clamp(randomness, 0f, 180f) / 180f;
        core._fadeOut = fadeOut;
        return TweenRunner.Add(core);
    }

    protected override void Begin()
    {
        base.Begin();
        _seed = (uint)RandomNumbers.Range(int.MinValue, int.MaxValue);
    }

    protected override Vector3 Offset(float progress)
    {
        var position = progress * _points;
        var index = Math.Min((int)position, _points - 1);
        return Vector3.Lerp(Point(index), Point(index + 1), position - index);
    }

    /// <summary>Shake point <paramref name="index"/>: 0 at the first and the last, alternating sides between.</summary>
    private Vector3 Point(int index)
    {
        if (index <= 0 || index >= _points) return Vector3.Zero;
        var amplitude = _fadeOut ? 1f - (float)index / _points : 1f;
        var side = (index & 1) == 1 ? 1f : -1f;
        return new Vector3(Swing(index, 0, side), Swing(index, 1, side), Swing(index, 2, side)) * _strength * amplitude;
    }

    private float Swing(int index, int axis, float side) => side * (1 - _randomness) + _randomness * Noise(index, axis);

    /// <summary>A number in [-1, 1] that depends only on the seed, the point and the axis.</summary>
    private float Noise(int index, int axis)
    {
        var h = _seed ^ (uint)index * 0x9E3779B9u ^ (uint)axis * 0x85EBCA6Bu;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }

    protected override void ReturnToPool() => TweenPool<ShakeRotationTween>.Return(this);
}
