namespace Buildtown.Engine.Tweening;

/// <summary>A tween of any value reached through a getter and a setter, blended from the start value to the end value
/// by a blend function of its value type.</summary>
internal class PropertyTween<TValue> : TweenCore
{
    private Delegate? _getter;
    private Delegate? _setter;
    private Func<Delegate, object?, TValue>? _read;
    private Action<Delegate, object?, TValue>? _write;
    private Func<TValue, TValue, float, TValue>? _blend;

    protected TValue From { get; private set; } = default!;
    protected TValue To { get; private set; } = default!;

    /// <summary>Rents a core of this kind and starts it towards <paramref name="to"/>.</summary>
    public static Tween Start(object? target, Delegate getter, Delegate setter, Func<Delegate, object?, TValue> read,
        Action<Delegate, object?, TValue> write, Func<TValue, TValue, float, TValue> blend, TValue to, float duration)
    {
        var core = TweenPool<PropertyTween<TValue>>.Rent(target, duration);
        core.Bind(getter, setter, read, write, to);
        core._blend = blend;
        return TweenRunner.Add(core);
    }

    /// <summary>Binds the accessors and the end value; the start value is read when the tween begins.</summary>
    protected void Bind(Delegate getter, Delegate setter, Func<Delegate, object?, TValue> read, Action<Delegate, object?, TValue> write, TValue to)
    {
        _getter = getter;
        _setter = setter;
        _read = read;
        _write = write;
        To = to;
    }

    protected override void Begin() => From = _read!(_getter!, Target);

    protected override void Apply(float progress) => Write(_blend!(From, To, progress));

    protected void Write(TValue value) => _write!(_setter!, Target, value);

    protected override void ReleaseReferences()
    {
        _getter = null;
        _setter = null;
        _read = null;
        _write = null;
        _blend = null;
        From = default!;
        To = default!;
    }

    protected override void ReturnToPool() => TweenPool<PropertyTween<TValue>>.Return(this);
}
