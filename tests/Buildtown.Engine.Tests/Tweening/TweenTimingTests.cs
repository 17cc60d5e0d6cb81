/*
 * Checks when tweens move: duration, delay, loops, pausing, time scale and the frame in which they
 * start. The helper tweens one float field, and tests advance the host by a number of frames, 60
 * to the second, before they compare the field with a value worked out by hand. Linear easing is
 * set where the value should be proportional to elapsed time. Time scale and default ease are
 * static settings, so a test sets them only after creating its fresh host.
 */
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    private float _value;

    private Tween Float(float to, float duration) => Tween.To(() => _value, v => _value = v, to, duration);

    [Fact]
    public void TheDefaultEaseIsOutQuadAndAProjectSetting()
    {
        var host = HeadlessHost.Fresh();
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        var first = Float(1, 1);
        host.RunFrames(30);
        // OutQuad at half time gives 1 - 0.5^2 = 0.75, where a linear tween would give 0.5.
        Assert.Equal(0.75f, _value, 3);
        // Ended early so that it doesn't write to the same field as the next tween.
        first.Kill();

        Tween.DefaultEase = Ease.Linear;
        _value = 0;
        Float(1, 1);
        host.RunFrames(30);
        Assert.Equal(0.5f, _value, 3);

        // A fresh host also restores the default ease, which keeps the change out of later tests.
        HeadlessHost.Fresh();
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
    }

    [Fact]
    public void ALinearTweenReachesItsEndAfterItsDurationAndCompletesOnce()
    {
        var host = HeadlessHost.Fresh();
        var completions = 0;
        var tween = Float(6, 1).SetEase(Ease.Linear).OnComplete(() => completions++);

        host.RunFrames(30);
        Assert.Equal(3f, _value, 3);
        Assert.True(tween.IsPlaying);
        host.RunFrames(30);
        Assert.Equal(6f, _value);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsDone);
        host.RunFrames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AZeroLengthTweenSetsItsEndValueAtTheNextUpdateEvenAtTimeScaleZero()
    {
        var host = HeadlessHost.Fresh();
        Time.TimeScale = 0;
        var completed = false;
        Float(5, 0).OnComplete(() => completed = true);
        // Creating the tween doesn't touch the value; even at zero length it is written by the
        // next update.
        Assert.Equal(0f, _value);

        host.Step();
        Assert.Equal(5f, _value);
        Assert.True(completed);
    }

    [Fact]
    public void AStartDelayHoldsTheTweenAndItsStartValueIsReadWhenTheDelayEnds()
    {
        var host = HeadlessHost.Fresh();
        var tween = Float(10, 1).SetEase(Ease.Linear).SetDelay(1);

        host.RunFrames(30);
        // Changed while the delay is still running. The tween must start from this 4, not from the
        // 0 it was created at, so its halfway value is 4 + 6 / 2 = 7.
        _value = 4;
        host.RunFrames(30);
        Assert.Equal(4f, _value);
        Assert.True(tween.IsPlaying);
        host.RunFrames(30);
        Assert.Equal(7f, _value, 3);
        host.RunFrames(30);
        Assert.Equal(10f, _value);
    }

    /// <summary>
    /// A round lasts 60 frames. With Yoyo, each second round runs backwards: frame 75 is a quarter
    /// into the way back, giving 0.75, and two rounds end on 0 while three end on 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 30, 0.5f)]
    [InlineData(LoopType.Restart, 3, 90, 0.5f)]
    [InlineData(LoopType.Restart, 3, 180, 1f)]
    [InlineData(LoopType.Yoyo, 2, 90, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 75, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f)]
    [InlineData(LoopType.Yoyo, 3, 180, 1f)]
    public void LoopsPlayTheGivenNumberOfRounds(LoopType loopType, int loops, int frames, float expected)
    {
        var host = HeadlessHost.Fresh();
        var tween = Float(1, 1).SetEase(Ease.Linear).SetLoops(loops, loopType);

        host.RunFrames(frames);
        Assert.Equal(expected, _value, 3);
        // Complete exactly from the frame on which the last round ends, and not after an earlier
        // round.
        Assert.Equal(frames >= loops * 60, tween.IsComplete);
    }

    [Fact]
    public void AnEndlessLoopNeverCompletes()
    {
        var host = HeadlessHost.Fresh();
        var tween = Float(1, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 100.25 seconds are 200.5 rounds of half a second, so the value stands in the middle of a
        // round. The comparison is loose because rounding adds up over so many frames.
        host.RunSeconds(100.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, _value, 2);
    }

    [Fact]
    public void AtTimeScaleZeroRealTimeTweensMoveAndScaledOnesStandStill()
    {
        var host = HeadlessHost.Fresh();
        var real = 0f;
        Time.TimeScale = 0;
        var scaled = Float(1, 1).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetRealTime();

        host.RunFrames(30);
        Assert.Equal(0.5f, real, 3);
        Assert.Equal(0f, _value);
        Assert.True(scaled.IsPlaying);

        // Scaled time now runs twice as fast: 15 frames count as half a second for the scaled
        // tween, but as a quarter for the real-time one, which goes from 0.5 to 0.75.
        Time.TimeScale = 2;
        host.RunFrames(15);
        Assert.Equal(0.5f, _value, 3);
        Assert.Equal(0.75f, real, 3);
    }

    [Fact]
    public void APausedTweenHoldsItsValueAndGoesOnWhenPlayed()
    {
        var host = HeadlessHost.Fresh();
        var tween = Float(1, 1).SetEase(Ease.Linear);
        host.RunFrames(30);

        tween.Pause();
        Assert.False(tween.IsPlaying);
        host.RunFrames(60);
        // The paused second is not made up later; the remaining half still needs 30 frames after
        // play resumes.
        Assert.Equal(0.5f, _value, 3);

        tween.TogglePause();
        Assert.True(tween.IsPlaying);
        host.RunFrames(30);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ATweenStartedDuringAFrameTakesNoneOfThatFrame()
    {
        var host = HeadlessHost.Fresh();
        var starter = new SceneObject("starter").AddComponent<Probe>();
        var tween = default(Tween);
        starter.OnUpdate = _ =>
        {
            // A default handle is done but not complete, so this starts the tween in the first
            // update; once started, neither a running nor a completed tween passes the condition
            // again.
            if (tween.IsDone && !tween.IsComplete) tween = Float(1, 1).SetEase(Ease.Linear);
        };

        host.Step();
        Assert.False(tween.IsDone);
        // The starting frame must not count towards the duration, or the value would already have
        // moved and the halfway check would be a frame ahead.
        Assert.Equal(0f, _value);
        host.RunFrames(30);
        Assert.Equal(0.5f, _value, 3);
    }
}
