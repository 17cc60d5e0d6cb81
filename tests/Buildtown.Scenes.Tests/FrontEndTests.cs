/*
 * Plays the splash and the main menu on a headless host and checks timing, saved counts, the exit
 * door and the notice shown when saving fails. Each test starts fresh, opens a temporary data
 * directory, registers the scenes and only then starts the host or loads a scene. Steps and clicks
 * drive the game, and results are read from the scene, Preferences and the Store. The data
 * directory is disposed when the test ends, so saved values do not pass from one test to the next.
 */
using Buildtown.Engine;
using Buildtown.Game.Ads;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

public sealed class FrontEndTests
{
    [Fact]
    public void TheSplashShowsForThreeSecondsThenTheMenuStartsWithTheMediatorAndKeepAwakeAlive()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();

        host.Start();
        // Stops 0.1 s short of the three seconds to show that the splash is still up; the small
        // limit below then leaves little room for it to run late.
        host.RunGameSeconds(2.9f);
        Assert.Equal(SceneNames.Splash, SceneManager.ActiveName);
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.MainMenu, 20));
        host.Step();

        Assert.NotNull(PlendoSdk.Instance);
        Assert.Single(SceneObject.FindObjectsOfType<StayAwake>());
        Assert.Equal(ScreenSleepTimeout.NeverSleep, Platform.ScreenSleepTimeout);
        // The first menu start already brings the count to 2, which is why the loop in the next
        // test begins at 2.
        Assert.Equal(2, Store.GetInt("rateUs"));
        Assert.Equal(1, Store.GetInt("level"));
    }

    [Fact]
    public void EveryStartOfTheMenuCountsOneMoreOpeningAndUndoesAPause()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();

        for (var opening = 2; opening <= 4; opening++)
        {
            // The pause is set anew before each load, so every pass shows that the menu start
            // itself puts the time scale back to 1.
            Time.TimeScale = 0f;
            SceneManager.Load(SceneNames.MainMenu);
            host.RunFrames(2);
            Assert.Equal(opening, Preferences.Instance.RateUs);
            Assert.Equal(1f, Time.TimeScale);
        }
        // The count must read 4 after the restart: kept from before, and not raised, since no menu
        // has started since.
        data.Restart();
        Assert.Equal(4, Preferences.Instance.RateUs);
    }

    [Fact]
    public void ExitingTwiceStartsTheDoorAgainFromClosed()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);
        var menu = SceneObject.FindObjectOfType<MainMenuUI>()!;

        player.Click("Exit");
        Assert.True(menu.exit_Panel.ActiveSelf);
        host.RunGameSeconds(1f); // 0.5 s wait, then half of the door's second
        // Half of the door's second leaves its fill near 0.5, and the range allows for the frames
        // the click takes. door1 is still 0 because it begins only after door.
        Assert.InRange(menu.door.FillAmount, 0.35f, 0.65f);
        Assert.Equal(0f, menu.door1.FillAmount);

        player.Click("no");
        Assert.True(menu.MainMenu.ActiveSelf);
        player.Click("Exit");
        // The first closing was left half way, so a door that carried on from there would read
        // about 0.5 here instead of 1.
        Assert.Equal(1f, menu.door.FillAmount, 2);
        host.RunGameSeconds(3f);
        Assert.Equal(0f, menu.door.FillAmount);
        Assert.Equal(1f, menu.door1.FillAmount);
    }

    [Fact]
    public void WhenProgressCannotBeSavedTheMenuSaysWhyOnceAndThePlayerPlaysOn()
    {
        var host = FreshRun.Start();
        using var data = new TempDataDirectory();
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var menu = SceneObject.FindObjectOfType<MainMenuUI>()!;
        Assert.False(menu.saveNotice_Panel.ActiveSelf);

        // A folder where the store file should be: nothing can be saved in this run.
        host = FreshRun.Start();
        // The store is closed and opened again on another folder before the host starts, because
        // the menu reports the failure as it starts.
        Store.Close();
        var storeFile = Path.Combine(data.Path, "blocked", "prefs.db");
        // Creating a directory at the path of the store file makes that path impossible to open as
        // a file. Store.Open takes the folder above it.
        Directory.CreateDirectory(storeFile);
        Store.Open(Path.GetDirectoryName(storeFile)!);
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);
        // Looked up again because the earlier menu belongs to the run before the second fresh
        // start.
        menu = SceneObject.FindObjectOfType<MainMenuUI>()!;

        Assert.True(menu.saveNotice_Panel.ActiveSelf);
        Assert.Contains(storeFile + " could not be opened", menu.txtSaveNotice.Value);
        Assert.True(Log.Contains("Warning: Progress cannot be saved: " + storeFile));
        player.Click("ok");
        Assert.False(menu.saveNotice_Panel.ActiveSelf);
        // The count still goes up within this run although nothing can be saved.
        Assert.Equal(2, Preferences.Instance.RateUs);

        // A second menu start in the same run counts on to 3 but must not show the notice again.
        SceneManager.Load(SceneNames.MainMenu);
        host.RunFrames(2);
        Assert.False(SceneObject.FindObjectOfType<MainMenuUI>()!.saveNotice_Panel.ActiveSelf);
        Assert.Equal(3, Preferences.Instance.RateUs);
    }
}
