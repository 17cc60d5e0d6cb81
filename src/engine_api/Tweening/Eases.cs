/*
 * Turns linear progress into eased progress by pure arithmetic, with no state, so calls may come
 * in any order. Evaluate is the only way in: it settles both ends, then picks a formula by the
 * Ease value. Back, elastic and bounce each have one basic curve, and the opposite direction is
 * its mirror, 1 - f(1 - t). The in-out curves join two halves that meet at 0.5.
 */
namespace Buildtown.Engine.Tweening;

/// <summary>The ease curves: each maps a tween's linear progress in [0, 1] to its eased progress, 0 at 0 and 1 at 1
/// (back and elastic leave [0, 1] on the way).</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased progress of <paramref name="ease"/> at linear progress <paramref name="t"/> (clamped to [0, 1]);
    /// exactly 0 at 0 and exactly 1 at 1, so a tween ends on its end value.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Needed for more than range: at 0 the raw exponential formula gives 2^-10, about 0.001,
        // not 0. NaN fails both comparisons, so it is caught here and counts as the start.
        if (t <= 0 || float.IsNaN(t)) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1 - Pow(1 - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => 1 - InBack(1 - t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1 - InElastic(1 - t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1 - OutBounce(1 - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// Multiplies in a loop, so a negative base works: InOutBack passes 2 * t - 2, and the even
    /// power makes it positive.
    /// </summary>
    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= value;
        return result;
    }

    private static float InOutExpo(float t)
    {
        return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
    }

    /// <summary>
    /// The cubic minus the quadratic term dips to about -0.1 near t = 0.42, then climbs to 1.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;

    private static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }

    /// <summary>
    /// As t nears 1 the sine's angle nears -0.75 * 120 = -90 degrees, so the negated product
    /// arrives at 1.
    /// </summary>
    private static float InElastic(float t)
    {
        return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticPeriod);
    }

    /// <summary>
    /// At t = 0.5 the wave is sin(-90 degrees) = -1 and both branches give 0.5, so changing 11.125
    /// or the period alone breaks the join.
    /// </summary>
    private static float InOutElastic(float t)
    {
        var wave = MathF.Sin((20 * t - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f ? -(MathF.Pow(2, 20 * t - 10) * wave) / 2 : MathF.Pow(2, -20 * t + 10) * wave / 2 + 1;
    }

    private static float OutBounce(float t)
    {
        // Four parabolas, each bounce a quarter as high as the one before.
        const float n = 7.5625f, d = 2.75f;
        // Since n equals d * d, this piece reaches exactly 1 at t = 1 / d.
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return Parabola(t - 1.5f / d, 0.75f);
        if (t < 2.5f / d) return Parabola(t - 2.25f / d, 0.9375f);
        return Parabola(t - 2.625f / d, 0.984375f);

        // Here top is the arc's lowest value, at x = 0; half a width away, x = 0.5 / d adds 0.25,
        // so 0.75 returns to 1.
        static float Parabola(float x, float top) => n * x * x + top;
    }
}
