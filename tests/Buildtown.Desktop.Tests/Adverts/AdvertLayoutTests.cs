/*
 * Checks where shown adverts are placed on the screen and which presses they take. Each test
 * starts a fresh headless run and lets a helper load an advert and run the host until it is ready.
 * It then asks AdvertLayout for a rectangle or hands AdvertPress a point together with
 * TestAdNetwork.Shown, the adverts now on screen. Coordinates start at the bottom left and y grows
 * upwards, so a banner at the bottom has y = 0.
 */
using System.Drawing;
using System.Numerics;
using Buildtown.Desktop.Adverts;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Desktop.Tests.Adverts;

public sealed class AdvertLayoutTests
{
    private static readonly AdRequest Request = new AdRequest.Builder().Build();

    /// <summary>
    /// A banner becomes visible by loading alone, but not at once, so the host has to run before a
    /// test may measure or press it.
    /// </summary>
    private static BannerView ShownBanner(HeadlessHost host, AdSize size, AdPosition position)
    {
        var banner = new BannerView("test/banner", size, position);
        banner.LoadAd(Request);
        Assert.True(host.RunUntil(() => banner.IsVisible, 120));
        return banner;
    }

    /// <summary>
    /// Unlike a banner, an interstitial needs Show after it has loaded.
    /// </summary>
    private static InterstitialAd ShownInterstitial(HeadlessHost host)
    {
        var interstitial = new InterstitialAd("test/interstitial");
        interstitial.LoadAd(Request);
        Assert.True(host.RunUntil(interstitial.IsLoaded, 120));
        interstitial.Show();
        return interstitial;
    }

    /// <summary>
    /// At 1280 x 720 one dp is one screen unit. Center gives x = (1280 - 320) / 2 = 480 and y =
    /// (720 - 50) / 2 = 335; Top gives y = 720 - 50 = 670.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 480f, 0f, 320f, 50f)]
    [InlineData(AdPosition.Top, 480f, 670f, 320f, 50f)]
    [InlineData(AdPosition.TopRight, 960f, 670f, 320f, 50f)]
    [InlineData(AdPosition.BottomLeft, 0f, 0f, 320f, 50f)]
    [InlineData(AdPosition.Center, 480f, 335f, 320f, 50f)]
    public void AViewSitsAtItsPositionInDp(AdPosition position, float x, float y, float width, float height)
    {
        var host = FreshRun.Start();
        var banner = ShownBanner(host, AdSize.Banner, position);
        Assert.Equal(new RectangleF(x, y, width, height), AdvertLayout.Bounds(banner, 1280f, 720f));
    }

    [Fact]
    public void ASmartBannerSpansTheScreenAndViewsGrowWithTheWindow()
    {
        var host = FreshRun.Start();
        var smart = ShownBanner(host, AdSize.SmartBanner, AdPosition.Bottom);
        var rectangle = ShownBanner(host, AdSize.MediumRectangle, AdPosition.TopLeft);
        // This window is twice 1280 x 720 each way, so sizes double: the 300 x 250 rectangle
        // becomes 600 x 500 and its lower edge lies at 1440 - 500 = 940.
        Assert.Equal(new RectangleF(0f, 0f, 2560f, 100f), AdvertLayout.Bounds(smart, 2560f, 1440f));
        Assert.Equal(new RectangleF(0f, 940f, 600f, 500f), AdvertLayout.Bounds(rectangle, 2560f, 1440f));
    }

    [Fact]
    public void AFullScreenAdvertTakesEveryPressAndItsCloseButtonClosesIt()
    {
        var host = FreshRun.Start();
        var banner = ShownBanner(host, AdSize.SmartBanner, AdPosition.Bottom);
        var interstitial = ShownInterstitial(host);
        var leftApp = 0;
        var bannerOpened = 0;
        interstitial.OnAdLeavingApplication += (_, _) => leftApp++;
        banner.OnAdOpening += (_, _) => bannerOpened++;

        Assert.True(AdvertPress.Take(TestAdNetwork.Shown, new Vector2(640f, 20f), 1280f, 720f)); // over the banner too
        host.Step();
        Assert.Equal((1, 0), (leftApp, bannerOpened));

        // The press goes to the middle of the button, and no step follows it: the advert must be
        // closed and off the list by the time Take returns.
        var close = AdvertLayout.CloseButton(1280f, 720f);
        Assert.True(AdvertPress.Take(TestAdNetwork.Shown, new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2), 1280f, 720f));
        Assert.False(interstitial.IsShowing);
        Assert.DoesNotContain(interstitial, TestAdNetwork.Shown);
    }

    [Fact]
    public void AViewTakesOnlyThePressesOnIt()
    {
        var host = FreshRun.Start();
        var banner = ShownBanner(host, AdSize.SmartBanner, AdPosition.Bottom);
        var opened = 0;
        banner.OnAdOpening += (_, _) => opened++;

        // A height of 400 is far above the banner at the bottom edge, so Take answers false and
        // leaves the press to others.
        Assert.False(AdvertPress.Take(TestAdNetwork.Shown, new Vector2(640f, 400f), 1280f, 720f));
        Assert.True(AdvertPress.Take(TestAdNetwork.Shown, new Vector2(10f, 10f), 1280f, 720f));
        host.Step();
        Assert.Equal(1, opened);
    }
}
