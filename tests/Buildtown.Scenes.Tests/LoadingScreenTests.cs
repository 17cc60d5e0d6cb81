/*
 * Checks how the loading screen follows a level's background build, fills its bar and hands over
 * to the level, and how adverts change on the way. Each test registers its own small scene under
 * the level's name before starting, so it decides when the build is done. Two clocks are involved:
 * the build runs on a worker in real time and is awaited with bounded spins, while polls and bar
 * move only as the host runs frames.
 */
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

public sealed class LoadingScreenTests
{
    private const string Level = "GamePlay";

    [Fact]
    public void ALoadReadyAtItsPollFillsTheBarOverThreeSecondsAndThenShowsTheLevel()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();
        SceneManager.Register(Level, _ => new SceneObject("level root"));
        host.Start(SceneNames.LoadingScene);
        var loading = SceneObject.FindObjectOfType<LoadingScene>()!;
        // The build runs on a worker; wait for it (bounded) so that the next poll finds it ready.
        Assert.True(SpinWait.SpinUntil(() => loading.async!.Progress >= 0.9f, TimeSpan.FromSeconds(10)));

        // Timing starts once the bar has passed 0.05, about 0.15 of its three seconds. Some 2.85
        // seconds then remain, which is why the lower bound below is 2.8 and not 3.
        Assert.True(host.RunUntil(() => loading.progressImage.FillAmount > 0.05f, 40));
        var started = Time.GameTime;
        Assert.True(host.RunUntil(() => loading.progressImage.FillAmount >= 1f, 400));
        Assert.InRange(Time.GameTime - started, 2.8, 3.05);
        Assert.True(loading.blackScr.SceneObject.ActiveSelf);
        // A full bar brings up the black screen with the loading scene still active; the level
        // takes over one step later.
        Assert.Equal(SceneNames.LoadingScene, SceneManager.ActiveName);

        host.Step();
        Assert.Equal(Level, SceneManager.ActiveName);
        Assert.NotNull(SceneObject.Find("level root"));
    }

    [Fact]
    public void ALoadNotYetReadyIsPolledEveryHalfSecondWithTheBarAtItsProgress()
    {
        var host = FreshRun.Start();
        host.WaitsForBackgroundBuilds = false; // the builder is held while the frames run
        using var data = new TempDataDirectory();
        using var release = new ManualResetEventSlim();
        GameScenes.RegisterAll();
        SceneManager.Register(Level, scene =>
        {
            // The builder's 0.5 reads as 0.45 on the bar, since building accounts for the first
            // 0.9 of the load's progress.
            scene.ReportProgress(0.5f);
            // The wait is bounded so that a failed assertion cannot leave the worker blocked for
            // good.
            release.Wait(TimeSpan.FromSeconds(20));
        });
        Time.TimeScale = 0f; // left over from a paused level
        host.Start(SceneNames.LoadingScene);
        var loading = SceneObject.FindObjectOfType<LoadingScene>()!;
        // The loading screen must restore the time scale itself; at zero its polls and bar would
        // stand still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(SpinWait.SpinUntil(() => loading.async!.Progress > 0.4f, TimeSpan.FromSeconds(10)));

        host.RunGameSeconds(0.6f);
        Assert.Equal(0.45f, loading.progressImage.FillAmount, 3);
        // Many polls later the bar has not moved, so it follows the load and not the time passed.
        host.RunGameSeconds(5f);
        Assert.Equal(0.45f, loading.progressImage.FillAmount, 3);
        Assert.False(loading.blackScr.SceneObject.ActiveSelf);

        release.Set();
        Assert.True(SpinWait.SpinUntil(() => loading.async!.Progress >= 0.9f, TimeSpan.FromSeconds(10)));
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == Level, 300));
    }

    [Fact]
    public void TheMenuShowsTheBannerAndTheLoadingScreenSwapsItForTheNativeAdvert()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();
        SceneManager.Register(Level, _ => new SceneObject("level root"));
        // No scene is named, so the run has to reach the main menu by itself before the banner is
        // looked for.
        host.Start();

        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.MainMenu && Showing(AdvertKind.Banner), 600));
        SceneManager.Load(SceneNames.LoadingScene);

        Assert.True(host.RunUntil(() => !Showing(AdvertKind.Banner) && Showing(AdvertKind.NativeExpress), 300));
    }

    private static bool Showing(AdvertKind kind) => TestAdNetwork.Shown.Any(advert => advert.Kind == kind);
}
