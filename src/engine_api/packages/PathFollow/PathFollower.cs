using System.Numerics;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Packages.PathFollow;

/// <summary>
/// Moves its object along a path of world positions with one tween of the distance travelled: at
/// <see cref="Play"/> the object goes to the first waypoint and then travels through the others in order, over
/// <see cref="Duration"/> seconds or at <see cref="Speed"/>. With <see cref="Loop"/> the path closes back to the first
/// waypoint and repeats without end. The tween can be paused and resumed; <see cref="WaypointReached"/> tells each
/// waypoint as it is reached and <see cref="Completed"/> the end of a path that does not loop. The object stops
/// following when it is destroyed; <see cref="Tween.Kill(object, bool)"/> on this component ends the follow.
/// </summary>
public sealed class PathFollower : Component
{
    /// <summary>The waypoints in world space, in travel order (editor-set).</summary>
    public Vector3[] Waypoints = [];

    /// <summary>Seconds for one pass along the path, used when <see cref="Speed"/> is 0 (editor-set).</summary>
    public float Duration = 5f;

    /// <summary>Units per second; above 0 it decides the duration from the path's length (editor-set).</summary>
    public float Speed;

    /// <summary>How far ahead along the path the object looks: 0 leaves its rotation alone (editor-set).</summary>
    public float LookAhead;

    /// <summary>Whether the path closes back to the first waypoint and repeats without end (editor-set).</summary>
    public bool Loop;

    /// <summary>Whether the follow begins by itself when the component starts (editor-set).</summary>
    public bool PlayOnStart = true;

    /// <summary>The ease of each pass along the path (editor-set).</summary>
    public Ease Ease = Ease.Linear;

    private readonly PathRoute _route = new();
    private float _travelled;

    /// <summary>Raised with the index of each waypoint the object reaches; on a loop, 0 when it comes round again.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Raised when a path that does not loop has been travelled to its end.</summary>
    public event Action? Completed;

    /// <summary>The tween of the current follow (a handle on no tween before the first <see cref="Play"/>).</summary>
    public Tween Tween { get; private set; }

    /// <summary>Whether the object is moving along the path (not paused, not finished).</summary>
    public bool IsPlaying => Tween.IsPlaying;

    /// <summary>Whether the follow is under way but held by <see cref="Pause"/>.</summary>
    public bool IsPaused => !Tween.IsDone && !Tween.IsPlaying;

    /// <summary>Starts the follow from the first waypoint, ending any follow under way. A path of fewer than two
    /// waypoints puts the object on its only point (if any) and completes at once.</summary>
    public void Play()
    {
        Tween.Kill();
        _route.Build(Waypoints, Loop);
        _travelled = 0;
        if (_route.PointCount > 0) Transform.Position = _route.PositionAt(0);
        if (_route.Length <= 0)
        {
            Tween = default;
            RaiseCompleted();
            return;
        }
        var duration = Speed > 0 ? _route.Length / Speed : Duration;
        Tween = Tween.To(this, static f => f._travelled, static (f, distance) => f.MoveTo(distance), _route.Length, duration)
            .SetEase(Ease);
        if (Loop) Tween.SetLoops(-1);
        else Tween.OnComplete(RaiseCompleted);
    }

    /// <summary>Holds the object where it is on the path.</summary>
    public void Pause() => Tween.Pause();

    /// <summary>Goes on along the path from where it was held.</summary>
    public void Resume() => Tween.Play();

    /// <summary>Pauses the follow if it is moving, resumes it if it is paused.</summary>
    public void TogglePause() => Tween.TogglePause();

    /// <summary>Ends the follow where the object is.</summary>
    public void Stop() => Tween.Kill();

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    private void MoveTo(float distance)
    {
        if (distance < _travelled)
        {
            // A loop came round: the waypoints not yet told in the last round, the closing one included, are passed.
            TellWaypointsUpTo(_route.Length);
            _travelled = 0;
        }
        TellWaypointsUpTo(distance);
        _travelled = distance;
        Transform.Position = _route.PositionAt(distance);
        if (LookAhead <= 0) return;
        var direction = _route.PositionAt(_route.Ahead(distance, LookAhead)) - Transform.Position;
        if (direction.LengthSquared() > 1e-10f) Transform.Rotation = Rotation.LookRotation(direction);
    }

    private void TellWaypointsUpTo(float distance)
    {
        for (var i = _route.FirstPointAfter(_travelled); i < _route.PointCount && _route.DistanceOf(i) <= distance; i++)
            Tell(_route.WaypointIndex(i));
    }

    private void Tell(int waypoint)
    {
        try
        {
            WaypointReached?.Invoke(waypoint);
        }
        catch (Exception e)
        {
            LogFailure(e, nameof(WaypointReached));
        }
    }

    private void RaiseCompleted()
    {
        try
        {
            Completed?.Invoke();
        }
        catch (Exception e)
        {
            LogFailure(e, nameof(Completed));
        }
    }
}
