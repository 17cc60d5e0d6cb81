/*
 * Tests the cross-promotion overlay from end to end: a local HTTP server hands out a feed, the
 * overlay fetches it, picks a game by a running counter, loads its picture, and is then shown,
 * closed or followed. A test writes its feed first, then makes a fresh host pointed at the server,
 * then starts the mediator that carries the overlay. Fetches run in the background in real time,
 * so tests pump frames until a state is reached instead of counting frames. Closing or following a
 * game starts the fetch of the next one.
 */
using System.Net;
using System.Net.Sockets;
using System.Security;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using Buildtown.PromoServer;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class CrossPromoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the feed files and the request
    /// count start afresh every time.
    /// </summary>
    private readonly FeedSite _site = new();

    public void Dispose() => _site.Dispose();

    private CrossPromo StartOverlay(HeadlessHost host) => StartMediator(host).crossPromo!;

    /// <summary>
    /// The feed alone is not enough: the chosen game's picture request must have finished too. A
    /// finished request left from the previous game also satisfies this, so callers clear www or
    /// check the title as well.
    /// </summary>
    private static bool Ready(CrossPromo promo) => promo.network && promo.www is { IsDone: true };

    private static (float Alpha, bool Interactable) Group(CrossPromo promo)
    {
        var group = promo.GetComponent<CanvasGroup>()!;
        return (group.Alpha, group.Interactable);
    }

    private static SceneObject OverlayButton(CrossPromo promo, string name) =>
        promo.Transform.Find("Panel/" + name)!.SceneObject;

    // Shows the overlay, returns the title it shows, and closes it to prepare the next game.
    private static string ShowAndClose(HeadlessHost host, CrossPromo promo)
    {
        Assert.True(host.PumpUntil(() => Ready(promo)), "the overlay never got a game ready");
        promo.showPlendoAds();
        Assert.True(promo.thisCanv!.Enabled);
        Assert.Equal((1f, true), Group(promo));
        Assert.NotNull(promo.imgPromo512!.Texture);
        var title = promo.txtTitle!.Value;
        // Clearing the finished request makes Ready false until the next game's picture is in.
        // Otherwise the next call would go ahead at once with the old game.
        promo.www = null;
        promo.closePromoGame();
        Assert.False(promo.thisCanv.Enabled);
        Assert.Equal((0f, false), Group(promo));
        return title;
    }

    /// <summary>
    /// With game 2 marked as this app, the counter runs 1, 2, 3, 1, 2, 3, and each 2 is passed over
    /// by another fetch, which leaves 1, 3, 1, 3.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { "Game 1", "Game 2", "Game 3", "Game 1" })]
    [InlineData(new[] { 2 }, new[] { "Game 1", "Game 3", "Game 1", "Game 3" })]
    public void SuccessiveFetchesShowTheGamesInTurnAndNeverThisApp(int[] ownGames, string[] expected)
    {
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3, ownGames));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);

        var shown = expected.Select(_ => ShowAndClose(host, promo)).ToArray();

        Assert.Equal(expected, shown);
        // The log line appears when a fetch lands on this app's own entry, so it must be absent
        // when the feed has none.
        Assert.Equal(ownGames.Length > 0, Log.Contains("name matched intersitial"));
    }

    [Fact]
    public void TheShippedSampleFeedShowsItsGamesInTurnAndSkipsThisApp()
    {
        using var samples = Buildtown.PromoServer.FeedServer.Start(Path.Combine(AppContext.BaseDirectory, "samples"));
        // The promotion host setting is a bare host and port, so the scheme is cut off the
        // server's address.
        var host = FreshHost(samples.Address["http://".Length..]);
        var promo = StartOverlay(host);

        var shown = Enumerable.Range(0, 4).Select(_ => ShowAndClose(host, promo)).ToArray();

        Assert.Equal(new[] { "Crane Master City", "Harbour Truck Rush", "Bridge Builder Deluxe", "Crane Master City" }, shown);
        Assert.True(Log.Contains("name matched intersitial"));
    }

    [Fact]
    public void WithAdvertsSwitchedOffAReadyOverlayIsNotShown()
    {
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);
        Assert.True(host.PumpUntil(() => Ready(promo)));

        // Switched off after the game is ready, so it is the show call that must refuse, not the
        // fetch.
        Platform.Settings.NoAds = true;
        promo.showPlendoAds();

        Assert.False(promo.thisCanv!.Enabled);
        Assert.Equal((0f, false), Group(promo));
        Assert.True(Log.Contains("Cross-promotion not shown: adverts are switched off"));
    }

    [Fact]
    public void AFetchWhoseCounterMeetsNoGameLoadsNothingAndTheNextStartsOver()
    {
        // The feed counts 4 but holds 3 games, so the fourth fetch looks for a game that is not
        // there.
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(4, 3));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);
        for (var i = 0; i < 3; i++) ShowAndClose(host, promo);

        Assert.True(host.PumpUntil(() => CrossPromo.pickGame == 4 && promo.network));
        host.PumpUntil(() => false, 0.2);
        Assert.Null(promo.www);
        promo.closePromoGame();

        Assert.Equal("Game 1", ShowAndClose(host, promo));
    }

    [Fact]
    public void WhenEveryGameIsThisAppTheRefetchingStopsAfterOneRoundOfTheFeed()
    {
        // All three entries are this app. The first fetch and one refetch for each of the three
        // make 4.
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3, 1, 2, 3));
        var host = FreshHost(_site.Host);
        StartOverlay(host);

        host.PumpUntil(() => Log.Lines.Count(l => l == "name matched intersitial") >= 4, 5);
        host.PumpUntil(() => false, 0.3);

        Assert.Equal(4, Log.Lines.Count(l => l == "name matched intersitial"));
        // As many requests as matches means that no picture was asked for.
        Assert.Equal(4, _site.Server.RequestCount);
    }

    [Fact]
    public void AFeedOfThisAppAloneIsFetchedAgainAtGrowingIntervalsAndThenNoMore()
    {
        // A count of 1000 makes a full round far too long to be what ends the refetching, so the
        // limit on own entries in a row has to end it.
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(1000, 40, Enumerable.Range(1, 40).ToArray()));
        var host = FreshHost(_site.Host);
        StartOverlay(host);

        Assert.True(host.PumpUntil(() => Time.RealTime >= 20, 60));
        // Those waits add up to 15 s, and a further wait of at least 8 s puts the seventh request
        // past 20 s.
        Assert.InRange(_site.Server.RequestCount, 2, 6); // at 0 s, at once, and 1, 2, 4 and 8 s after the one before

        // The rest of the row at full speed: a wait for the server then costs game time, so requests can only come later.
        Assert.True(host.RunUntil(() => _site.Server.RequestCount == 1 + OwnEntryGuard.MaximumInRow, 1_000_000));
        // Ten times the longest wait without another request shows that fetching has ended and is
        // not merely backing off.
        host.RunGameSeconds(10 * OwnEntryGuard.LongestBackOffSeconds);
        Assert.Equal(1 + OwnEntryGuard.MaximumInRow, _site.Server.RequestCount);
    }

    [Fact]
    public void AFeedThatRepeatsOneGameCostsOnePictureAndShowsItsLastEntry()
    {
        const int entries = 1000;
        // Every entry has id 1 and so matches the counter. The number after the question mark
        // makes each picture address distinct, which shows whose picture was loaded.
        var games = Enumerable.Range(1, entries).Select(n =>
            $"""<game id="1"><promoText>Entry {n}</promoText><thumbURL>{FeedServer.ServerPlaceholder}{SamplePictures.Folder}game1_icon.png?{n}</thumbURL><Link>https://example.com/{n}</Link></game>""");
        _site.Write(FeedSite.Interstitial, $"""<games><count id="1"/>{string.Concat(games)}</games>""");
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);

        Assert.True(host.PumpUntil(() => Ready(promo)));
        host.PumpUntil(() => false, 0.3);

        Assert.Equal(2, _site.Server.RequestCount); // the feed and one picture
        Assert.EndsWith("?" + entries, promo.www!.Url);
        Assert.Equal("Entry " + entries, promo.txtTitle!.Value);
    }

    [Fact]
    public void ALongTitleIsCutAndShrinksToFitAndTheSamePictureShownAgainKeepsItsTexture()
    {
        // One repeat is 32 characters, so the title is 9,600 long. It is escaped below so that its
        // tags reach the overlay as text and do not become XML elements.
        var title = string.Concat(Enumerable.Repeat("Bridge <size=300>Builder</size> ", 300));
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3).Replace("Game 1", SecurityElement.Escape(title)));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);
        Assert.True(host.PumpUntil(() => Ready(promo)));

        promo.showPlendoAds();
        var shown = promo.imgPromo512!.Texture;
        promo.showPlendoAds();

        Assert.Same(shown, promo.imgPromo512.Texture);
        // The limit includes the three dots of the ending. With rich text off, the size tag is
        // displayed as plain characters and cannot enlarge the title.
        Assert.Equal(PromoFeed.MaximumTitleCharacters, promo.txtTitle!.Value.Length);
        Assert.StartsWith("Bridge <size=300>Builder", promo.txtTitle.Value);
        Assert.EndsWith("...", promo.txtTitle.Value);
        Assert.True(promo.txtTitle.ShrinkToFit);
        Assert.False(promo.txtTitle.RichText);
    }

    [Fact]
    public void TheOverlaySortsAboveEveryCanvasAndClimbsAtEveryFetch()
    {
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3));
        var host = FreshHost(_site.Host);
        // The menu canvas at 500 is made in the same scene, so the overlay's first fetch lifts it
        // to 501 and the explicit one to 502.
        var promo = StartMediator(host, _ => new SceneObject("Menu").AddComponent<Canvas>().SortingOrder = 500).crossPromo!;
        host.Step();

        Assert.Equal(501, promo.thisCanv!.SortingOrder);
        promo.requestPlendoAds();
        Assert.Equal(502, promo.thisCanv.SortingOrder);
    }

    [Fact]
    public void FollowingOpensTheGamesLinkOnlyWhenItIsAWebLink()
    {
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3).Replace(
            "https://play.google.com/store/apps/details?id=com.example.game2", "file:///etc/passwd"));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);
        var opened = (LinkRecorder)Platform.LinkOpener;

        Assert.True(host.PumpUntil(() => Ready(promo)));
        promo.goPromoGame();
        // The title is checked as well because www may still hold game 1's finished request, which
        // would satisfy Ready alone.
        Assert.True(host.PumpUntil(() => Ready(promo) && promo.txtTitle!.Value == "Game 2"));
        promo.goPromoGame();

        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.example.game1" },
            opened.Opened.Select(u => u.AbsoluteUri));
        Assert.Contains(Log.Lines, l => l.Contains("Refused to open link \"file:///etc/passwd\""));
    }

    [Fact]
    public void TheCopiedOverlaysButtonsActOnTheCopy()
    {
        _site.Write(FeedSite.Interstitial, FeedSite.PromotionFeed(3, 3));
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);
        Assert.True(host.PumpUntil(() => Ready(promo)));
        promo.showPlendoAds();

        host.Step();

        // A tap at the button's place on screen, not a method call, proves that the copy's button
        // is wired to the copy's own overlay.
        host.Tap(OverlayButton(promo, "btnClose"));

        Assert.False(promo.thisCanv!.Enabled);
        Assert.Equal((0f, false), Group(promo));
        Assert.True(host.PumpUntil(() => Ready(promo) && promo.txtTitle!.Value == "Game 2"));
        promo.showPlendoAds();
        host.Step();

        host.Tap(OverlayButton(promo, "btnFollow"));

        Assert.False(promo.thisCanv.Enabled);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.game2",
            Assert.Single(((LinkRecorder)Platform.LinkOpener).Opened).AbsoluteUri);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("Exception"));
    }

    [Fact]
    public void AServerErrorIsLoggedAndTheOverlayStaysHidden()
    {
        // No feed is written to the site, so the server answers the request with 404.
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);

        Assert.True(host.PumpUntil(() => Log.Contains("Plendo Interstitial ERROR: ")));
        promo.showPlendoAds();

        Assert.Contains(Log.Lines, l => l.StartsWith("Plendo Interstitial ERROR: HTTP 404"));
        Assert.False(promo.network);
        Assert.False(promo.thisCanv!.Enabled);
    }

    [Fact]
    public void WithNoPromotionHostTheOverlayLogsItsErrorAndStaysHidden()
    {
        var host = FreshHost();
        var promo = StartOverlay(host);
        host.RunFrames(2);

        Assert.Equal("", promo.crossPromoXMLUrlWeb);
        Assert.Contains("Plendo Interstitial ERROR: " + PromoFeed.NoHostError, Log.Lines);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("http://"));
        Assert.False(promo.thisCanv!.Enabled);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        // The system completes connections to a listening socket even though nothing accepts them,
        // so the request is sent and then waits for an answer. Port 0 takes any free port.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var host = FreshHost("127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port);
            // Set before the overlay starts its fetch, and kept far below the 10 s that PumpUntil
            // allows.
            PromoFeed.RequestTimeout = TimeSpan.FromMilliseconds(300);
            StartOverlay(host);

            Assert.True(host.PumpUntil(() => Log.Contains("Plendo Interstitial ERROR: ")));
            Assert.Contains(Log.Lines, l => l.StartsWith("Plendo Interstitial ERROR: timed out"));
        }
        finally
        {
            silent.Stop();
        }
    }

    /// <summary>
    /// In turn: a document cut off before its closing tags, a count that is too large, an id that
    /// is not a number, and a game without a link.
    /// </summary>
    [Theory]
    [InlineData("""<games><count id="3"/><game id="1"><promoText>Game 1</promoText>""")]
    [InlineData("""<games><count id="70000"/><game id="1"><promoText>Game 1</promoText><thumbURL>x</thumbURL><Link>x</Link></game></games>""")]
    [InlineData("""<games><count id="3"/><game id="one"><promoText>Game 1</promoText><thumbURL>x</thumbURL><Link>x</Link></game></games>""")]
    [InlineData("""<games><count id="3"/><game id="1"><promoText>Game 1</promoText><thumbURL>x</thumbURL></game></games>""")]
    public void AMalformedFeedEndsItsProcessingWithoutAnException(string document)
    {
        _site.Write(FeedSite.Interstitial, document);
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);

        Assert.True(host.PumpUntil(() => Log.Contains("rejected")));
        host.Step();

        Assert.False(promo.network);
        Assert.Equal("", promo.txtTitle!.Value);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("Exception"));
    }

    [Fact]
    public void AFeedThatDeclaresAnExternalEntityIsRefusedAndTheEntityNeverFetched()
    {
        // The entity's target really exists on the same server, so resolving it would succeed and
        // show up as leaked text and a second request.
        _site.Write("secret.xml", "<secret>leaked</secret>");
        // The raw string drops the indentation of its closing quotes, which puts the XML
        // declaration at the very start. Space before it would make the document malformed, and
        // the feed would be rejected for the wrong reason.
        _site.Write(FeedSite.Interstitial, $"""
            <?xml version="1.0"?>
            <!DOCTYPE games [<!ENTITY leak SYSTEM "{_site.Server.Address}/plendostudioads/secret.xml">]>
            <games><count id="1"/><game id="1"><promoText>&leak;</promoText><thumbURL>x</thumbURL><Link>x</Link></game></games>
            """);
        var host = FreshHost(_site.Host);
        var promo = StartOverlay(host);

        Assert.True(host.PumpUntil(() => Log.Contains("rejected")));

        Assert.False(promo.network);
        Assert.DoesNotContain("leaked", promo.promoText);
        Assert.Equal(1, _site.Server.RequestCount);
    }
}
