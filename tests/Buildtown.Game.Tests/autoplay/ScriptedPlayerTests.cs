/*
 * Pins down the life of a ScriptedPlayer run: how it starts, moves from step to step, fails, is
 * reset and is handed back. Most tests start a playthrough on a fresh host through Play, which
 * advances frames until the run is over, and then compare the failure record and the frame count.
 * The frame numbers are exact in places, so a change in when a step begins or ends shows up here.
 * The tests that interrupt a run advance the host by hand.
 */
using Buildtown.Engine;
using Buildtown.Game.Autoplay;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>How a run of the scripted player goes: steps one after another, frame by frame; a step that takes too
/// long, throws or meets a watch fails the run with its name and why, and lets go of what it held.</summary>
public sealed class ScriptedPlayerTests
{
    /// <summary>
    /// At 60 frames a second this is one minute, far beyond the limits of 0.5 s used here.
    /// </summary>
    private const int Frames = 60 * 60;

    private static ScriptedPlayer Play(HeadlessHost host, Playthrough playthrough)
    {
        var run = ScriptedPlayer.Start(playthrough);
        Assert.True(host.RunUntil(() => run.IsOver, Frames));
        return run;
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory names a kind and this turns it into a
    /// step. The steps wait for things that do not come about in an empty world.
    /// </summary>
    private static AutoplayStep Step(string kind) => kind switch
    {
        "wait" => Moves.WaitUntil("the moon rises", () => false),
        "press" => Moves.Press("Nowhere"),
        "drag" => Moves.Drag("Nowhere", "Elsewhere"),
        "hold" => Moves.HoldAxisUntil("Throttle", 1, "the car is in town", () => false),
        "log" => Moves.WaitForLog("the bell rang"),
        "scene" => Moves.WaitForScene("Nowhere Scene"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("wait", "wait until the moon rises", "the moon rises did not come about")]
    [InlineData("press", "press 'Nowhere'", "'Nowhere' is not on screen")]
    [InlineData("drag", "drag 'Nowhere' onto 'Elsewhere'", "'Nowhere' is not on screen")]
    [InlineData("hold", "hold 'Throttle' at 1 until the car is in town", "the car is in town did not come about")]
    [InlineData("log", "wait for the log line 'the bell rang'", "no line containing 'the bell rang' was written")]
    [InlineData("scene", "wait for the scene 'Nowhere Scene'", "the active scene is ''")]
    public void AStepOverItsTimeLimitFailsTheRunWithItsNameAndWhatItWaitedFor(string kind, string name, string waiting)
    {
        var host = FreshRun.Start();
        // The second step would be fulfilled as soon as it began. Its line missing from the log
        // shows that a failed step ends the run before the next one starts.
        var run = Play(host, new Playthrough("test", Step(kind).Within(0.5f), Moves.WaitUntil("the end", () => true)));

        Assert.False(run.Succeeded);
        Assert.Equal(new AutoplayFailure(name, "timed out after 0.5 s: " + waiting), run.Failure);
        Assert.Equal($"step '{name}': timed out after 0.5 s: {waiting}", run.Failure!.Message);
        // Half a second at 60 frames a second is 30 frames, and up to two more are allowed for
        // starting and ending.
        Assert.InRange(Time.FrameCount, 30, 32);
        Assert.False(Log.Contains("Autoplay: wait until the end"));
        // This matters for the "hold" case, where the step was holding the axis at 1 when its time
        // ran out.
        Assert.Equal(0, Input.GetAxis("Throttle"));
    }

    [Fact]
    public void AWatchFailsTheRunAtTheStepItIsOnAndAThrowingStepAtOnce()
    {
        var host = FreshRun.Start();
        // The step can never be fulfilled, so only the watch can end this run, on the first frame
        // for which its condition is true: frame 10.
        var watched = Play(host, new Playthrough("watched", Moves.WaitUntil("the moon rises", () => false))
            .FailWhen("the sky fell", () => Time.FrameCount >= 10));
        Assert.Equal(new AutoplayFailure("wait until the moon rises", "the sky fell"), watched.Failure);
        Assert.Equal(10, Time.FrameCount);

        // The same host goes on without a reset, so the frame count continues. The new run's first
        // step begins on frame 11 and throws there, because no vehicle exists.
        var thrown = Play(host, new Playthrough("no car", Moves.DriveTo(new System.Numerics.Vector3(5, 0, 5))));
        Assert.Equal(new AutoplayFailure("drive to (5, 0, 5)", "no vehicle is in use: no shown chase camera follows one"), thrown.Failure);
        Assert.Equal(11, Time.FrameCount);
    }

    [Fact]
    public void EachStepBeginsTheFrameAfterTheLastEndedAndSeesTheLinesLoggedSinceTheLastBegan()
    {
        var host = FreshRun.Start();
        var began = new List<int>();
        // Records the frame on which a condition is first asked and returns true, so the step that
        // uses it ends on that same frame.
        bool Note()
        {
            began.Add(Time.FrameCount);
            return true;
        }

        var run = Play(host, new Playthrough("bell",
            Moves.WaitUntil("the bell rings", () => Note() && Ring()),
            Moves.WaitForLog("the bell rang"),
            Moves.WaitUntil("a moment has passed", Note),
            Moves.WaitForLog("the bell rang").Within(0.5f)));

        // The bell step runs on frame 1, the log step on frame 2 and the next wait on frame 3. The
        // first log step finds the line because it was written after the step before it began. The
        // last one looks back only to frame 3, while the bell rang on frame 1, so it times out.
        Assert.Equal(new[] { 1, 3 }, began);
        Assert.Equal(new AutoplayFailure("wait for the log line 'the bell rang'", "timed out after 0.5 s: no line containing 'the bell rang' was written"),
            run.Failure);
    }

    [Fact]
    public void OneRunAtATimeAndAResetEndsIt()
    {
        var host = FreshRun.Start();
        var first = ScriptedPlayer.Start(new Playthrough("long", Moves.WaitUntil("the moon rises", () => false)));
        // The first run is still waiting, so a second start is refused even for a playthrough
        // without steps.
        Assert.Throws<InvalidOperationException>(() => ScriptedPlayer.Start(new Playthrough("second")));
        host.RunFrames(3);

        // Starting afresh resets the engine, and that alone ends the first run; its old host is
        // not advanced again.
        FreshRun.Start();
        Assert.Equal(new AutoplayFailure("wait until the moon rises", "the engine was reset"), first.Failure);
        // A playthrough without steps succeeds, and its starting at all shows that the reset left
        // no run behind.
        var second = Play(FreshRun.Start(), new Playthrough("empty"));
        Assert.True(second.Succeeded);
    }

    [Fact]
    public void HandedBackTheRunEndsAtItsStepAndLetsGoOfWhatItHeld()
    {
        var host = FreshRun.Start();
        var run = ScriptedPlayer.Start(new Playthrough("demonstration", Moves.HoldAxisUntil("Throttle", 1, "the car is in town", () => false)));
        host.RunFrames(3);
        Assert.Equal(1f, Input.GetAxis("Throttle"));

        // Handing back is followed by one frame before the outcome is read. The run then counts as
        // over but not as succeeded, and its failure names the step it was on.
        run.HandBack();
        host.Step();

        Assert.True(run.IsOver && run.HandedBack && !run.Succeeded);
        Assert.Equal("hold 'Throttle' at 1 until the car is in town", run.Failure!.Step);
        Assert.Equal(0f, Input.GetAxis("Throttle"));
        // A second call on a finished run must leave it handed back.
        run.HandBack();
        Assert.True(run.HandedBack);
    }

    /// <summary>
    /// Returns true so that it can stand inside a condition: the step that rings the bell is also
    /// fulfilled by it.
    /// </summary>
    private static bool Ring()
    {
        Log.Debug("the bell rang");
        return true;
    }
}
