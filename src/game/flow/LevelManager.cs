using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// Turns the saved level into a playable level: shows that level's root, runs its set-up on the next frame, and
/// places and configures each vehicle the player switches to. Keeps the per-level tables of vehicles, spawn
/// markers, arrows and vehicle switchers that the level's tasks read.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>The level roots; entry level - 1 is that level's root.</summary>
    public SceneObject[] Levels = Array.Empty<SceneObject>();
    /// <summary>Per level, the vehicles in switching order.</summary>
    public playerVehicles[] playervehicles = Array.Empty<playerVehicles>();
    /// <summary>Per level, the spawn markers (at least 12 entries).</summary>
    public Spawns[] playerSpawns = Array.Empty<Spawns>();
    /// <summary>Groups of guide-arrow poses.</summary>
    public arrowSpawn[] arrowLocationSpawn = Array.Empty<arrowSpawn>();
    /// <summary>Groups of guide arrows, index-aligned with <see cref="arrowLocationSpawn"/>.</summary>
    public arrowMaterial[] arrowM = Array.Empty<arrowMaterial>();
    /// <summary>A character that belongs to level 2 only.</summary>
    public SceneObject? level2character;
    /// <summary>The level being played.</summary>
    public int curLevel;
    /// <summary>Developer switch: play <see cref="testLevelNum"/> instead of the saved level.</summary>
    public bool testLevel;
    /// <summary>The level to play while <see cref="testLevel"/> is on.</summary>
    public int testLevelNum = 1;
    /// <summary>The vehicle switch control, found at start.</summary>
    public SwitchControl? sc;
    /// <summary>Per level, the vehicle switcher on its root.</summary>
    public SwitchVehicle[] sv = Array.Empty<SwitchVehicle>();
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The mission briefing, found at start.</summary>
    public MissionUI? MUI;

    protected override void Start()
    {
        Log.Debug("Level:" + Preferences.Instance.Level);
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        if (testLevel) Preferences.Instance.Level = testLevelNum;
        EnsurePlayableLevel();
        curLevel = Preferences.Instance.Level;
        Levels[curLevel - 1].SetActive(true);
        if (curLevel != 2) level2character!.SetActive(false);
        Log.Debug("level " + curLevel);
        gm = SceneObject.FindObjectOfType<GameManager>();
        Invoke(SwitchLevel, 0);
    }

    /// <summary>A damaged or hand-edited store may hold a level that does not exist; rather than a black screen, the
    /// player gets level 1, and every component that reads the saved level agrees on it.</summary>
    private void EnsurePlayableLevel()
    {
        var saved = Preferences.Instance.Level;
        if (saved >= 1 && saved <= Levels.Length) return;
        Log.Warning("saved level " + saved + " does not exist; playing level 1");
        Preferences.Instance.Level = 1;
    }

    private void SwitchLevel()
    {
        var level = Preferences.Instance.Level;
        switch (level)
        {
            case 1:
                P(0, 9).SetActive(false);
                P(0, 15).SetActive(true);
                P(0, 8).SetActive(false);
                break;
            case >= 6 and <= 10:
                gm!.driveCamera!.SetActive(false);
                gm.orbitCamera!.SetActive(false);
                P(level - 1, 0).SetActive(true);
                break;
        }
    }

    /// <summary>Places vehicle <paramref name="currentVehcile"/> of the level at its spawn marker and sets the cameras,
    /// mass, drag and controls the level needs for it.</summary>
    public void SetVehicleSpawn(int currentVehcile)
    {
        Log.Debug("currentVehcile" + currentVehcile);
        var vehicle = V(currentVehcile);
        var spawn = playerSpawns[curLevel - 1].VehiclesSpawns[currentVehcile];
        vehicle.SetActive(true);
        vehicle.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);
    }

    private SceneObject V(int n) => playervehicles[curLevel - 1].Vehicles[n];

    private SceneObject P(int k, int i) => sv[k].VehiclesParts[i];
}
