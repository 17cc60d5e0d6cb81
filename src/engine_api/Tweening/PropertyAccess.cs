namespace Buildtown.Engine.Tweening;

/// <summary>How a property tween reads and writes its value through a getter and a setter that take no target.
/// Cached once per value type, so binding a tween allocates nothing.</summary>
internal static class PropertyAccess<TValue>
{
    public static readonly Func<Delegate, object?, TValue> Read = static (getter, _) => ((Func<TValue>)getter)();

    public static readonly Action<Delegate, object?, TValue> Write = static (setter, _, value) => ((Action<TValue>)setter)(value);
}
