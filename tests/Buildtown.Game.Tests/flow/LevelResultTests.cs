/*
 * Plays a level through LevelFixture, presses the level controller's result and pause methods
 * directly, and checks what they leave in Preferences, the panels, the time scale and the active
 * scene. The unlocked level is set after Play and before the call under test, because
 * LevelComplete compares the played level with it. Most tests run a frame with host.Step before
 * asserting, so that scene loads and panel changes have taken place. Winning and losing exclude
 * each other: whichever comes first decides the level.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class LevelResultTests
{
    /// <summary>
    /// Only the highest unlocked level moves the limit: level 3 with 3 unlocked gives 4, while
    /// replaying level 2 with 4 unlocked keeps 4. Level 10 with 10 unlocked stays at 10, the cap.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 4, 4)]
    [InlineData(9, 9, 10)]
    [InlineData(10, 10, 10)]
    [InlineData(1, 1, 2)]
    public void CompletingTheHighestUnlockedLevelUnlocksTheNextUpToTen(int level, int unlockedBefore, int unlockedAfter)
    {
        var (host, f) = LevelFixture.Play(level);
        Preferences.Instance.LevelUnlock = unlockedBefore;

        f.Gm.LevelComplete();
        host.Step();

        Assert.Equal(unlockedAfter, Preferences.Instance.LevelUnlock);
        Assert.True(f.Gm.pnLevelComplete!.ActiveSelf);
        Assert.True(Log.Contains("Level Complete Fun"));
    }

    [Fact]
    public void ACompletedLevelIgnoresASecondCompletionAndAGameOver()
    {
        var (host, f) = LevelFixture.Play(3);
        Preferences.Instance.LevelUnlock = 3;

        f.Gm.LevelComplete();
        f.Gm.LevelComplete();
        f.Gm.GameOver();
        host.Step();

        Assert.Equal(4, Preferences.Instance.LevelUnlock);
        // The unlock value alone would not reveal a repeat, since completing level 3 with 4
        // already unlocked keeps 4 anyway. The single log line shows that the second call did
        // nothing.
        Assert.Single(Log.Lines, l => l == "Level Complete Fun");
        Assert.False(f.Gm.isOver);
        Assert.False(f.Gm.pngameover!.ActiveSelf);
        Assert.True(f.Gm.pnGamePlay!.ActiveSelf);
    }

    [Fact]
    public void ALostLevelCannotBeWonAfterwards()
    {
        var (host, f) = LevelFixture.Play(3);
        Preferences.Instance.LevelUnlock = 3;

        f.Gm.GameOver();
        f.Gm.LevelComplete();
        host.Step();

        Assert.Equal(3, Preferences.Instance.LevelUnlock);
        Assert.True(f.Gm.pngameover!.ActiveSelf);
        Assert.False(f.Gm.pnGamePlay!.ActiveSelf);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
    }

    [Fact]
    public void EveryControllerStartClearsTheCompletionOfTheLevelBefore()
    {
        var (host, f) = LevelFixture.Play(2);
        f.Gm.LevelComplete();
        // The flag is static, so it outlives the scene and must be cleared by the next
        // controller's start, or the following level could not be won.
        Assert.True(GameManager.non_reapeatLC);

        f.Gm.btn_Replay();
        host.Step();
        SceneManager.Load(LevelFixture.SceneName);
        host.RunFrames(2);

        Assert.False(GameManager.non_reapeatLC);
    }

    [Fact]
    public void TheLastLevelPutsReplayWhereNextWas()
    {
        var (host, f) = LevelFixture.Play(10);

        f.Gm.LevelComplete();
        host.Step();

        Assert.False(f.Gm.nextBtn!.ActiveSelf);
        Assert.Equal(f.Gm.nextBtn.Transform.Position, f.Gm.ReplayBtn!.Transform.Position);
    }

    [Theory]
    [InlineData(6, 7)]
    [InlineData(10, 10)]
    public void NextStoresTheFollowingLevelAndGoesThroughTheLoadingScreen(int level, int levelAfter)
    {
        var (host, f) = LevelFixture.Play(level);
        // Level 10 has no follower, so its saved level stays 10.
        Preferences.Instance.LevelUnlock = 7;

        f.Gm.btn_Next();
        host.Step();

        Assert.Equal(levelAfter, Preferences.Instance.Level);
        Assert.Equal("LoadingScene", SceneManager.ActiveName);
    }

    [Fact]
    public void PauseStopsTimeAndResumeRestartsIt()
    {
        var (host, f) = LevelFixture.Play(2);

        f.Gm.btn_pause();
        host.Step();
        Assert.Equal(0, Time.TimeScale);
        Assert.True(f.Gm.pnPause!.ActiveSelf);
        Assert.False(f.Gm.pnGamePlay!.ActiveSelf);

        // No frame runs before the checks, so resuming has to take effect within the call itself.
        f.Gm.btn_resume();
        Assert.Equal(1, Time.TimeScale);
        Assert.False(f.Gm.pnPause.ActiveSelf);
        Assert.True(f.Gm.pnGamePlay.ActiveSelf);
    }

    [Fact]
    public void MainMenuLeavesTheLevel()
    {
        var (host, f) = LevelFixture.Play(4);
        f.Gm.btn_MainMenu();
        host.Step();
        Assert.Equal("MainMenu", SceneManager.ActiveName);
        Assert.Equal(4, Preferences.Instance.Level);
    }
}
