/*
 * Checks which frames SteadyFrames counts and when a run ends: after the asked number of frames or
 * seconds, or by giving up on a scene that never shows.
 */
using Buildtown.Desktop.Bench;

namespace Buildtown.Desktop.Tests.Bench;

public sealed class SteadyFramesTests
{
    [Fact]
    public void OnlyTheMeasuredScenesFramesCountFromSixtyFramesAfterItShows()
    {
        var steady = new SteadyFrames("GamePlay", seconds: null, frames: 10);
        for (var i = 0; i < 100; i++) steady.Add("Loading", 50, 1000);
        // Frames of the right scene are still dropped until SettleFrames of them have passed.
        for (var i = 0; i < SteadyFrames.SettleFrames; i++) steady.Add("GamePlay", 30, 1000);
        Assert.Equal(0, steady.Times.Count);

        for (var i = 0; i < 10; i++) steady.Add("GamePlay", 10, 8);
        // Comes after the tenth counted frame and must change nothing: the totals stay 10 x 10 =
        // 100 ms and 10 x 8 = 80 bytes.
        steady.Add("GamePlay", 99, 99);

        Assert.True(steady.Done);
        Assert.Equal((10, 100.0), (steady.Times.Count, steady.Times.TotalMilliseconds));
        Assert.Contains("80 bytes allocated in 10 frames", steady.Summary("test"));
    }

    [Fact]
    public void ARunEndsAfterTheSecondsOfSteadyFramesAskedFor()
    {
        var steady = new SteadyFrames("MainMenu", seconds: 1, frames: null);
        // The 99 frames after settling make 990 ms, just short of the second; the next one
        // completes it.
        for (var i = 0; i < SteadyFrames.SettleFrames + 99; i++) steady.Add("MainMenu", 10, 0);
        Assert.False(steady.Done);
        steady.Add("MainMenu", 10, 0);
        Assert.True(steady.Done);
    }

    [Fact]
    public void ASceneThatNeverShowsEndsTheRunWithoutFigures()
    {
        var steady = new SteadyFrames("GamePlay", seconds: 10, frames: null);
        while (!steady.Done) steady.Add("Splash", 16, 0);
        Assert.True(steady.GaveUp);
        Assert.Contains("never shown", steady.Summary("test"));
    }
}
