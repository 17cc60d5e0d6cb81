using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>A punch: the rotation swings out by the punch, back past the start as far as the elasticity lets it, and
/// dies away to the start over the duration.</summary>
internal sealed class PunchRotationTween : RotationWobbleTween
{
    private Vector3 _punch;
    private int _vibrato;
    private float _elasticity;

    public static Tween Start(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = TweenPool<PunchRotationTween>.Rent(transform, duration);
        core.Bind(transform);
        core._punch = punch;
        core._vibrato = Math.Max(1, vibrato);
        core._elasticity = Math.Clamp(elasticity, 0f, 1f);
        return TweenRunner.Add(core);
    }

    /// <summary><c>vibrato</c> half swings under an envelope that falls from 1 to 0; swings back past the start are
    /// scaled by the elasticity.</summary>
    protected override Vector3 Offset(float progress)
    {
        var swing = MathF.Sin(MathF.PI * _vibrato * progress);
        if (swing < 0) swing *= _elasticity;
        return _punch * ((1 - progress) * swing);
    }

    protected override void ReturnToPool() => TweenPool<PunchRotationTween>.Return(this);
}
