/*
 * Runs the level controller against two clocks and a test advert network. RunGameSeconds drives
 * what follows game time, while RunSeconds and RunFrames drive what must go on after a pause has
 * set the time scale to 0. Tests about adverts start through PlayWithAds and read the network's
 * list of shown adverts; the others use a plain LevelFixture without a mediator. Fades and doors
 * are sampled halfway and just past their end, which pins both their order and their length.
 */
using Buildtown.Game.Sounds;
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Game.Tests.Flow;

/// <summary>The level controller's screens: the opening fade, the result and pause panels with their doors and
/// adverts, and the win sound.</summary>
public sealed class LevelScreenTests
{
    /// <summary>A level with the ad mediator in it, answering at once and always filling; the banner that the
    /// mediator shows when it starts is hidden again, as the loading screen does.</summary>
    private static (HeadlessHost Host, LevelFixture Fixture) PlayWithAds(int level)
    {
        // Latency and fill are set before the mediator is created, so that its very first requests
        // already answer at once and are filled.
        var result = LevelFixture.Play(level, _ =>
        {
            Platform.Settings.AdLatencySeconds = 0;
            Platform.Settings.AdFillProbability = 1;
            AdsPrefabs.Mediator();
        });
        // Let the mediator's first requests come back.
        result.Host.RunFrames(3);
        PlendoSdk.Instance!.HideBanner();
        return result;
    }

    /// <summary>
    /// Evaluated afresh on each read, so one test can compare before and after. An advert counts
    /// only while it is on screen: hiding the banner has to take it off the Shown list.
    /// </summary>
    private static bool BannerShown => TestAdNetwork.Shown.Any(a => a.Kind == AdvertKind.Banner);

    private static bool InterstitialShown => TestAdNetwork.Shown.Any(a => a.Kind == AdvertKind.Interstitial);

    [Fact]
    public void TheScreenStartsBlackAndClearsAfterThreeSeconds()
    {
        var (host, f) = LevelFixture.Play(2);
        var black = f.Gm.BlackScreen!;
        Assert.Equal(1, black.Alpha);

        var sign = black.Transform.Find(GameManager.PleaseWaitName)!.SceneObject;
        // The samples fall at 2.9, 3.5 and 4.1 game seconds: still fully black, partway through
        // the fade, and finished with the object switched off.
        host.RunGameSeconds(2.9f);
        Assert.Equal(1, black.Alpha);
        Assert.True(black.SceneObject.ActiveSelf);
        Assert.True(sign.ActiveSelf);
        host.RunGameSeconds(0.6f);
        Assert.InRange(black.Alpha, 0.05f, 0.95f);
        // The sign is gone as soon as the fade begins, not left over the briefing.
        Assert.False(sign.ActiveSelf);
        host.RunGameSeconds(0.6f);

        Assert.False(black.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PausingStopsTimeAndShowsTheBannerAndTheLevelEndAdvertOverThePausePanel()
    {
        var (host, f) = PlayWithAds(2);
        Assert.False(BannerShown);
        Assert.False(InterstitialShown);

        f.Gm.btn_pause();
        // Frames are counted here because the pause has stopped game time, so waiting for game
        // seconds would not advance.
        host.RunFrames(3);

        Assert.Equal(0, Time.TimeScale);
        Assert.True(f.Gm.pnPause!.ActiveSelf);
        Assert.False(f.Gm.pnGamePlay!.ActiveSelf);
        Assert.False(f.Gm.driveCanvas!.GetComponent<Canvas>()!.Enabled);
        Assert.True(BannerShown);
        Assert.True(InterstitialShown);
    }

    [Fact]
    public void ResumingRestartsTimeAndHidesTheBannerButLeavesTheAdvert()
    {
        var (host, f) = PlayWithAds(2);
        f.Gm.btn_pause();
        host.RunFrames(3);

        f.Gm.btn_resume();
        host.Step();

        Assert.Equal(1, Time.TimeScale);
        Assert.False(f.Gm.pnPause!.ActiveSelf);
        Assert.True(f.Gm.pnGamePlay!.ActiveSelf);
        Assert.True(f.Gm.driveCanvas!.GetComponent<Canvas>()!.Enabled);
        Assert.False(BannerShown);
        // Only the banner belongs to the pause panel; the interstitial stays up until something
        // else closes it.
        Assert.True(InterstitialShown);
    }

    [Fact]
    public void ThePauseDoorsOpenInRealTimeWhileTheGameStands()
    {
        var (host, f) = LevelFixture.Play(2);
        var (first, second) = (f.Gm.pauseDoor[0], f.Gm.pauseDoor[1]);

        f.Gm.btn_pause();
        // The doors run one after the other, a second each, in real time. At 0.5 s the first is
        // half empty and the second untouched; at 1.5 s the first is gone and the second half
        // full; at 2.1 s the second is full.
        host.RunSeconds(0.5f);
        Assert.InRange(first.FillAmount, 0.4f, 0.6f);
        Assert.Equal(0, second.FillAmount);

        host.RunSeconds(1);
        Assert.Equal(0, first.FillAmount);
        Assert.InRange(second.FillAmount, 0.4f, 0.6f);

        host.RunSeconds(0.6f);
        Assert.Equal(0, first.FillAmount);
        Assert.Equal(1, second.FillAmount);
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultPanelsDoorsOpenOneAfterTheOther(bool won)
    {
        var (host, f) = LevelFixture.Play(2);
        var doors = won ? f.Gm.levelupdoor : f.Gm.gameoverdoor;

        if (won) f.Gm.LevelComplete();
        else f.Gm.GameOver();
        // Just past the first second, door 0 has emptied and door 1 has barely begun, at about
        // 0.05. At 2.1 s door 1 is full, so the two never overlap.
        host.RunGameSeconds(1.05f);
        Assert.Equal(0, doors[0].FillAmount);
        Assert.InRange(doors[1].FillAmount, 0f, 0.1f);

        host.RunGameSeconds(1.05f);
        Assert.Equal(0, doors[0].FillAmount);
        Assert.Equal(1, doors[1].FillAmount);
        Assert.False(f.Gm.driveCanvas!.GetComponent<Canvas>()!.Enabled);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    public void EveryLevelButTheFirstIsWonWithTheWinSound(int level, int winSounds)
    {
        var (host, f) = LevelFixture.Play(level);

        f.Gm.LevelComplete();
        // The repeated call must not start a second sound, which is why levels 2 and 10 expect
        // exactly one. Level 1 expects none.
        f.Gm.LevelComplete();
        host.Step();

        Assert.Equal(winSounds, Audio.Headless.CountStarts(SoundClips.WinFanfare.Name));
    }

    [Fact]
    public void ASoundCutsOffTheOneBefore()
    {
        var (host, f) = LevelFixture.Play(2, edit: l => l.Gm.AttachClip = SoundClips.AttachClunk);

        f.Gm.AttachSound();
        f.Gm.WinSound();
        host.Step();

        // Both sounds share one source, so its clip is the later one, while the audio log keeps
        // both starts in order.
        Assert.Same(SoundClips.WinFanfare, f.Gm.ExClick!.Clip);
        Assert.Equal(new[] { SoundClips.AttachClunk.Name, SoundClips.WinFanfare.Name },
            Audio.Headless.Started.Select(s => s.ClipName));
    }

    [Fact]
    public void CompletingALevelShowsTheBannerAndTheAdvertOneFrameLater()
    {
        var (host, f) = PlayWithAds(3);

        f.Gm.LevelComplete();
        // Straight after the call nothing is shown yet; the adverts follow in the next frames.
        // Unlike a pause, winning leaves the time scale at 1.
        Assert.False(BannerShown);
        host.RunFrames(3);

        Assert.True(BannerShown);
        Assert.True(InterstitialShown);
        Assert.Equal(1, Time.TimeScale);
    }
}
