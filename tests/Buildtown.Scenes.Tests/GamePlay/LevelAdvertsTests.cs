/*
 * Checks which adverts a level's end asks for, with the test network either always filling or
 * never filling. Both tests take the same path from the first scene through the main menu into
 * level 1, then call LevelComplete and read the outcome from the adverts shown and from the log.
 * The fill settings must be in place before the host starts, since the mediator comes up with the
 * first scene and lives on into the level.
 */
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Game.Ads;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The adverts of a level, from the splash's kept-alive mediator through the real "GamePlay" scene.</summary>
public sealed class LevelAdvertsTests
{
    // Starts the game at its first scene, goes on to level 1 once the menu shows, and waits out the level's opening.
    private static GameManager PlayFirstLevel(HeadlessHost host, double fillProbability)
    {
        // Zero latency leaves the fill probability as the only thing that decides an advert's
        // outcome: 1 gives a fill, 0 a failure.
        Platform.Settings.AdLatencySeconds = 0;
        Platform.Settings.AdFillProbability = fillProbability;
        GameScenes.RegisterAll();
        host.Start();
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.MainMenu, 600));
        Preferences.Instance.Level = 1;
        SceneManager.Load(SceneNames.GamePlay);
        // The load is not finished when the call returns, so the GameManager's appearance marks
        // the scene as ready.
        Assert.True(host.RunUntil(() => SceneObject.FindObjectOfType<GameManager>() != null, 300));
        host.RunGameSeconds(4.5f);
        return SceneObject.FindObjectOfType<GameManager>()!;
    }

    /// <summary>
    /// Null means that no interstitial has been shown since the list was last empty; adverts of
    /// other kinds are passed over.
    /// </summary>
    private static ITestAdvert? Interstitial() => TestAdNetwork.Shown.FirstOrDefault(a => a.Kind == AdvertKind.Interstitial);

    [Fact]
    public void TheFirstLevelStartShowsNothingAndTheLevelsEndShowsTheInterstitialOfSequenceTwo()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        var gm = PlayFirstLevel(host, fillProbability: 1);
        Assert.Null(Interstitial());
        // Remembering the count keeps log lines from the menu and the level's start out of the
        // order check below.
        var linesBefore = Log.Lines.Count;

        gm.LevelComplete();
        Assert.True(host.RunUntil(() => Interstitial() != null, 60));

        Assert.Equal("buildtown/google/interstitial", Interstitial()!.AdUnitId);
        Assert.True(gm.pnLevelComplete!.ActiveSelf);
        var afterEnd = Log.Lines.Skip(linesBefore).ToList();
        // Skips to the first line that is exactly "1" and takes that line and its successor, so
        // the network's name must follow immediately; a line logged between them fails the test.
        Assert.Equal(["1", "ADMOBINTERSTITIAL"], afterEnd.SkipWhile(l => l != "1").Take(2));
    }

    [Fact]
    public void WithoutFillTheLevelsEndFallsThroughToTheCrossPromotionWhichHasNothingWithoutAHost()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        var gm = PlayFirstLevel(host, fillProbability: 0);

        gm.LevelComplete();
        // The fail-over's log line is the signal that the whole chain has been tried; one more
        // step runs before the canvas is read.
        Assert.True(host.RunUntil(() => Log.Contains("fail over result False"), 60));
        host.Step();

        Assert.Null(Interstitial());
        Assert.Contains("Failed: ADMOBINTERSTITIAL", Log.Lines);
        Assert.Contains("Plendo Interstitial ERROR: " + PromoFeed.NoHostError, Log.Lines);
        Assert.False(PlendoSdk.Instance!.crossPromo!.thisCanv!.Enabled);
    }
}
