using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;

namespace Buildtown.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>The level is won. Only the first result of a level counts: after a completion or a loss this does nothing.</summary>
    public void LevelComplete()
    {
        if (non_reapeatLC || isOver) return;
        OpenDoors(levelupdoor, firstFill: 1, realTime: false);
        var prefs = Preferences.Instance;
        if (prefs.Level == prefs.LevelUnlock && prefs.LevelUnlock <= 9) prefs.LevelUnlock = prefs.LevelUnlock + 1;
        Log.Debug("Level Complete Fun");
        driveCanvas!.GetComponent<Canvas>()!.Enabled = false;
        pnLevelComplete!.SetActive(true);
        non_reapeatLC = true;
        if (prefs.Level == 10)
        {
            // The last level has no next level: the replay button takes the next button's place.
            nextBtn!.SetActive(false);
            ReplayBtn!.Transform.SetPositionAndRotation(nextBtn.Transform.Position, nextBtn.Transform.Rotation);
        }
        Invoke(LateAdds, 0);
        if (prefs.Level != 1) WinSound();
    }

    /// <summary>The level is lost, unless it has already been won or lost.</summary>
    public void GameOver()
    {
        if (isOver || non_reapeatLC) return;
        OpenDoors(gameoverdoor, firstFill: 1, realTime: false);
        isOver = true;
        pnGamePlay!.SetActive(false);
        pnPause!.SetActive(false);
        driveCanvas!.GetComponent<Canvas>()!.Enabled = false;
        pngameover!.SetActive(true);
        Invoke(LateAdds, 0);
    }

    /// <summary>Pauses the level: the pause panel over a stopped world.</summary>
    public void btn_pause()
    {
        // The pause doors run in real time: the time scale is 0 while they move.
        OpenDoors(pauseDoor, firstFill: 0, realTime: true);
        pnGamePlay!.SetActive(false);
        pnPause!.SetActive(true);
        driveCanvas!.GetComponent<Canvas>()!.Enabled = false;
        // A delayed call of 0 s still runs while the time scale is 0, so the adverts appear over the pause panel.
        Invoke(LateAdds, 0);
        Time.TimeScale = 0;
    }

    /// <summary>Resumes a paused level.</summary>
    public void btn_resume()
    {
        Time.TimeScale = 1;
        pnGamePlay!.SetActive(true);
        pnPause!.SetActive(false);
        driveCanvas!.SetActive(true);
        driveCanvas.GetComponent<Canvas>()!.Enabled = true;
        PlendoSdk.Instance?.HideBanner();
    }

    private void LateAdds()
    {
        var ads = PlendoSdk.Instance;
        ads?.ShowBanner();
        ads?.ShowSequence(2);
    }

    /// <summary>
    /// Opens a result panel's two doors: the first empties over one second while the second is cleared, and the
    /// second then fills over the next. The first door's opening fill is started before its emptying, so the later
    /// emptying is what shows.
    /// </summary>
    private static void OpenDoors(Image[] doors, float firstFill, bool realTime)
    {
        var first = doors[0];
        var second = doors[1];
        first.TweenFillAmount(1, firstFill).SetRealTime(realTime);
        second.TweenFillAmount(0, 0).SetRealTime(realTime);
        first.TweenFillAmount(0, 1).SetEase(Ease.Linear).SetRealTime(realTime)
            .OnComplete(() => second.TweenFillAmount(1, 1).SetEase(Ease.Linear).SetRealTime(realTime));
    }

    /// <summary>Moves on to the next level; on the last level the same level loads again.</summary>
    public void btn_Next()
    {
        var prefs = Preferences.Instance;
        if (prefs.Level < levelManager!.Levels.Length) prefs.Level = prefs.Level + 1;
        SceneManager.Load(SceneNames.LoadingScene);
    }

    /// <summary>Plays the level again.</summary>
    public void btn_Replay() => SceneManager.Load(SceneNames.LoadingScene);

    /// <summary>Leaves the level for the main menu.</summary>
    public void btn_MainMenu() => SceneManager.Load(SceneNames.MainMenu);

    /// <summary>Does nothing.</summary>
    public void btn_moreFun() { }
}
