/*
 * Checks how delayed calls, sequences and the clock follow game time, real time and physics steps.
 * HeadlessHost.Fresh gives a clean engine and a host that moves time on only when a test asks for
 * it, by one step, by frames or by seconds, so results do not hang on the machine's speed. The
 * Timed component makes Component's scheduling methods callable from a test and records what ran
 * and when. Sequences are small iterators that write to a list after each wait, so the list shows
 * how far they got.
 */
namespace Buildtown.Engine.Tests;

public sealed class TimingTests
{
    private sealed class Timed : Component
    {
        /// <summary>
        /// Holds the events in the order they ran, with the game time of each.
        /// </summary>
        public readonly List<(string What, double At)> Events = new();

        public void CallIn(float delay) => Invoke(Ring, delay);
        public void Repeat(float delay, float interval) => InvokeRepeating(Tick, delay, interval);
        /// <summary>
        /// Cancels by method name, so the name must be that of the method given to InvokeRepeating;
        /// nameof keeps the two together when it is renamed.
        /// </summary>
        public void CancelTicks() => CancelInvoke(nameof(Tick));
        public bool RingPending => IsInvoking(nameof(Ring));
        public Sequence Run(IEnumerator<Wait> steps) => StartSequence(steps);

        private void Ring() => Events.Add(("ring", Time.GameTime));
        private void Tick() => Events.Add(("tick", Time.GameTime));
    }

    /// <summary>
    /// Steps one frame after adding the component, so tests schedule their calls on a component
    /// that has already been through a frame.
    /// </summary>
    private static Timed MakeTimed(HeadlessHost host)
    {
        var timed = new SceneObject("timed").AddComponent<Timed>();
        host.Step();
        return timed;
    }

    /// <summary>
    /// The real time needed is the delay divided by the time scale: 2 / 1 = 2 seconds, and 2 / 10 =
    /// 0.2 seconds. The test looks 0.05 seconds before and after that moment, so at scale 10 it
    /// finds nothing at 0.15 and the call at 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 2.0)]
    [InlineData(10f, 2f, 0.2)]
    public void ADelayedCallRunsAfterItsDelayInGameTime(float timeScale, float delay, double realSecondsNeeded)
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        Time.TimeScale = timeScale;
        timed.CallIn(delay);
        Assert.True(timed.RingPending);

        host.RunSeconds((float)realSecondsNeeded - 0.05f);
        Assert.Empty(timed.Events);
        host.RunSeconds(0.1f);
        Assert.Single(timed.Events);
        Assert.False(timed.RingPending);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyAZeroDelayRuns()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        Time.TimeScale = 0;
        timed.CallIn(0.5f);
        // Scheduled after the longer call but due first: a delay of zero needs no game time to
        // pass, so it runs in the next step even at scale 0.
        timed.CallIn(0);

        host.Step();
        Assert.Single(timed.Events);
        host.RunSeconds(5);
        Assert.Single(timed.Events);

        Time.TimeScale = 1;
        // Game time moves again, and 0.6 seconds cover the 0.5 that stood still until now.
        host.RunSeconds(0.6f);
        Assert.Equal(2, timed.Events.Count);
    }

    [Fact]
    public void RepeatingCallsRunAtTheirIntervalUntilCancelledByName()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        timed.Repeat(0.5f, 1f);
        timed.CallIn(10f);

        host.RunSeconds(2.6f);
        Assert.Equal(3, timed.Events.Count(e => e.What == "tick")); // 0.5, 1.5, 2.5
        timed.CancelTicks();
        // Uncancelled, the ticks due at 3.5 and 4.5 would fall within this stretch.
        host.RunSeconds(2f);
        Assert.Equal(3, timed.Events.Count(e => e.What == "tick"));
        Assert.True(timed.RingPending); // cancelling by name leaves other calls alone
    }

    // The records of calls that ran or were cancelled are reused: a new call in a reused record is only itself.
    [Fact]
    public void ACallAfterOthersHaveRunOrBeenCancelledRunsOnceAndAlone()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        timed.Repeat(0.5f, 0.5f);
        timed.CallIn(0.2f);
        // Reaches the ring at 0.2 and the first tick at 0.5 but not the tick due at 1.0, so one
        // record has run out and the other is cancelled while still repeating.
        host.RunSeconds(0.6f);
        timed.CancelTicks();
        host.Step();
        Assert.Equal(new[] { "ring", "tick" }, timed.Events.Select(e => e.What));

        timed.CallIn(0.5f);
        Assert.True(timed.RingPending);
        // Four times the delay: if the new call had kept the old record's interval of 0.5, it
        // would ring several times here.
        host.RunSeconds(2f);
        Assert.Equal(new[] { "ring", "tick", "ring" }, timed.Events.Select(e => e.What));
        Assert.False(timed.RingPending);
    }

    [Fact]
    public void DelayedCallsOfADestroyedComponentAreDropped()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        timed.CallIn(0.1f);
        SceneObject.Destroy(timed.SceneObject);
        host.RunSeconds(1);
        Assert.Empty(timed.Events);
    }

    /// <summary>
    /// Passes through each kind of wait once and logs after it, so the last entry tells which wait
    /// has ended.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log)
    {
        log.Add("begin@" + Time.FrameCount);
        yield return Wait.Frame;
        log.Add("frame@" + Time.FrameCount);
        yield return Wait.Seconds(1);
        log.Add("game@" + Time.GameTime.ToString("0.0"));
        yield return Wait.RealSeconds(1);
        log.Add("real");
        yield return Wait.PhysicsStep;
        log.Add("step");
    }

    [Fact]
    public void ASequenceRunsToItsFirstWaitAtOnceAndThenWaitByWait()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        var log = new List<string>();
        var frame = Time.FrameCount;

        var sequence = timed.Run(Steps(log));
        // Run carried the sequence to its first wait before it returned, so the entry bears the
        // current frame's number with no step in between.
        Assert.Equal(new[] { "begin@" + frame }, log);
        host.Step();
        Assert.Equal("frame@" + (frame + 1), log[^1]);
        host.RunSeconds(1.05f);
        Assert.StartsWith("game@1.", log[^1]);
        // A little over a second covers the real-time wait and leaves time for a physics step, so
        // two waits end here and "step" is the last entry.
        host.RunSeconds(1.05f);
        Assert.Equal("step", log[^1]);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void AtTimeScaleZeroGameWaitsAndPhysicsWaitsHoldButRealWaitsGoOn()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        var gameLog = new List<string>();
        var realLog = new List<string>();
        Time.TimeScale = 0;
        timed.Run(Waiting(Wait.Seconds(0.5f), gameLog));
        timed.Run(Waiting(Wait.RealSeconds(0.5f), realLog));
        var physicsLog = new List<string>();
        timed.Run(Waiting(Wait.PhysicsStep, physicsLog));

        host.RunSeconds(1);
        Assert.Empty(gameLog);
        Assert.Empty(physicsLog);
        Assert.Single(realLog);

        // At scale 10 half a second of game time takes 0.05 real seconds, which four frames cover,
        // and physics steps run again as well.
        Time.TimeScale = 10;
        host.RunFrames(4);
        Assert.Single(gameLog);
        Assert.Single(physicsLog);
    }

    private static IEnumerator<Wait> Waiting(Wait wait, List<string> log)
    {
        yield return wait;
        log.Add("done");
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSequencesButDisablingTheComponentDoesNot()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        var kept = timed.Run(Waiting(Wait.Seconds(0.2f), new List<string>()));
        timed.Enabled = false;
        host.RunSeconds(0.1f);
        // At 0.1 of its 0.2 seconds the sequence is still waiting; the next stretch takes it to
        // 0.3 with the component disabled throughout.
        Assert.False(kept.IsDone);
        host.RunSeconds(0.2f);
        Assert.True(kept.IsDone);

        var stopped = new List<string>();
        var sequence = timed.Run(Waiting(Wait.Seconds(0.2f), stopped));
        timed.SceneObject.SetActive(false);
        host.RunSeconds(1);
        // IsDone is true for a stopped sequence too. Only the empty list shows that it was cut off
        // before the code after its wait.
        Assert.True(sequence.IsDone);
        Assert.Empty(stopped);
    }

    /// <summary>
    /// The two moments at which a sequence's own code can start another while the engine goes
    /// through the running ones: when a wait's condition is tested, and when a stopped iterator is
    /// cleaned up.
    /// </summary>
    public enum Starter
    {
        WaitingCondition,
        StoppedSequencesCleanUp,
    }

    [Theory]
    [InlineData(Starter.WaitingCondition)]
    [InlineData(Starter.StoppedSequencesCleanUp)]
    public void ASequenceStartedWhileTheRunningOnesAreWalkedRunsAndTheFrameGoesOn(Starter starter)
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        // The new sequence starts on a second object, because the first one is deactivated in the
        // clean-up case and that would stop it too.
        var other = new SceneObject("other").AddComponent<Timed>();
        var log = new List<string>();
        var sequence = timed.Run(starter == Starter.WaitingCondition
            ? StartingFromCondition(other, log)
            : StartingWhenStopped(other, log));
        host.Step();
        if (starter == Starter.StoppedSequencesCleanUp) timed.SceneObject.SetActive(false);

        host.RunFrames(3);

        Assert.Contains("started", log);
        Assert.True(sequence.IsDone);
    }

    private static IEnumerator<Wait> StartingFromCondition(Timed other, List<string> log)
    {
        var started = false;
        // The flag keeps the condition from starting a second sequence should it be tested again.
        // Returning true ends the wait, so the outer sequence can finish as well.
        yield return Wait.Until(() =>
        {
            if (!started) other.Run(Logging(log, "started"));
            started = true;
            return true;
        });
        log.Add("condition held");
    }

    private static IEnumerator<Wait> Logging(List<string> log, string entry)
    {
        log.Add(entry);
        yield break;
    }

    private static IEnumerator<Wait> StartingWhenStopped(Timed other, List<string> log)
    {
        try
        {
            // Ten seconds is far longer than the test runs, so the finally block can only be
            // reached by the iterator being disposed when its object is deactivated.
            yield return Wait.Seconds(10);
        }
        finally
        {
            other.Run(Logging(log, "started"));
        }
    }

    [Fact]
    public void ASequenceThatThrowsIsLoggedAndEnds()
    {
        var host = HeadlessHost.Fresh();
        var timed = MakeTimed(host);
        var sequence = timed.Run(Throwing());
        host.RunFrames(2);
        Assert.True(sequence.IsDone);
        Assert.True(Log.Contains("sequence broke"));
    }

    private static IEnumerator<Wait> Throwing()
    {
        // Waits a frame first, so the exception comes while the host runs a frame and not inside
        // the call to Run. The frames must go on regardless.
        yield return Wait.Frame;
        throw new InvalidOperationException("sequence broke");
    }

    [Fact]
    public void FrameTimeIsTheRealTimeCappedAndScaled()
    {
        // Drives the loop directly to give one frame of exactly 1 real second. Its delta at scale
        // 2 is 2/3, so the real time counted is capped at 1/3 second before scaling, while the
        // unscaled delta and the real clock keep the full second.
        EngineRoot.Fresh();
        Time.TimeScale = 2;
        EngineLoop.Frame(1f);
        Assert.Equal(2f / 3f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.UnscaledDeltaTime);
        Assert.Equal(1.0, Time.RealTime, 5);
        Assert.Equal(2.0 / 3.0, Time.GameTime, 5);
        // 33 whole steps fit into 0.667 seconds of game time, so a step is about 0.02. Rounding
        // guards against a quotient just under 33, which a plain cast would cut to 32.
        Assert.Equal(33, (int)Math.Round(Time.FixedTime / Time.FixedDeltaTime));
    }
}
