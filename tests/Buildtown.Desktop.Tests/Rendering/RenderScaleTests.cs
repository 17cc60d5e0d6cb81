/*
 * Feeds made-up frame times into a `RenderScale` and checks the scale it settles on, so no
 * renderer or clock is involved. A fixed scale ignores the times, while a null one adapts in steps
 * of 0.125 between 1 and `LookChoice.MinRenderScale`. The scale depends on the frames seen so far,
 * so the order and length of the runs within a test matter.
 */
using Buildtown.Desktop.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class RenderScaleTests
{
    private const double Budget = 16.7;

    private static void Run(RenderScale scale, double milliseconds, int frames)
    {
        for (var i = 0; i < frames; i++) scale.Add(milliseconds);
    }

    [Fact]
    public void AFixedScaleNeverMoves()
    {
        var scale = new RenderScale(0.75f, software: false, Budget);
        Run(scale, 40, 600);
        Assert.Equal(0.75f, scale.Current);
    }

    [Fact]
    public void AutoStepsDownWhileFramesMissTheBudgetAndStopsAtTheFloor()
    {
        var scale = new RenderScale(null, software: false, Budget);
        Run(scale, 12, 300);
        Assert.Equal(1f, scale.Current);
        Run(scale, 25, 30);
        Assert.Equal(0.875f, scale.Current);
        Run(scale, 25, 3000);
        Assert.Equal(LookChoice.MinRenderScale, scale.Current);
    }

    [Fact]
    public void AutoTriesAStepUpAfterALongSpellWithinTheBudgetButNotAStepThatFailed()
    {
        var scale = new RenderScale(null, software: false, Budget);
        Run(scale, 25, 60);
        Assert.Equal(0.75f, scale.Current);
        // After 60 slow frames took two steps down (1, 0.875, 0.75), 600 quick frames earn just
        // one step back.
        Run(scale, 8, 20 * 30);
        Assert.Equal(0.875f, scale.Current);
        // The step up misses the budget: it goes back down and stays there.
        Run(scale, 25, 30);
        Assert.Equal(0.75f, scale.Current);
        Run(scale, 8, 100 * 30);
        Assert.Equal(0.75f, scale.Current);
    }

    [Theory]
    // A median frame near the budget leaves no room for the slower frames: the scale goes down.
    [InlineData(15.5, 0.875f)]
    // Just inside the margin: the scale stays.
    [InlineData(14, 1f)]
    public void AutoKeepsTheTypicalFrameAMarginBelowTheBudget(double milliseconds, float expected)
    {
        var scale = new RenderScale(null, software: false, Budget);
        Run(scale, milliseconds, 30);
        Assert.Equal(expected, scale.Current);
    }

    [Fact]
    public void AutoDoesNotTryAStepUpThatWouldNotFit()
    {
        // 12 ms is within the budget, yet 0.875 has (0.875 / 0.75)² ≈ 1.36 times the pixels of
        // 0.75; growing with them, the frame would take about 16.3 ms, inside the margin kept
        // below 16.7.
        var scale = new RenderScale(null, software: false, Budget);
        Run(scale, 25, 60);
        Assert.Equal(0.75f, scale.Current);
        Run(scale, 12, 100 * 30);
        Assert.Equal(0.75f, scale.Current);
    }

    [Fact]
    public void AutoOnASoftwareRendererStartsAtTheFloorAndWorksUpWhileThereIsRoom()
    {
        var scale = new RenderScale(null, software: true, Budget);
        Assert.Equal(LookChoice.MinRenderScale, scale.Current);
        Run(scale, 4, 20 * 30);
        Assert.Equal(LookChoice.MinRenderScale + 0.125f, scale.Current);
    }

    [Fact]
    public void SingleHitchesDoNotLowerTheScale()
    {
        var scale = new RenderScale(null, software: false, Budget);
        // The mean here is (80 + 9 × 12) / 10 = 18.8 ms, over the budget, but the median stays 12.
        for (var i = 0; i < 600; i++) scale.Add(i % 10 == 0 ? 80 : 12);
        Assert.Equal(1f, scale.Current);
    }
}
