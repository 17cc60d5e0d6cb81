namespace Buildtown.Engine.Tweening;

/// <summary>Advances every running tween once per frame, in the order they were started, so that of two tweens on the
/// same value the one started last decides what shows. Installed by the composition root.</summary>
internal sealed class TweenRunner : IEngineSystem
{
    public static TweenRunner Instance { get; } = new();

    private readonly List<TweenCore> _running = new();

    /// <summary>The number of tweens that have not ended.</summary>
    public static int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var core in Instance._running)
                if (core.State == TweenState.Active) count++;
            return count;
        }
    }

    /// <summary>Adds a newly started tween; it first advances at this frame's tween update.</summary>
    public static Tween Add(TweenCore core)
    {
        Instance._running.Add(core);
        return new Tween(core);
    }

    /// <summary>Ends every running tween whose target is <paramref name="target"/> (or, for an object, its transform).</summary>
    public static int KillByTarget(object target, bool complete)
    {
        var transform = (target as SceneObject)?.Transform;
        var killed = 0;
        var running = Instance._running;
        // Completion callbacks may start tweens; those are not this call's business.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = running[i];
            if (core.State != TweenState.Active) continue;
            if (!ReferenceEquals(core.Target, target) && (transform == null || !ReferenceEquals(core.Target, transform))) continue;
            core.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <inheritdoc />
    public void Update()
    {
        var gameDelta = Time.DeltaTime;
        var realDelta = Time.UnscaledDeltaTime;
        // Tweens started by callbacks during this walk wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++) _running[i].Advance(gameDelta, realDelta);
        RemoveEnded();
    }

    /// <inheritdoc />
    public void Reset()
    {
        foreach (var core in _running)
        {
            core.Stop();
            core.Retire();
        }
        _running.Clear();
        Tween.ResetSettings();
    }

    private void RemoveEnded()
    {
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var core = _running[read];
            if (core.State == TweenState.Active)
            {
                _running[write++] = core;
                continue;
            }
            core.Retire();
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
