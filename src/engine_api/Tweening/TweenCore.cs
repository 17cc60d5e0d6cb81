namespace Buildtown.Engine.Tweening;

/// <summary>
/// The state and clock of one tween, shared by every kind. Cores are pooled: a core that completed goes back to its
/// pool and starts a new life with a new <see cref="Version"/>, so a <see cref="Tween"/> handle of an older life sees
/// it as completed. A killed core is never reused, which keeps that answer exact.
/// </summary>
internal abstract class TweenCore
{
    private const float Epsilon = 1e-5f;

    private float _waited;
    private float _elapsed;
    private bool _begun;
    private int _createdFrame;

    public int Version { get; private set; }
    public TweenState State { get; private set; }
    public object? Target { get; set; }
    public float Duration { get; private set; }
    public float Delay { get; set; }
    public int Loops { get; set; }
    public LoopType LoopType { get; set; }
    public Ease Ease { get; set; }
    public bool RealTime { get; set; }
    public bool Paused { get; set; }
    public Action? Completed { get; set; }
    public Action? Updated { get; set; }

    private bool IsEndless => Loops < 0;

    /// <summary>Starts a new life: a new version and the settings of a fresh tween.</summary>
    public void BeginLife(object? target, float duration)
    {
        Version++;
        State = TweenState.Active;
        Target = target;
        Duration = float.IsNaN(duration) ? 0 : Math.Max(0, duration);
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        RealTime = false;
        Paused = false;
        Completed = null;
        Updated = null;
        _waited = 0;
        _elapsed = 0;
        _begun = false;
        _createdFrame = Time.FrameCount;
    }

    /// <summary>Advances by this frame's time. A tween takes only the time that passed after it was started: one
    /// started during this frame's events takes none of the frame, one started before this frame takes all of it.</summary>
    public void Advance(float gameDelta, float realDelta)
    {
        if (State != TweenState.Active || Paused) return;
        var delta = _createdFrame == Time.FrameCount ? 0f : RealTime ? realDelta : gameDelta;
        _createdFrame = -1;
        if (IsTargetGone())
        {
            Stop();
            return;
        }
        if (!_begun)
        {
            _waited += delta;
            if (_waited + Epsilon < Delay) return;
            delta = Math.Max(0, _waited - Delay);
            if (!TryBegin()) return;
        }
        _elapsed += delta;
        Step();
    }

    /// <summary>Ends the tween. With <paramref name="complete"/> it jumps to its end value and raises its completion.</summary>
    public void Kill(bool complete)
    {
        if (State != TweenState.Active) return;
        if (!complete || IsTargetGone())
        {
            Stop();
            return;
        }
        if (!_begun && !TryBegin()) return;
        Finish();
    }

    /// <summary>Stops without completing: the value stays where it is and no callback runs.</summary>
    public void Stop() => State = TweenState.Killed;

    /// <summary>After the tween has ended: returns a completed core to its pool and lets a killed one go, holding no references.</summary>
    public void Retire()
    {
        Target = null;
        Completed = null;
        Updated = null;
        ReleaseReferences();
        if (State == TweenState.Completed) ReturnToPool();
    }

    /// <summary>Reads the start values from the target, once, when the start delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="progress"/> (0 the start value, 1 the end value).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Drops the kind's own references to targets and accessors.</summary>
    protected abstract void ReleaseReferences();

    /// <summary>Puts this core back into the pool of its kind.</summary>
    protected abstract void ReturnToPool();

    /// <summary>Whether the object the tween moves has been destroyed.</summary>
    protected virtual bool IsTargetGone() => Target switch
    {
        Transform transform => !transform.IsAlive(),
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    private bool TryBegin()
    {
        _begun = true;
        try
        {
            Begin();
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private void Step()
    {
        if (Duration <= 0)
        {
            // An endless loop of nothing holds the end value; any other zero-length tween ends at once.
            if (IsEndless) ApplyAndNotify(1f);
            else Finish();
            return;
        }
        var rounds = (int)Math.Min(int.MaxValue, (_elapsed + Epsilon) / Duration);
        if (!IsEndless && rounds >= Loops)
        {
            Finish();
            return;
        }
        var local = Math.Clamp((_elapsed - rounds * Duration) / Duration, 0f, 1f);
        var backwards = LoopType == LoopType.Yoyo && (rounds & 1) == 1;
        ApplyAndNotify(Eases.Evaluate(Ease, backwards ? 1 - local : local));
        // Endless tweens keep their clock within two rounds (which keeps the yoyo's direction) so it never loses precision.
        if (IsEndless && rounds >= 2) _elapsed -= (rounds & ~1) * Duration;
    }

    private void Finish()
    {
        var endsBackwards = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        if (!ApplyAndNotify(endsBackwards ? 0f : 1f)) return;
        State = TweenState.Completed;
        var completed = Completed;
        if (completed == null) return;
        try
        {
            completed();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween completion callback");
        }
    }

    /// <summary>Applies a progress and raises the per-update callback; false if the tween ended meanwhile.</summary>
    private bool ApplyAndNotify(float progress)
    {
        try
        {
            Apply(progress);
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
        var updated = Updated;
        if (updated != null)
        {
            try
            {
                updated();
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween update callback");
            }
        }
        return State == TweenState.Active;
    }

    private void Fail(Exception e)
    {
        Log.Exception(e, $"tween of {Target?.ToString() ?? "a property"}");
        Stop();
    }
}
