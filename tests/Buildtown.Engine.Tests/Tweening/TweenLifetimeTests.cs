/*
 * Covers how tweens end and what their handles report afterwards: by finishing, by being killed
 * directly or through a target, by the object's destruction, by an exception or by a host reset.
 * IsDone means the tween no longer runs, while IsComplete also requires that it reached its end,
 * so a plain kill gives the first without the second. Running tweens are shared static state,
 * which is why each test begins with a fresh host. Further tests chain tweens from callbacks, wait
 * for one in a sequence and let two drive the same value.
 */
using System.Numerics;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Tweening;

public sealed class TweenLifetimeTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Steps = new();

        public void MoveThenLog(Transform mover) => StartSequence(Run(mover));

        private IEnumerator<Wait> Run(Transform mover)
        {
            Steps.Add("start");
            // Suspends the sequence until the tween has ended; the position logged below therefore
            // shows whether the wait was long enough.
            yield return Wait.For(mover.TweenLocalMove(new Vector3(0, 0, 5), 1));
            Steps.Add($"moved {mover.LocalPosition.Z} at frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void KillingByTargetEndsEveryTweenOfThatTargetOnly()
    {
        var host = HeadlessHost.Fresh();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var completed = 0;
        a.TweenLocalMove(Vector3.One, 1).OnComplete(() => completed++);
        a.TweenScale(new Vector3(2), 1);
        var other = b.TweenLocalMove(Vector3.One, 1);
        host.RunFrames(30);

        // The returned number counts the tweens that were ended: the move and the scale on a, but
        // not the one on b. The tweens were started through the transform, yet the scene object
        // finds them.
        Assert.Equal(2, Tween.Kill(a.SceneObject));
        var heldAt = a.LocalPosition;
        host.RunFrames(60);
        Assert.Equal(heldAt, a.LocalPosition);
        // A kill without completion leaves the value where it is and skips the completion
        // callback.
        Assert.Equal(0, completed);
        Assert.True(other.IsComplete);
        Assert.Equal(Vector3.One, b.LocalPosition);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndRunsTheCallback()
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("t").Transform;
        var completed = 0;
        var tween = t.TweenLocalMove(new Vector3(4, 0, 0), 2).SetDelay(1).OnComplete(() => completed++);
        // One frame leaves the tween inside its delay, so the kill has to jump over the remaining
        // delay and the whole movement.
        host.Step();

        tween.Kill(complete: true);
        Assert.Equal(new Vector3(4, 0, 0), t.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        // A second kill on a finished tween does nothing, so the callback isn't run again.
        tween.Kill(complete: true);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void ACompletionCallbackCanStartTheNextTweenOnTheSameTarget()
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("t").Transform;
        // Assigned inside the callback of the first tween, so it stays a default handle until that
        // tween completes.
        var second = default(Tween);
        var first = t.TweenLocalMoveX(1, 1).SetEase(Ease.Linear)
            .OnComplete(() => second = t.TweenLocalMoveX(3, 1).SetEase(Ease.Linear));

        host.RunFrames(60);
        Assert.True(first.IsComplete);
        Assert.True(second.IsPlaying);
        host.RunFrames(30);
        // The second tween starts from the 1 the first one reached; halfway to 3 that gives 2.
        Assert.Equal(2f, t.LocalPosition.X, 3);
        host.RunFrames(30);
        Assert.Equal(3f, t.LocalPosition.X);
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void AnEndedTweensHandleStaysCompleteWhenItsPooledCoreIsReused()
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("t").Transform;
        var first = t.TweenLocalMoveY(1, 0);
        // The zero-length tween finishes in this step, before the next two tweens are started.
        host.Step();
        var second = t.TweenLocalMoveY(2, 1);
        var killed = t.TweenLocalMoveZ(2, 1);
        killed.Kill();
        host.Step();

        Assert.True(first.IsComplete);
        // A handle that outlives its tween must not act on a later one: pausing the finished first
        // leaves second playing.
        first.Pause();
        Assert.True(second.IsPlaying);
        Assert.True(killed.IsDone);
        Assert.False(killed.IsComplete);
        // A default handle refers to no tween and counts as done, so code may test it before
        // anything was started.
        Assert.True(default(Tween).IsDone);
    }

    [Fact]
    public void ATweenWhoseObjectIsDestroyedStopsSilently()
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("doomed").Transform;
        var completed = false;
        var tween = t.TweenLocalMove(Vector3.One, 1).OnComplete(() => completed = true);
        host.RunFrames(10);

        SceneObject.Destroy(t.SceneObject);
        host.RunFrames(60);
        Assert.True(tween.IsDone);
        Assert.False(completed);
        // The tween has to stop before it touches the destroyed transform, or an exception would
        // turn up in the log.
        Assert.DoesNotContain(Log.Lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void AnExceptionInASetterIsLoggedAndEndsOnlyThatTween()
    {
        var host = HeadlessHost.Fresh();
        var fine = 0f;
        // The setter throws as soon as it is called. The error must be logged and end this tween
        // alone, while the healthy one beside it runs to its end.
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken control"), 1f, 1f);
        var healthy = Tween.To(() => fine, v => fine = v, 1f, 1f);

        host.RunFrames(61);
        Assert.True(broken.IsDone);
        Assert.False(broken.IsComplete);
        Assert.True(healthy.IsComplete);
        Assert.Contains(Log.Lines, line => line.Contains("broken control"));
    }

    [Fact]
    public void ASequenceWaitsForATween()
    {
        var host = HeadlessHost.Fresh();
        var waiter = new SceneObject("waiter").AddComponent<Waiter>();
        var mover = new SceneObject("mover").Transform;
        host.Step();

        waiter.MoveThenLog(mover);
        // The tween finishes in the last of these frames, but the sequence goes on only in the
        // next one.
        host.RunFrames(60);
        Assert.Equal(["start"], waiter.Steps);
        host.Step();
        // One step before the start, 60 for the tween and one to resume the sequence make frame
        // 62.
        Assert.Equal(["start", "moved 5 at frame 62"], waiter.Steps);
    }

    [Fact]
    public void ResetEndsEveryTween()
    {
        var host = HeadlessHost.Fresh();
        var tween = new SceneObject("t").Transform.TweenLocalMove(Vector3.One, 5);
        host.Step();
        Assert.Equal(1, Tween.RunningCount);

        // Called only for its side effect: a fresh host clears the tweens left over from the
        // previous one.
        HeadlessHost.Fresh();
        Assert.Equal(0, Tween.RunningCount);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void TheTweenStartedLastDecidesAValueTwoTweensShare()
    {
        var host = HeadlessHost.Fresh();
        var t = new SceneObject("door").Transform;
        // The zero-length tween sets 1 in the first update, before the second reads its start
        // value. A quarter of the way from 1 to -1 is 0.5; a start at 0 would have given -0.25.
        t.TweenLocalMoveY(1, 0);
        t.TweenLocalMoveY(-1, 1).SetEase(Ease.Linear);

        host.RunFrames(15);
        Assert.Equal(0.5f, t.LocalPosition.Y, 3);
        host.RunFrames(45);
        Assert.Equal(-1f, t.LocalPosition.Y);
    }

    [Fact]
    public void PropertyTweensWithATargetAreKilledByIt()
    {
        var host = HeadlessHost.Fresh();
        var panel = new SceneObject("panel").AddComponent<Probe>();
        var colour = Vector4.Zero;
        var counts = new List<int>();
        // The panel is passed only as the target, so that the tween can be killed through it; the
        // value itself lives in a local variable.
        var fade = Tween.To(panel, _ => colour, (_, c) => colour = c, new Vector4(1, 0.5f, 0, 1), 1).SetEase(Ease.Linear);
        // Has no target and ends after 15 frames, so the kill below counts only the fade.
        var counter = Tween.To(() => counts.Count == 0 ? 0 : counts[^1], counts.Add, 10, 0.25f).SetEase(Ease.Linear);
        host.RunFrames(30);

        Assert.True(Vector4.Distance(new Vector4(0.5f, 0.25f, 0, 0.5f), colour) < 1e-4f);
        Assert.Equal(1, Tween.Kill(panel));
        Assert.True(fade.IsDone);
        Assert.True(counter.IsComplete);
        Assert.Equal(10, counts[^1]);
        // Equal to its own sorted copy, the list proves that the counter never stepped backwards.
        Assert.Equal(counts.Order(), counts);
    }
}
