namespace Buildtown.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration; see <see cref="Eases.Evaluate"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic, speeding up from rest.</summary>
    InQuad,
    /// <summary>Quadratic, slowing down to rest (the default, see <see cref="Tween.DefaultEase"/>).</summary>
    OutQuad,
    /// <summary>Quadratic, speeding up then slowing down.</summary>
    InOutQuad,
    /// <summary>Cubic, speeding up from rest.</summary>
    InCubic,
    /// <summary>Cubic, slowing down to rest.</summary>
    OutCubic,
    /// <summary>Cubic, speeding up then slowing down.</summary>
    InOutCubic,
    /// <summary>Quartic, speeding up from rest.</summary>
    InQuart,
    /// <summary>Quartic, slowing down to rest.</summary>
    OutQuart,
    /// <summary>Quartic, speeding up then slowing down.</summary>
    InOutQuart,
    /// <summary>Sine, speeding up from rest.</summary>
    InSine,
    /// <summary>Sine, slowing down to rest.</summary>
    OutSine,
    /// <summary>Sine, speeding up then slowing down.</summary>
    InOutSine,
    /// <summary>Exponential, speeding up from rest.</summary>
    InExpo,
    /// <summary>Exponential, slowing down to rest.</summary>
    OutExpo,
    /// <summary>Exponential, speeding up then slowing down.</summary>
    InOutExpo,
    /// <summary>Backs off below the start before moving on.</summary>
    InBack,
    /// <summary>Overshoots the end and comes back to it.</summary>
    OutBack,
    /// <summary>Backs off at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>A growing spring oscillation into the move.</summary>
    InElastic,
    /// <summary>A dying spring oscillation about the end.</summary>
    OutElastic,
    /// <summary>Spring oscillations at both ends.</summary>
    InOutElastic,
    /// <summary>Bounces that grow towards the move.</summary>
    InBounce,
    /// <summary>Falls onto the end and bounces to rest on it.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
}
