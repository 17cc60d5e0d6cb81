/*
 * Runs tweens on screen controls in simulated time: a test starts them, lets the host run for some
 * seconds, looks at a value on the way and then runs past the end. Values on the way are compared
 * loosely, end values exactly.
 */
using System.Numerics;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class ScreenTweensTests
{
    [Fact]
    public void AFadeAndAFillRunOnTheControlsAndEndAtTheirValues()
    {
        var host = HeadlessHost.Fresh();
        var door = Box(Canvas("canvas"), "door");
        door.Type = ImageType.Filled;
        door.FillAmount = 0f;
        var completed = false;

        door.TweenFillAmount(1f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        door.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);
        host.RunSeconds(0.25f);
        // After 0.25 s the one-second fill is a quarter done and the half-second fade is half
        // done, hence 0.25 and 0.5.
        Assert.Equal(0.25f, door.FillAmount, 1);
        Assert.Equal(0.5f, door.Alpha, 1);

        host.RunSeconds(1f);
        Assert.True(completed);
        Assert.Equal(1f, door.FillAmount);
        Assert.Equal(0f, door.Alpha);
    }

    [Fact]
    public void AnAnchoredSlideAndATypedTextReachTheirEnds()
    {
        var host = HeadlessHost.Fresh();
        var panel = Box(Canvas("canvas"), "panel");
        var text = Add<Text>(Box(panel, "label"));
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0.5f, 1f);
        panel.Rect.AnchoredPosition = Vector2.Zero;

        panel.Rect.TweenAnchoredPositionY(-400f, 0.5f);
        text.TweenText("<b>Lift</b> the slab", 1.5f).SetEase(Ease.Linear);
        host.RunSeconds(0.75f);
        // Half of the typing time has passed. The partial text must not have a tag starting
        // directly after the L, which would cut the styled word short.
        Assert.DoesNotContain("<b>L<", text.Value);

        host.RunSeconds(1f);
        Assert.Equal(new Vector2(0f, -400f), panel.Rect.AnchoredPosition);
        Assert.Equal("<b>Lift</b> the slab", text.Value);
        // The tags in the finished value are parsed as usual, so the bold word and the rest form
        // separate runs.
        Assert.Equal(["Lift", " the slab"], text.Runs.Select(r => r.Content));
    }
}
