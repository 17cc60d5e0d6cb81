/*
 * Drives a slider with a simulated pointer. Pointer calls only set the state; the host step after
 * each one lets the slider react, so the steps must stay between the calls and the checks.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class SliderTests
{
    [Fact]
    public void PressingAndDraggingAlongASliderSetsItsValueAndStretchesItsFill()
    {
        var host = HeadlessHost.Fresh();
        var track = Box(Canvas("canvas"), "track", size: 200f);
        var fill = Box(track, "fill").Rect;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        var slider = Add<Slider>(track);
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.FillRect = fill;
        host.Step();

        Pointer.Press(Center + new Vector2(50f, 0f));
        host.Step();
        // The track is 200 wide, so 50 right of its centre is (100 + 50) / 200 = 0.75 of the way.
        // That gives 7.5 out of 10, and WholeNumbers rounds it to 8.
        Assert.Equal(8f, slider.Value);
        // The pointer is still down and now 50 beyond the track's left end, so the value is held
        // at 0.
        Pointer.MoveTo(Center + new Vector2(-150f, 0f));
        host.Step();

        Assert.Equal(0f, slider.Value);
        Assert.Equal(new Vector2(0f, 1f), fill.AnchorMax);
    }
}
