/*
 * Checks the switch that reads an ads-settings feed and decides whether adverts are on for this
 * app. Each test writes a feed to a local server, or leaves the host out or unreachable, starts
 * the switch in a scene and pumps the host until the log shows an outcome. The log also reveals
 * which entries were read and in what order. The last two tests cover a second copy arriving with
 * a later scene.
 */
using Buildtown.Engine;
using Buildtown.Game.Ads;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class PlendoServerAdsTests : IDisposable
{
    /// <summary>
    /// The bundle id the switch looks for in the feed. Entries with another id count as not found.
    /// </summary>
    private const string ThisApp = "com.buildtown.game";
    private readonly FeedSite _site = new();

    public void Dispose() => _site.Dispose();

    /// <summary>
    /// Builds the switch inside a scene and starts the host there. The builder has run by the time
    /// Start returns, so the local is set. A second switch needs another scene name, which is why
    /// the name is a parameter.
    /// </summary>
    private static PlendoServerAds StartSwitch(HeadlessHost host, string scene = "First")
    {
        PlendoServerAds? adsSwitch = null;
        SceneManager.Register(scene, _ => adsSwitch = new SceneObject("PlendoServerAds").AddComponent<PlendoServerAds>());
        host.Start(scene);
        return adsSwitch!;
    }

    /// <summary>
    /// Waits for a final log line, be it a match, an error or a rejected feed, so a failing case
    /// ends early instead of running out the wait. It then makes sure the server really received a
    /// request.
    /// </summary>
    private bool Settled(HeadlessHost host) =>
        host.PumpUntil(() => Log.Contains("Bundle Identifier matched") || Log.Contains("ERROR") || Log.Contains("rejected")) &&
        host.PumpUntil(() => _site.Server.RequestCount >= 1);

    /// <summary>
    /// The comparison is exact, so other letter case or a leading space leaves adverts on. The text
    /// itself is kept unchanged in adsValue.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("False", true)]
    [InlineData("FALSE", true)]
    [InlineData(" false", true)]
    [InlineData("true", true)]
    public void OnlyTheExactTextFalseTurnsAdvertsOff(string adsEnabled, bool expected)
    {
        // The neighbours both say "false", so taking the wrong entry would turn adverts off in the
        // cases that expect them on.
        _site.Write(FeedSite.Settings, FeedSite.SettingsFeed(3, (1, "com.example.one", "false"), (2, ThisApp, adsEnabled),
            (3, "com.example.three", "false")));
        var host = FreshHost(_site.Host);
        var adsSwitch = StartSwitch(host);

        Assert.True(Settled(host));

        Assert.Equal(expected, adsSwitch.adsEnabling);
        Assert.Equal(adsEnabled, adsSwitch.adsValue);
        // Entry 1 does not match, so the default of true is set for the time being. Entry 2
        // matches and ends the search, which is why no "id : 3" appears.
        Assert.Equal(new[] { "id : 1", "finding next game id", "game not found so enablind default ads true", "id : 2",
            "Bundle Identifier matched" }, Log.Lines.Where(l => !l.StartsWith("Warning")));
    }

    /// <summary>
    /// The count is 2 but the feed has three entries. After the second one the counter stays at 2
    /// instead of returning to 1, so the third entry, also with id 2, is still read. It names this
    /// app and says "false", so adverts end up off.
    /// </summary>
    [Fact]
    public void TheCounterDoesNotWrapSoALaterEntryIsComparedWithTheCount()
    {
        _site.Write(FeedSite.Settings, FeedSite.SettingsFeed(2, (1, "com.example.one", "true"), (2, "com.example.two", "true"),
            (2, ThisApp, "false")));
        var host = FreshHost(_site.Host);
        var adsSwitch = StartSwitch(host);

        Assert.True(Settled(host));

        Assert.False(adsSwitch.adsEnabling);
        Assert.Equal(new[] { "id : 1", "id : 2", "id : 2" }, Log.Lines.Where(l => l.StartsWith("id : ")));
    }

    [Fact]
    public void AnAppMissingFromTheFeedEndsWithAdvertsOnAndAFailedFetchLeavesTheSwitchOff()
    {
        _site.Write(FeedSite.Settings, FeedSite.SettingsFeed(2, (1, "com.example.one", "false"), (2, "com.example.two", "false")));
        var host = FreshHost(_site.Host);
        var listed = StartSwitch(host);
        // Each of the two foreign entries logs one "not found" line, so two lines mean the whole
        // feed was read. Adverts are on although both entries say "false".
        Assert.True(host.PumpUntil(() => Log.Lines.Count(l => l.StartsWith("game not found")) == 2));
        Assert.True(listed.adsEnabling);

        // A loopback port where no server is expected to listen, so the fetch fails without
        // leaving the machine. The default of true is set only while entries are read, so the
        // switch keeps its starting value of off.
        host = FreshHost("127.0.0.1:1");
        var unreachable = StartSwitch(host);
        Assert.True(host.PumpUntil(() => Log.Contains("Plendo icon ERROR: ")));
        Assert.False(unreachable.adsEnabling);
    }

    /// <summary>
    /// FreshHost without an argument sets no promotion host. The exact comparison of the log shows
    /// that the error is the single line written, and the switch stays off.
    /// </summary>
    [Fact]
    public void WithNoPromotionHostTheSwitchSaysSoRequestsNothingAndStaysOff()
    {
        var host = FreshHost();
        var adsSwitch = StartSwitch(host);
        host.RunFrames(2);

        Assert.Equal(new[] { "Plendo icon ERROR: " + PromoFeed.NoHostError }, Log.Lines);
        Assert.False(adsSwitch.adsEnabling);
    }

    [Fact]
    public void ALaterCopyNeverStartsASecondFeedRequest()
    {
        var host = FreshHost();
        StartSwitch(host);
        StartSwitch(host, "Second");
        host.RunFrames(2);

        // Without a promotion host the feed routine says so as it starts, so each start leaves one line.
        Assert.Equal(["Plendo icon ERROR: " + PromoFeed.NoHostError], Log.Lines);
    }

    [Fact]
    public void ALaterCopyDestroysItselfAndTheFirstSurvivesTheLoad()
    {
        var host = FreshHost(_site.Host);
        var first = StartSwitch(host);
        // Loading another scene would normally remove the first object, so finding it alive shows
        // that it persists across loads.
        var second = StartSwitch(host, "Second");
        // The copy is checked after a step, once its destruction has taken effect.
        host.Step();

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(first, PlendoServerAds.Instance);
    }
}
