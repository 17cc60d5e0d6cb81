using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Flow;

/// <summary>
/// Ends the slab-placing levels: counts the level's bridge drop zones two seconds after the start, and once every
/// zone has reported its drop, plays the level's ending and reports the level complete.
/// </summary>
public sealed class MissionAI : Component
{
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>Set only by <see cref="GameOverCheckR"/>.</summary>
    public bool gameOverCheck;
    /// <summary>Drop zones still to report.</summary>
    public int bridgeCount;
    /// <summary>The vehicle switch control, found at start.</summary>
    public SwitchControl? sc;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The active level's vehicle switcher, found at start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The mission briefing, found at start.</summary>
    public MissionUI? MUI;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        Invoke(LateWallCount, 2);
    }

    private void LateWallCount()
    {
        bridgeCount = SceneObject.FindObjectsOfType<BridgeAI>().Length;
        Log.Debug("StartBridgeCountL" + bridgeCount);
    }

    /// <summary>One drop zone has finished its drop; the last one starts the level's ending.</summary>
    public void missionDone()
    {
        bridgeCount--;
        Log.Debug("BridgeCount" + bridgeCount);
        if (bridgeCount > 0) return;
        Log.Debug("BridgeCountL" + bridgeCount);
        var level = Preferences.Instance.Level;
        if (level == 6)
        {
            gm!.CraneControlls.SetAllActive(false);
            StartSequence(delay());
        }
        if (level == 10)
        {
            // The slabs are set: the crane's pads give way to the excavator's, which share their place on screen.
            gm!.towerbtns.SetAllActive(false);
            gm.EXBtnControlls.SetAllActive(true);
        }
        if (level == 3) Invoke(levelcompleteup, 10);
        if (level == 4) Invoke(levelcompleteup, 3);
    }

    private void levelcompleteup() => Invoke(LevelComplete, 3);

    private void LevelComplete() => gm!.LevelComplete();

    /// <summary>The level-6 ending: the finished structure replaces the site and a part swings through three poses.</summary>
    private IEnumerator<Wait> delay()
    {
        yield return Wait.Seconds(4);
        P(0).SetActive(false);
        P(1).SetActive(true);
        yield return Wait.Seconds(4);
        var part = P(3).Transform;
        part.TweenLocalRotate(new Vector3(0, 63.183f, 0), 2);
        part.TweenLocalMove(new Vector3(-22.54f, 10.95f, -8.5f), 2).OnComplete(() =>
        {
            part.TweenLocalRotate(new Vector3(0, 126, 0), 2);
            part.TweenLocalMove(new Vector3(-21.66f, 10.95f, 16.79f), 2).OnComplete(() =>
            {
                part.TweenLocalRotate(new Vector3(0, 90, 0), 2);
                part.TweenLocalMove(new Vector3(-24.2f, 10.95f, 2.7f), 2).OnComplete(() => Invoke(LevelComplete, 2));
            });
        });
    }

    private SceneObject P(int i) => sv!.VehiclesParts[i];

    public void level10()
    {
        P(2).SetActive(true);
        P(3).SetActive(true);
        P(4).SetActive(false);
        lm!.playervehicles[9].Vehicles[0].SetActive(false);
        Invoke(levelcompleteup, 63);
    }

    public void LateSWitchVehicle()
    {
        gm!.driveCamera!.SetActive(true);
        gm.orbitCamera!.SetActive(false);
        sv!.Level4();
    }

    public void LateMission() => MUI!.btnOpenBriefing();

    public void GameOverCheckR(bool value) => gameOverCheck = value;
}
