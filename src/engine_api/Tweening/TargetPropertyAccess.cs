namespace Buildtown.Engine.Tweening;

/// <summary>How a property tween reads and writes its value through a getter and a setter that take the target, so
/// that they can be static lambdas. Cached once per target and value type.</summary>
internal static class TargetPropertyAccess<TTarget, TValue> where TTarget : class
{
    public static readonly Func<Delegate, object?, TValue> Read =
        static (getter, target) => ((Func<TTarget, TValue>)getter)((TTarget)target!);

    public static readonly Action<Delegate, object?, TValue> Write =
        static (setter, target, value) => ((Action<TTarget, TValue>)setter)((TTarget)target!, value);
}
