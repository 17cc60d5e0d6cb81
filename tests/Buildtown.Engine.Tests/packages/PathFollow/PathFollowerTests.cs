/*
 * Tests a component that moves its object along waypoints by means of a tween. Follower builds one
 * on an L-shaped path of 20 units lasting one second, lets the test adjust it, records its events
 * as text and runs the first step. The tests then count frames, 60 to the second, and compare the
 * position and the list of events with what that share of the path should give.
 */
using System.Numerics;
using Buildtown.Engine.Packages.PathFollow;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Packages.PathFollow;

public sealed class PathFollowerTests
{
    // An L of two 10-unit legs.
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10)];

    /// <summary>
    /// setUp runs after the defaults, so it can override them, and before the first step, which
    /// starts the follow. The handlers are attached before that step too, so no event can be
    /// missed.
    /// </summary>
    private static PathFollower Follower(HeadlessHost host, Action<PathFollower> setUp,
        List<string> events)
    {
        var follow = new SceneObject("car").AddComponent<PathFollower>();
        follow.Waypoints = Corner;
        follow.Duration = 1;
        setUp(follow);
        follow.WaypointReached += i => events.Add($"reached {i}");
        follow.Completed += () => events.Add("completed");
        host.Step();
        return follow;
    }

    [Fact]
    public void FollowsThePathOverItsDurationTellingEachWaypointAndTheEnd()
    {
        var host = HeadlessHost.Fresh();
        var events = new List<string>();
        var car = Follower(host, _ => { }, events).Transform;

        // 30 frames are half the duration and so 10 of the 20 units, which is exactly the corner.
        // The start itself is not reported as a waypoint.
        host.RunFrames(30);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), car.Position) < 1e-3f);
        Assert.Equal(["reached 1"], events);
        host.RunFrames(30);
        Assert.Equal(new Vector3(10, 0, 10), car.Position);
        Assert.Equal(["reached 1", "reached 2", "completed"], events);
    }

    [Fact]
    public void ASpeedSetsTheDurationFromThePathsLength()
    {
        var host = HeadlessHost.Fresh();
        var events = new List<string>();
        var car = Follower(host, f => f.Speed = 5, events).Transform;

        // 20 units at a speed of 5 take 4 s, in place of the duration of 1 set before. After 3 s
        // the object has covered 15 units, 5 of them on the second leg.
        host.RunSeconds(3);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 5), car.Position) < 1e-3f);
        host.RunSeconds(1);
        Assert.Equal(["reached 1", "reached 2", "completed"], events);
    }

    [Fact]
    public void PauseHoldsTheObjectAndResumeGoesOnFromThere()
    {
        var host = HeadlessHost.Fresh();
        var events = new List<string>();
        var follow = Follower(host, _ => { }, events);
        host.RunFrames(15);

        follow.TogglePause();
        Assert.True(follow.IsPaused);
        // A paused tween is neither done nor playing, which sets it apart from a finished or
        // killed one.
        Assert.True(follow.Tween.IsDone == false && !follow.Tween.IsPlaying);
        var heldAt = follow.Transform.Position;
        host.RunSeconds(5);
        Assert.Equal(heldAt, follow.Transform.Position);
        Assert.Empty(events);

        follow.TogglePause();
        Assert.True(follow.IsPlaying);
        // 15 frames before the pause and 45 after it make up the full 60, so the five seconds
        // spent paused must not count.
        host.RunFrames(45);
        Assert.Equal(new Vector3(10, 0, 10), follow.Transform.Position);
        Assert.Equal("completed", events[^1]);
    }

    [Fact]
    public void ALoopClosesBackToTheFirstWaypointAndNeverCompletes()
    {
        var host = HeadlessHost.Fresh();
        var events = new List<string>();
        // One pass round the closed L takes a second.
        var follow = Follower(host, f => f.Loop = true, events);

        host.RunSeconds(4.5f);
        // Closing the loop adds a leg back to the start, and its end is reported as waypoint 0.
        // The first six events are two whole passes.
        Assert.Equal(["reached 1", "reached 2", "reached 0", "reached 1", "reached 2", "reached 0"], events.Take(6));
        Assert.DoesNotContain("completed", events);
        Assert.True(follow.IsPlaying);
    }

    [Fact]
    public void LookAheadTurnsTheObjectAlongThePath()
    {
        var host = HeadlessHost.Fresh();
        var follow = Follower(host, f => f.LookAhead = 1, new List<string>());

        // 15 frames put the object in the middle of the first leg and 45 in the middle of the
        // second, so the point ahead lies on the same leg and the forward is exactly along X, then
        // Z.
        host.RunFrames(15);
        Assert.True(Vector3.Distance(Vector3.UnitX, follow.Transform.Forward) < 1e-3f);
        host.RunFrames(30);
        Assert.True(Vector3.Distance(Vector3.UnitZ, follow.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void KillingTheComponentsTweensEndsTheFollowWithoutCompletion()
    {
        var host = HeadlessHost.Fresh();
        var events = new List<string>();
        var follow = Follower(host, _ => { }, events);
        host.RunFrames(10);

        // The component itself is the key under which its tween is found, and Kill returns how
        // many tweens it ended.
        Assert.Equal(1, Tween.Kill(follow));
        host.RunSeconds(3);
        Assert.DoesNotContain("completed", events);
        Assert.False(follow.IsPlaying);
    }
}
