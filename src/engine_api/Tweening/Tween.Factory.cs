using System.Numerics;

namespace Buildtown.Engine.Tweening;

public readonly partial struct Tween
{
    private const Ease InitialDefaultEase = Ease.OutQuad;

    private static readonly Func<float, float, float, float> FloatBlend = Interpolate.Lerp;
    private static readonly Func<Vector2, Vector2, float, Vector2> Vector2Blend = Interpolate.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> Vector3Blend = Interpolate.Lerp;
    private static readonly Func<Vector4, Vector4, float, Vector4> Vector4Blend = Interpolate.Lerp;
    private static readonly Func<int, int, float, int> IntBlend = Interpolate.Lerp;

    private static Ease _defaultEase = InitialDefaultEase;

    /// <summary>The ease of every tween for which none is set: the project setting, out-quad unless changed; an engine
    /// reset brings it back to out-quad.</summary>
    public static Ease DefaultEase
    {
        get => _defaultEase;
        set => _defaultEase = value;
    }

    /// <summary>The number of tweens that have not ended.</summary>
    public static int RunningCount => TweenRunner.RunningCount;

    /// <summary>Ends every running tween of <paramref name="target"/> (for a scene object, also those of its transform);
    /// with <paramref name="complete"/> each jumps to its end and completes. Returns how many were running.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.KillByTarget(target, complete);

    /// <summary>Tweens a float from what <paramref name="getter"/> reads when it begins to <paramref name="to"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) =>
        Plain(getter, setter, FloatBlend, to, duration);

    /// <summary>Tweens a two-component vector (an anchored position, say).</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Plain(getter, setter, Vector2Blend, to, duration);

    /// <summary>Tweens a three-component vector.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Plain(getter, setter, Vector3Blend, to, duration);

    /// <summary>Tweens four components: a colour as red, green, blue and alpha.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        Plain(getter, setter, Vector4Blend, to, duration);

    /// <summary>Tweens an integer, rounded to the nearest whole number; the setter runs at every update, so it is the
    /// counter's per-update callback.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int to, float duration) =>
        Plain(getter, setter, IntBlend, to, duration);

    /// <summary>Types <paramref name="to"/> over the text that <paramref name="getter"/> reads when it begins: the setter
    /// gets the end text's first visible characters, then the start text's characters from there on, up to a length
    /// that runs from the start text's to the end text's. Rich-text tags (&lt;b&gt;, &lt;/color&gt;, &lt;color=#ff0000&gt;, &lt;size=20&gt;) appear whole,
    /// never character by character. To the empty text, it clears the text from its end.</summary>
    public static Tween To(Func<string> getter, Action<string> setter, string to, float duration) =>
        TextTween.Start(null, getter, setter, PropertyAccess<string>.Read, PropertyAccess<string>.Write, to, duration);

    /// <summary>Tweens a float of <paramref name="target"/>, which becomes the tween's target (for kills and destruction);
    /// with static lambdas, starting it allocates nothing: <c>Tween.To(image, static i =&gt; i.Alpha, static (i, a) =&gt; i.Alpha = a, 0f, 1f)</c>.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float to, float duration)
        where TTarget : class =>
        Targeted(target, getter, setter, FloatBlend, to, duration);

    /// <summary>Tweens a two-component vector of <paramref name="target"/>.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 to, float duration)
        where TTarget : class =>
        Targeted(target, getter, setter, Vector2Blend, to, duration);

    /// <summary>Tweens a three-component vector of <paramref name="target"/>.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 to, float duration)
        where TTarget : class =>
        Targeted(target, getter, setter, Vector3Blend, to, duration);

    /// <summary>Tweens four components (a colour) of <paramref name="target"/>.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, Vector4> getter, Action<TTarget, Vector4> setter, Vector4 to, float duration)
        where TTarget : class =>
        Targeted(target, getter, setter, Vector4Blend, to, duration);

    /// <summary>Tweens an integer of <paramref name="target"/>; the setter runs at every update.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, int> getter, Action<TTarget, int> setter, int to, float duration)
        where TTarget : class =>
        Targeted(target, getter, setter, IntBlend, to, duration);

    /// <summary>Types <paramref name="to"/> into a text of <paramref name="target"/>, as the target-less text tween does.</summary>
    public static Tween To<TTarget>(TTarget target, Func<TTarget, string> getter, Action<TTarget, string> setter, string to, float duration)
        where TTarget : class =>
        TextTween.Start(target, getter, setter, TargetPropertyAccess<TTarget, string>.Read,
            TargetPropertyAccess<TTarget, string>.Write, to, duration);

    internal static void ResetSettings() => _defaultEase = InitialDefaultEase;

    private static Tween Plain<TValue>(Delegate getter, Delegate setter, Func<TValue, TValue, float, TValue> blend, TValue to, float duration) =>
        PropertyTween<TValue>.Start(null, getter, setter, PropertyAccess<TValue>.Read, PropertyAccess<TValue>.Write, blend, to, duration);

    private static Tween Targeted<TTarget, TValue>(TTarget target, Delegate getter, Delegate setter, Func<TValue, TValue, float, TValue> blend,
        TValue to, float duration) where TTarget : class =>
        PropertyTween<TValue>.Start(target, getter, setter, TargetPropertyAccess<TTarget, TValue>.Read,
            TargetPropertyAccess<TTarget, TValue>.Write, blend, to, duration);
}
