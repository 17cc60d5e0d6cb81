/*
 * Tests the AdMob wrapper and the native template advert against the engine's simulated ad
 * network. Each test starts with FreshHost, which makes the network fill each request with no
 * delay, and then overrides the platform settings it cares about. Requests are answered as the
 * host runs frames, so a test steps the host between asking for an advert and checking it. Results
 * are read from the wrapper's public fields and from the engine log, whose exact wording several
 * tests pin.
 */
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Game.Ads;
using Buildtown.Engine.UI;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class AdMobTests
{
    [Theory]
    [InlineData(true, AdMob.TestInterstitialUnit)]
    [InlineData(false, "configured")]
    public void ADevelopmentBuildLoadsTheTestUnitsWhateverUnitItIsGiven(bool development, string expected)
    {
        FreshHost();
        // Set before the requests, since the unit is chosen by then: a development build swaps
        // "configured" for the test unit, any other build passes it through.
        Platform.IsDevelopmentBuild = development;
        var adMob = new AdMob();

        adMob.RequestInterstitial("configured");
        adMob.RequestHouseInterstitial("configured");

        Assert.Equal(expected, adMob.interstitial!.AdUnitId);
        Assert.Equal(expected, adMob.houseInterstitial!.AdUnitId);
    }

    [Fact]
    public void AnInterstitialAskedToShowBeforeItHasLoadedAnswersFalse()
    {
        var host = FreshHost();
        // Must follow FreshHost, which sets the latency to 0. Running 0.6 s then passes the 0.5 s
        // load time, so the same call turns from false to true.
        Platform.Settings.AdLatencySeconds = 0.5;
        var adMob = new AdMob();

        adMob.RequestInterstitial("unit");
        Assert.False(adMob.ShowInterstitial());
        host.RunSeconds(0.6f);
        Assert.True(adMob.ShowInterstitial());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ANativeViewThatLoadsWhileHideNativeIsSetIsHiddenAtOnce(bool hideNative, bool visible)
    {
        var host = FreshHost();
        var adMob = new AdMob { hideNative = hideNative };

        adMob.RequestNativeExpressAdView("unit", AdPosition.Center);
        host.Step();

        Assert.Equal(visible, adMob.nativeExpressAdView!.IsVisible);
        // The size is checked in both cases: hiding the view changes its visibility but not its
        // dimensions.
        Assert.Equal((360, 320), (adMob.nativeExpressAdView.Size.Width, adMob.nativeExpressAdView.Size.Height));
        Assert.True(Log.Contains("OnAdLoaded event received."));
    }

    [Fact]
    public void EveryRewardedVideoEventIsLoggedOnceHoweverOftenVideosAreRequested()
    {
        var host = FreshHost();
        var adMob = new AdMob();
        // Two requests give two loaded lines but one line for each later event. Handlers attached
        // again at each request would double them all.
        adMob.RequestRewardBasedVideo("unit");
        adMob.RequestRewardBasedVideo("unit");
        host.Step();

        adMob.rewardBasedVideo!.Show();
        // The extra 0.1 s carries playback past the video's end, so that the reward is logged
        // before Close adds the closed line.
        host.RunSeconds(RewardBasedVideoAd.VideoSeconds + 0.1f);
        adMob.rewardBasedVideo.Close();
        host.Step();

        Assert.Equal(new[]
        {
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received",
            "HandleRewardBasedVideoRewarded event received for 10 coins",
            "HandleRewardBasedVideoClosed event received",
        }, Log.Lines.Where(l => l.StartsWith("HandleRewardBasedVideo")));
    }

    [Fact]
    public void ABannerThatFailsToLoadLogsTheNetworksMessage()
    {
        var host = FreshHost();
        Platform.Settings.NoAds = true;
        var adMob = new AdMob();

        adMob.RequestBanner("unit", AdSize.Banner, AdPosition.Top);
        host.Step();

        Assert.Contains(Log.Lines, l => l.StartsWith("Interstitial Failed to load: No fill"));
        Assert.Empty(TestAdNetwork.Shown);
    }

    [Fact]
    public void TheTemplateAdvertsPictureGoesIntoThePictureControl()
    {
        var host = FreshHost();
        var o = new SceneObject("native");
        var picture = o.AddComponent<RawImage>();
        var advance = o.AddComponent<AdMobNativeAdvance>();
        advance.imgMain = picture;

        // The advert has to load and display before the click, because AdClicked reports on the
        // template advert that arrived.
        host.RunFrames(3);
        advance.AdClicked();

        Assert.Equal("ca-app-pub-3940256099942544~3347511713", TestAdNetwork.AppId);
        // The first two log lines are compared by position, so anything logged earlier during
        // start-up breaks this test.
        Assert.Equal(new[] { "Ad ID : /6499/example/native", "temlate id : 10085730" }, Log.Lines.Take(2));
        Assert.Contains("template 2 displayed", Log.Lines);
        Assert.Contains("available assets name : Image2", Log.Lines);
        Assert.Equal(advance.mainImageTexture!.Width, picture.Texture!.Width);
        Assert.Equal(new[] { "MainImage" }, advance.customNativeTemplateAd!.ClickedAssets);
        Assert.Equal("Clicking on native MainImage", Log.Lines[^1]);
    }
}
