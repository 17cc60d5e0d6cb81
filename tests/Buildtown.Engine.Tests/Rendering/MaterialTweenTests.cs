/*
 * Runs material tweens on a headless host, with frames of 1/60 s, and checks the colour on the way
 * and at the end.
 */
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class MaterialTweenTests
{
    [Fact]
    public void AFadeMovesTheAlphaAloneAndEndsOnTheValue()
    {
        var host = HeadlessHost.Fresh();
        var glass = new Material("plaza fade", new Color(0.2f, 0.4f, 0.6f), RenderMode.Transparent);
        glass.TweenAlpha(0.5f, 1f).SetEase(Ease.Linear);
        host.RunFrames(30);
        // Alpha starts at 1, so half of a linear 1 s fade to 0.5 gives 0.75; the range allows for
        // a frame or so either way.
        Assert.InRange(glass.Alpha, 0.7f, 0.8f);
        host.RunFrames(40);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), glass.Color);
    }

    [Fact]
    public void AColourTweenReachesTheColour()
    {
        var host = HeadlessHost.Fresh();
        var arrow = new Material("arrow", Color.Blue);
        var done = false;
        arrow.TweenColor(Color.Green, 2f).OnComplete(() => done = true);
        // The tween takes 2 s, about 120 frames, so 200 leaves room without waiting for ever.
        Assert.True(host.RunUntil(() => done, 200));
        Assert.Equal(Color.Green, arrow.Color);
    }
}
