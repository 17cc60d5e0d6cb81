/*
 * Exercises banner, native express, interstitial, rewarded video and template adverts against the
 * test network. FreshNetwork starts a new headless host and sets how long a request takes and how
 * often it is filled; a test then attaches its handlers, calls LoadAd and steps the host, because
 * the answers arrive only while frames run. TestAdNetwork.Shown is static and lists what is on the
 * screen, so it serves as the view of the player, while the events tell what the game would hear.
 * The settings are static too, which is why a test starts from FreshNetwork before it changes them
 * further.
 */
using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Engine.Tests.Packages.Ads;

public sealed class TestAdNetworkTests
{
    /// <summary>
    /// The defaults fill every request after half a second, so a test names only the value it
    /// depends on. NoAds is not among the parameters; the test that needs it sets it afterwards.
    /// </summary>
    private static HeadlessHost FreshNetwork(double latency = 0.5, double fill = 1.0)
    {
        var host = HeadlessHost.Fresh();
        Platform.Settings.AdLatencySeconds = latency;
        Platform.Settings.AdFillProbability = fill;
        return host;
    }

    [Fact]
    public void ABannerLoadsAfterTheLatencyShowsItselfAndHidesOnRequest()
    {
        var host = FreshNetwork(latency: 0.5);
        var banner = new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom);
        var events = new List<string>();
        banner.OnAdLoaded += (_, _) => events.Add("loaded");
        banner.LoadAd(new AdRequest.Builder().Build());

        // The two runs bracket the latency of 0.5: at 0.4 s nothing may have happened, and at 0.6
        // s the banner must be there.
        host.RunSeconds(0.4f);
        Assert.Empty(events);
        Assert.Empty(TestAdNetwork.Shown);

        host.RunSeconds(0.2f);
        Assert.Equal(new[] { "loaded" }, events);
        // No call to Show has been made by now: a banner goes onto the screen by itself when it
        // loads.
        var shown = Assert.Single(TestAdNetwork.Shown);
        Assert.Same(banner, shown);
        Assert.Equal(("unit", AdPosition.Bottom, true, TestAdNetwork.TestAdvertCaption),
            (shown.AdUnitId, shown.Position, shown.Size!.IsSmartBanner, shown.Caption));

        // Hide only takes the banner off the screen. Show brings it back without a second LoadAd,
        // so the loaded advert must survive being hidden.
        banner.Hide();
        Assert.Empty(TestAdNetwork.Shown);
        banner.Show();
        Assert.Single(TestAdNetwork.Shown);
        banner.Destroy();
        Assert.Empty(TestAdNetwork.Shown);
    }

    [Fact]
    public void WithAdvertsSwitchedOffNothingFillsAndTheFailureCarriesAMessage()
    {
        var host = FreshNetwork(latency: 0.1);
        // The fill probability is still 1 here, so the failure can only come from this switch,
        // which has to win over the probability.
        Platform.Settings.NoAds = true;
        var view = new NativeExpressAdView("unit", new AdSize(360, 320), AdPosition.Center);
        string? failure = null;
        view.OnAdFailedToLoad += (_, e) => failure = e.Message;
        view.LoadAd(new AdRequest.Builder().Build());

        // RunUntil returns false when its limit of 60 runs out, so a failure event that never
        // comes fails the test instead of hanging it.
        Assert.True(host.RunUntil(() => failure != null, 60));
        Assert.Contains("No fill", failure);
        Assert.False(view.IsLoaded);
        Assert.Empty(TestAdNetwork.Shown);
    }

    [Fact]
    public void FillDecisionsRepeatForTheSameSeed()
    {
        List<bool> Run()
        {
            // Both runs build their own host and seed again after it, so the second starts from
            // the same random state as the first.
            var host = FreshNetwork(latency: 0, fill: 0.5);
            TestAdNetwork.Seed(42);
            var answers = new List<bool>();
            // With independent draws at 0.5, forty equal answers have a chance of about 2 in
            // 10^12, so finding both true and false below shows that the probability is really
            // used.
            for (var i = 0; i < 40; i++)
            {
                var ad = new InterstitialAd("unit");
                ad.OnAdLoaded += (_, _) => answers.Add(true);
                ad.OnAdFailedToLoad += (_, _) => answers.Add(false);
                ad.LoadAd(new AdRequest.Builder().Build());
            }
            // Even with a latency of zero the answers come through the frame loop, so the list
            // fills only here. Its order counts as well, since the two runs are compared element
            // by element.
            host.RunFrames(2);
            return answers;
        }

        var first = Run();
        Assert.Equal(40, first.Count);
        Assert.Contains(true, first);
        Assert.Contains(false, first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void AnInterstitialShowsOnceOverTheScreenUntilThePlayerClosesIt()
    {
        var host = FreshNetwork(latency: 0.2);
        var ad = new InterstitialAd("unit");
        var events = new List<string>();
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.LoadAd(new AdRequest.Builder().Build());

        // A Show before the load is dropped and not remembered: at 0.3 s the advert is still
        // loaded and waiting, which it would not be if the early call had opened it on arrival.
        ad.Show();
        Assert.False(ad.IsShowing); // nothing loaded yet
        host.RunSeconds(0.3f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        host.Step();
        var shown = Assert.Single(TestAdNetwork.Shown);
        Assert.True(shown.IsFullScreen);
        // Showing uses up the loaded advert, so IsLoaded is already false while it is still on the
        // screen.
        Assert.False(ad.IsLoaded());
        // A long wait shows that the interstitial does not close by itself; only the Close below
        // ends it.
        host.RunSeconds(10);
        Assert.True(ad.IsShowing);

        shown.Close();
        host.Step();
        Assert.Empty(TestAdNetwork.Shown);
        Assert.Equal(new[] { "opening", "closed" }, events);
    }

    [Fact]
    public void ARewardedVideoGrantsItsRewardOnlyWhenItHasRunToItsEnd()
    {
        var host = FreshNetwork(latency: 0);
        // Instance is one shared object, so the handlers attached here also hear the second video
        // further down.
        var video = RewardBasedVideoAd.Instance;
        var events = new List<string>();
        video.OnAdOpening += (_, _) => events.Add("opening");
        video.OnAdStarted += (_, _) => events.Add("started");
        video.OnAdRewarded += (_, r) => events.Add("rewarded " + r.Amount + " " + r.Type);
        video.OnAdClosed += (_, _) => events.Add("closed");

        video.LoadAd(new AdRequest.Builder().Build(), "unit");
        host.Step();
        video.Show();
        Time.TimeScale = 0; // the countdown runs in real time
        // Stops half a second short of the end, where the reward must still be outstanding; the
        // next 0.6 s passes the end by 0.1 s.
        host.RunSeconds(RewardBasedVideoAd.VideoSeconds - 0.5f);
        Assert.True(video.SecondsLeft > 0);
        Assert.DoesNotContain(events, e => e.StartsWith("rewarded"));

        host.RunSeconds(0.6f);
        Assert.Equal(0, video.SecondsLeft);
        Assert.Contains("rewarded 10 coins", events);
        // The reward has been granted before the video is closed, so closing adds nothing but the
        // last event.
        video.Close();
        host.Step();
        Assert.Equal(new[] { "opening", "started", "rewarded 10 coins", "closed" }, events);

        // Closed early, a second video grants nothing.
        events.Clear();
        video.LoadAd(new AdRequest.Builder().Build(), "unit");
        host.Step();
        video.Show();
        host.RunSeconds(1);
        video.Close();
        // Time goes on after the early close so that a countdown still running behind it would
        // show up as a reward.
        host.RunSeconds(6);
        Assert.Equal(new[] { "opening", "started", "closed" }, events);
    }

    [Fact]
    public void ATemplateAdvertArrivesForTheRegisteredTemplateWithItsAssets()
    {
        var host = FreshNetwork(latency: 0);
        var loader = new AdLoader.Builder("unit").ForCustomNativeAd("10085730").Build();
        CustomNativeTemplateAd? ad = null;
        loader.OnCustomNativeTemplateAdLoaded += (_, e) => ad = e.NativeAd;
        loader.LoadAd(new AdRequest.Builder().Build());

        Assert.True(host.RunUntil(() => ad != null, 10));
        Assert.Equal("10085730", ad!.GetCustomTemplateId());
        // The comparison is by order as well as by name, so the network has to list the assets in
        // this sequence.
        Assert.Equal(new[] { "Headline", "Body", "MainImage", "Image2" }, ad.GetAvailableAssetNames());
        Assert.NotNull(ad.GetTexture2D("Image2"));
        // Headline is a text asset: asking for it as a texture gives null rather than an
        // exception.
        Assert.Null(ad.GetTexture2D("Headline"));
        Assert.Equal(TestAdNetwork.TestAdvertCaption, ad.GetText("Headline"));
        // Clicks and impressions are kept apart: the click adds the asset's name and must not
        // raise the impression count, which stays at the one recorded here.
        ad.PerformClick("MainImage");
        ad.RecordImpression();
        Assert.Equal(new[] { "MainImage" }, ad.ClickedAssets);
        Assert.Equal(1, ad.Impressions);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOtherAdvertsStillHearTheirEvents()
    {
        var host = FreshNetwork(latency: 0);
        var faulty = new BannerView("a", AdSize.Banner, AdPosition.Top);
        faulty.OnAdLoaded += (_, _) => throw new InvalidOperationException("broken handler");
        var sound = new BannerView("b", AdSize.Banner, AdPosition.Top);
        var loaded = false;
        sound.OnAdLoaded += (_, _) => loaded = true;
        // Both requests fall due in the same step, the faulty one asked first, so an exception
        // that escaped its handler could keep the second banner from hearing its event.
        faulty.LoadAd(new AdRequest.Builder().Build());
        sound.LoadAd(new AdRequest.Builder().Build());

        host.Step();

        Assert.True(loaded);
        Assert.True(Log.Contains("broken handler"));
    }

    [Fact]
    public void AnEngineResetForgetsAdvertsOnTheWayAndOnTheScreen()
    {
        var host = FreshNetwork(latency: 0);
        var banner = new BannerView("a", AdSize.Banner, AdPosition.Top);
        banner.LoadAd(new AdRequest.Builder().Build());
        var late = new InterstitialAd("b");
        host.Step();
        // Raised only once the banner is on the screen. At the reset one advert is thus showing
        // and the other is still on its way.
        Platform.Settings.AdLatencySeconds = 1;
        var lateLoaded = false;
        late.OnAdLoaded += (_, _) => lateLoaded = true;
        late.LoadAd(new AdRequest.Builder().Build());
        Assert.Single(TestAdNetwork.Shown);

        host = HeadlessHost.Fresh();
        // Two seconds outlast the latency of one, so a request that survived the reset would have
        // answered by now.
        host.RunSeconds(2);

        Assert.Empty(TestAdNetwork.Shown);
        Assert.False(lateLoaded);
    }
}
