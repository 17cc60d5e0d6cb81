/*
 * Checks where OverlayPlace puts a line of 300 by 24 px in a window of 1280 by 720. The bottom
 * middle comes first, then the top middle, then the bottom right corner, and buttons or a visible
 * ad banner make it move on. The host is stepped after a button is added and before the place is
 * asked for.
 */
using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class OverlayPlaceTests
{
    private static readonly Vector2 Line = new(300, 24);
    /// <summary>
    /// Upper left corners, 12 px from the edges: (1280 - 300) / 2 = 490, 720 - 24 - 12 = 684 and
    /// 1280 - 300 - 12 = 968.
    /// </summary>
    private static readonly Vector2 BottomMiddle = new(490, 684), TopMiddle = new(490, 12), BottomRight = new(968, 684);

    /// <summary>A button centred at <paramref name="centre"/> in window pixels from the upper left.</summary>
    private static void ButtonAt(Canvas canvas, Vector2 centre) =>
        Add<Button>(Box(canvas, "button", new Vector2(centre.X - 640, 360 - centre.Y), 60));

    [Fact]
    public void TheLineSitsAtTheBottomInTheMiddleWhereNothingIsThere()
    {
        FreshRun.Start();
        Canvas("screen");

        Assert.Equal(BottomMiddle, OverlayPlace.For(Line, 1280, 720, TestAdNetwork.Shown));
    }

    [Fact]
    public void ButtonsAlongTheBottomSendItToTheTopAndThenToACorner()
    {
        var host = FreshRun.Start();
        var canvas = Canvas("screen");
        // Centred within the line's first place, which spans 490 to 790 across and 684 to 708
        // down.
        ButtonAt(canvas, new Vector2(600, 690));
        host.Step();
        Assert.Equal(TopMiddle, OverlayPlace.For(Line, 1280, 720, TestAdNetwork.Shown));

        ButtonAt(canvas, new Vector2(640, 20));
        host.Step();
        Assert.Equal(BottomRight, OverlayPlace.For(Line, 1280, 720, TestAdNetwork.Shown));
    }

    [Fact]
    public void ABannerAtTheBottomSendsItToTheTop()
    {
        var host = FreshRun.Start();
        Canvas("screen");
        var banner = new BannerView("test/banner", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        // The banner may take a while to show after loading; one that never does fails here, not
        // in the check of the place.
        Assert.True(host.RunUntil(() => banner.IsVisible, 120));

        Assert.Equal(TopMiddle, OverlayPlace.For(Line, 1280, 720, TestAdNetwork.Shown));
    }
}
