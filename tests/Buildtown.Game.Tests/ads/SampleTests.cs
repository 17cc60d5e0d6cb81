/*
 * Clicks through the demonstration screen next to a running mediator. The screen is assembled by
 * hand while the mediator is set up, then two clicks are checked through its texts, its done
 * panel, the log and the analytics records.
 */
using Buildtown.Engine;
using Buildtown.Game.Ads;
using Buildtown.Engine.UI;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class SampleTests
{
    [Fact]
    public void TheDemonstrationScreenCountsClicksShowsSequenceZeroAndRecordsEvents()
    {
        var host = FreshHost();
        Sample? sample = null;
        // The mediator passed in is ignored; the callback serves only to build the screen in the
        // same scene.
        StartMediator(host, _ =>
        {
            var screen = new SceneObject("Sample");
            sample = screen.AddComponent<Sample>();
            sample.text = new SceneObject("text", screen.Transform).AddComponent<Text>();
            sample.txtRewarded = new SceneObject("txtRewarded", screen.Transform).AddComponent<Text>();
            sample.pnDone = new SceneObject("pnDone", screen.Transform);
            // Hidden at first, so finding it active later shows that a click opened it.
            sample.pnDone.SetActive(false);
        });
        // Lets the adverts requested at start arrive before the first click asks for one.
        host.Step();

        sample!.ButtonClick();
        sample.ButtonClick();

        // The text counts from zero: two clicks end at 1, while the analytics events include
        // "Level : 2".
        Assert.Equal(" Button Clicked 1", sample.text!.Value);
        Assert.True(sample.pnDone!.ActiveSelf);
        Assert.Contains("ADMOBINTERSTITIAL", Log.Lines);
        var events = Engine.Packages.Analytics.Analytics.Records;
        Assert.Contains(events, r => r.Contains("\"event\":\"Main Menu\""));
        Assert.Contains(events, r => r.Contains("\"event\":\"Level : 2\""));
        Assert.Equal("0", sample.txtRewarded!.Value);
        sample.resetDone();
        Assert.False(sample.pnDone.ActiveSelf);
    }
}
