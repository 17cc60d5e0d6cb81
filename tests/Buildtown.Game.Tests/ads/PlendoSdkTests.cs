/*
 * Runs the advert mediator on a headless host against a test advert network, and checks it through
 * its log lines, the adverts now on screen and its public fields. Most tests follow one path: make
 * a fresh host, start a mediator with chosen sequences, step the host so requested adverts arrive,
 * then call ShowSequence. The rest cover store links, banner and native calls, the single
 * surviving instance and analytics. Platform settings, the shown adverts and the scene manager are
 * static, so each test starts from a fresh host.
 */
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.Packages.Analytics;
using Buildtown.Game.Ads;
using Buildtown.Scenes.Prefabs;
using static Buildtown.Game.Ads.AdNetwork;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class PlendoSdkTests
{
    /// <summary>
    /// Replaces the mediator's sequences, so ShowSequence(0) refers to the first one passed here.
    /// In Sequence, the flag says whether to skip the first request, the next two networks are the
    /// first and second fall-back, and the remaining ones are the slots served in turn.
    /// </summary>
    private static PlendoSdk MediatorWith(HeadlessHost host, params AdSequence[] sequences)
    {
        var sdk = StartMediator(host, s => s.adSequences = sequences.ToList());
        host.Step(); // the pre-loaded adverts arrive
        return sdk;
    }

    private static void CloseFullScreenAdverts()
    {
        // Closing an advert takes it out of Shown, so the matches are copied to an array before
        // the loop changes what it walks over.
        foreach (var advert in TestAdNetwork.Shown.Where(a => a.IsFullScreen).ToArray()) advert.Close();
    }

    /// <summary>
    /// The logged number is the counter after it has moved on, so slot 0 logs 1 and the last of the
    /// three slots wraps to 0. Five requests therefore run past the wrap. With skipFirst the first
    /// request logs nothing and leaves the counter alone, which shifts the same series by one.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "", "1 ADMOBINTERSTITIAL", "2 EMPTY", "0 PLENDOINTERSTITIAL", "1 ADMOBINTERSTITIAL" })]
    [InlineData(false, new[] { "1 ADMOBINTERSTITIAL", "2 EMPTY", "0 PLENDOINTERSTITIAL", "1 ADMOBINTERSTITIAL", "2 EMPTY" })]
    public void ASequenceServesItsSlotsInTurnAndSkipFirstSwallowsOnlyTheFirstRequest(bool skipFirst, string[] expected)
    {
        var host = FreshHost();
        var sdk = MediatorWith(host, Sequence(skipFirst, ADMOBHOUSEINTERSTITIAL, PLENDOINTERSTITIAL,
            ADMOBINTERSTITIAL, EMPTY, PLENDOINTERSTITIAL));

        var served = new List<string>();
        // Only the number of expected entries matters here: one request is made for each.
        foreach (var _ in expected)
        {
            var interstitialShown = false;
            var lines = LinesDuring(() =>
            {
                sdk.ShowSequence(0);
                // Read straight after the call, before the advert is closed below, because a
                // closed advert no longer counts as shown.
                interstitialShown = TestAdNetwork.Shown.Any(a => a.Kind == AdvertKind.Interstitial);
            });
            served.Add(string.Join(" ", lines));
            Assert.Equal(lines.Contains("ADMOBINTERSTITIAL"), interstitialShown);
            CloseFullScreenAdverts();
            // Without this step the next interstitial slot would find its advert still on the way
            // and fail over, adding lines to the log.
            host.Step(); // a fresh interstitial loads
        }

        Assert.Equal(expected, served);
    }

    [Fact]
    public void AFailedInterstitialFallsBackToTheHouseInterstitialAndThenToTheOverlay()
    {
        var host = FreshHost();
        // Must be set before the mediator starts, since its adverts are requested at start and
        // would otherwise arrive filled.
        Platform.Settings.AdFillProbability = 0;
        var sdk = MediatorWith(host, Sequence(false, ADMOBHOUSEINTERSTITIAL, PLENDOINTERSTITIAL, ADMOBINTERSTITIAL));
        // These references are kept to compare later: a new request puts a new object in the
        // field, so NotSame shows that the network was tried and requested again.
        var interstitial = sdk.adMob.interstitial;
        var house = sdk.adMob.houseInterstitial;

        var lines = LinesDuring(() => sdk.ShowSequence(0));

        // The leading 0 is the counter of a one-slot sequence, which wraps at once. The result is
        // False because the house interstitial has no fill either, and Shown stays empty.
        Assert.Equal(new[] { "0", "ADMOBINTERSTITIAL", "Failed: ADMOBINTERSTITIAL", "fail over result False" }, lines);
        Assert.Empty(TestAdNetwork.Shown);
        // Every attempt to show is followed by a fresh request for that network.
        Assert.NotSame(interstitial, sdk.adMob.interstitial);
        Assert.NotSame(house, sdk.adMob.houseInterstitial);
    }

    /// <summary>
    /// Covers the gap between using an interstitial and receiving its replacement. No host step
    /// separates the two requests, so the interstitial is missing while the house one, loaded at
    /// the start and not yet used, is ready.
    /// </summary>
    [Fact]
    public void TheHouseInterstitialServesWhenTheInterstitialIsNotReady()
    {
        var host = FreshHost();
        var sdk = MediatorWith(host, Sequence(false, ADMOBHOUSEINTERSTITIAL, PLENDOINTERSTITIAL, ADMOBINTERSTITIAL));
        sdk.ShowSequence(0); // uses the loaded interstitial; its fresh one is still on the way
        CloseFullScreenAdverts();

        var lines = LinesDuring(() => sdk.ShowSequence(0));

        Assert.Equal(new[] { "0", "ADMOBINTERSTITIAL", "Failed: ADMOBINTERSTITIAL", "fail over result True" }, lines);
        // Both kinds are full-screen adverts, so the ad unit id is what tells the house
        // interstitial from the ordinary one.
        Assert.Equal("buildtown/google/house-interstitial", Assert.Single(TestAdNetwork.Shown, a => a.IsFullScreen).AdUnitId);
    }

    /// <summary>
    /// The first fall-back names the network that has just failed. No "fail over result" line
    /// follows, and the second fall-back is not reached either.
    /// </summary>
    [Fact]
    public void AFallBackEqualToTheFailedNetworkTriesNothingElse()
    {
        var host = FreshHost();
        Platform.Settings.AdFillProbability = 0;
        var sdk = MediatorWith(host, Sequence(false, ADMOBINTERSTITIAL, ADMOBHOUSEINTERSTITIAL, ADMOBINTERSTITIAL));
        var house = sdk.adMob.houseInterstitial;

        var lines = LinesDuring(() => sdk.ShowSequence(0));

        Assert.Equal(new[] { "0", "ADMOBINTERSTITIAL", "Failed: ADMOBINTERSTITIAL" }, lines);
        Assert.Same(house, sdk.adMob.houseInterstitial); // never tried, so never requested again
    }

    /// <summary>
    /// Two requests visit both slots, EMPTY and then the overlay. Fill is zero, so a fail-over from
    /// either would leave a "Failed" line, although both fall-backs are set.
    /// </summary>
    [Fact]
    public void EmptyAndOverlaySlotsNeverFailOverEvenWithNothingToShow()
    {
        var host = FreshHost();
        Platform.Settings.AdFillProbability = 0;
        var sdk = MediatorWith(host, Sequence(false, ADMOBINTERSTITIAL, ADMOBHOUSEINTERSTITIAL, EMPTY, PLENDOINTERSTITIAL));

        var lines = LinesDuring(() =>
        {
            sdk.ShowSequence(0);
            sdk.ShowSequence(0);
        });

        Assert.DoesNotContain(lines, l => l.StartsWith("Failed"));
    }

    /// <summary>
    /// An index past the end must leave the state alone too: every sequence still has its counter
    /// at 0 and its first-request flag set.
    /// </summary>
    [Fact]
    public void ASequenceIdBeyondTheListDoesNothing()
    {
        var host = FreshHost();
        var sdk = StartMediator(host);

        var lines = LinesDuring(() => sdk.ShowSequence(5));

        Assert.Empty(lines);
        Assert.All(sdk.adSequences, s => Assert.Equal((0, true), (s.count, s.isFirst)));
    }

    /// <summary>
    /// The configured more-games address is set in both cases but used only for Google. For Amazon
    /// the link is the rate link with "&amp;showAll=1" added. The store name also becomes the
    /// middle part of the ad unit id.
    /// </summary>
    [Theory]
    [InlineData(AndroidStore.Google, "google", "https://play.google.com/store/apps/details?id=com.buildtown.game",
        "https://example.com/more")]
    [InlineData(AndroidStore.Amazon, "amazon", "http://www.amazon.com/gp/mas/dl/android?p=com.buildtown.game",
        "http://www.amazon.com/gp/mas/dl/android?p=com.buildtown.game&showAll=1")]
    public void TheStoreChoosesTheLinksAndTheAdUnits(AndroidStore androidStore, string store, string rateUs, string moreFun)
    {
        var host = FreshHost();
        var sdk = StartMediator(host, s =>
        {
            s.androidStore = androidStore;
            s.gpMoreFunURL = "https://example.com/more";
        });

        Assert.Equal((store, rateUs, moreFun), (sdk.store, sdk.RateUsURL(), sdk.MoreFunURL()));
        Assert.Equal($"buildtown/{store}/interstitial", sdk.admobInterstitialID);
    }

    /// <summary>
    /// With the banner switch off nothing is requested at start, so both views are null while the
    /// show and hide calls run. ShowNative makes its own request, and the advert appears after the
    /// next step.
    /// </summary>
    [Fact]
    public void BannerAndNativeCallsBeforeAnyRequestShowNothing()
    {
        var host = FreshHost();
        var sdk = StartMediator(host, s => s.admobBanner = false);

        sdk.ShowBanner();
        sdk.HideBanner();
        sdk.HideNative();
        host.RunFrames(3);

        Assert.Null(sdk.adMob.bannerView);
        Assert.Null(sdk.adMob.nativeExpressAdView);
        Assert.Empty(TestAdNetwork.Shown);

        sdk.ShowNative(); // requests the native advert whatever the switch says
        host.Step();
        Assert.Equal(AdvertKind.NativeExpress, Assert.Single(TestAdNetwork.Shown).Kind);
    }

    [Fact]
    public void TheRequestedBannerShowsAtItsPositionAndHides()
    {
        var host = FreshHost();
        var sdk = StartMediator(host);
        host.Step();

        // The banner is on screen without any ShowBanner call. Hiding removes it from Shown, and
        // showing it again works at once, with no step for a new load.
        var banner = Assert.Single(TestAdNetwork.Shown);
        Assert.Equal((AdvertKind.Banner, AdPosition.Bottom, true), (banner.Kind, banner.Position, banner.Size!.IsSmartBanner));
        sdk.HideBanner();
        Assert.Empty(TestAdNetwork.Shown);
        sdk.ShowBanner();
        Assert.Single(TestAdNetwork.Shown);
    }

    /// <summary>
    /// One request moves the counter of sequence 2 to 1 before the scene changes. Finding 1
    /// afterwards on the same instance shows that the mediator outlived the load and that the copy
    /// did not reset it.
    /// </summary>
    [Fact]
    public void ALaterCopyOfTheMediatorDestroysItselfAndTheFirstKeepsItsCounters()
    {
        var host = FreshHost();
        var first = StartMediator(host);
        first.ShowSequence(2);
        PlendoSdk? second = null;
        // The copy is made inside the scene builder, so it wakes as part of the new scene, and it
        // is caught in a local because Load does not return it.
        SceneManager.Register("Next", _ => second = CopyOfTheMediator());
        SceneManager.Load("Next");
        host.RunFrames(2);

        Assert.True(second!.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(first, PlendoSdk.Instance);
        Assert.Equal(1, first.adSequences[2].count);
    }

    [Fact]
    public void GenderAndAgeGoToAnalyticsAsABirthYear()
    {
        var host = FreshHost();
        var sdk = StartMediator(host);
        // The age is turned into a year by plain subtraction from the platform's date, so an age
        // of 28 in 2030 would give 2002. Month and day play no part.
        var year = Platform.Today.Year - 28;

        var lines = LinesDuring(() => sdk.SetGenderAge(Gender.Male, 28));

        Assert.Equal(new[] { "Gender set : Male Birth year: " + year }, lines);
        Assert.Contains(Engine.Packages.Analytics.Analytics.Records, r => r.Contains($"\"userBirthYear\":{year}"));
    }

    private static PlendoSdk CopyOfTheMediator() => AdsPrefabs.Mediator().GetComponent<PlendoSdk>()!;
}
