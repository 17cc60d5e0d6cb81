namespace Buildtown.Engine.Tweening;

/// <summary>The idle cores of one tween kind, reused so that starting a tween does not allocate once the game runs.</summary>
internal static class TweenPool<T> where T : TweenCore, new()
{
    private static readonly Stack<T> Idle = new();

    /// <summary>An idle core, or a new one, started on a new life.</summary>
    public static T Rent(object? target, float duration)
    {
        var core = Idle.Count > 0 ? Idle.Pop() : new T();
        core.BeginLife(target, duration);
        return core;
    }

    public static void Return(T core) => Idle.Push(core);
}
