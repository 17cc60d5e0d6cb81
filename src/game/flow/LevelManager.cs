using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;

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
    /// <summary>The cut-scene handler, found at start.</summary>
    public SceneHandler? SH;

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
        SH = SceneObject.FindObjectOfType<SceneHandler>();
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
                drivebtnOnOff(false);
                SH!.dollanimation();
                P(0, 8).SetActive(false);
                break;
            case 2:
                SH!.level2thirdperson();
                // The opening view turns the driving buttons off, yet the truck must drive from the start.
                drivebtnOnOff(true);
                break;
            case 3:
                SH!.level3scenenormalCrane();
                break;
            case 4:
                gm!.driveCamera!.SetActive(false);
                gm.orbitCamera!.SetActive(true);
                OrbitFrom(P(3, 1), closestDistance: 38);
                towercraneBtnOnOff(true);
                drivebtnOnOff(false);
                break;
            case 5:
                gm!.driveCamera!.SetActive(false);
                gm.orbitCamera!.SetActive(true);
                OrbitFrom(sv[4].vehicles[0], closestDistance: 20);
                gm.towerbtns[0].SetActive(true);
                drivebtnOnOff(false);
                P(4, 0).SetActive(true);
                P(4, 1).SetActive(true);
                break;
            case >= 6 and <= 10:
                gm!.driveCamera!.SetActive(false);
                gm.orbitCamera!.SetActive(false);
                drivebtnOnOff(false);
                P(level - 1, 0).SetActive(true);
                HouseLevelStart(level);
                // The house levels' slab stages are set by the tower crane in the back yard.
                if (level is 9 or 10) towercraneBtnOnOff(true);
                break;
        }
    }

    /// <summary>What the house levels show from their start: the bedroom and the kitchen through their first room
    /// camera; at level 8 the delivery truck, ready to drive with the driving buttons; at level 10 the yard.</summary>
    private void HouseLevelStart(int level)
    {
        if (level is 7 or 8) gm!.cameras[3].SetActive(true);
        if (level == 8)
        {
            var truck = playervehicles[7].Vehicles[0];
            truck.SetActive(true);
            Chase.vehicle = truck.Transform;
            drivebtnOnOff(true);
        }
        if (level == 10) LoaderYardStart();
    }

    /// <summary>Level 10 opens on the work area's camera (the excavator's buttons follow the slabs); the chase camera
    /// already follows the loader, the vehicle the player drives once the loads are in.</summary>
    private void LoaderYardStart()
    {
        gm!.cameras[0].SetActive(true);
        Chase.vehicle = playervehicles[9].Vehicles[0].Transform;
    }

    /// <summary>The tower-crane levels' opening view: the free-look camera orbits <paramref name="target"/> from a fixed angle.</summary>
    private void OrbitFrom(SceneObject target, float closestDistance)
    {
        var orbit = FreeLook;
        orbit.target = target.Transform;
        orbit.closestDistance = closestDistance;
        orbit.maxTilt = 90;
        orbit.currentTilt = 27.63237f;
        orbit.currentLookAngle = 101.264f;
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
        // A vehicle put back at its marker starts there at rest, not with the speed it had where it was left.
        if (vehicle.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        Chase.vehicle = vehicle.Transform;
        var level = Preferences.Instance.Level;
        if (level == 1 && vehicle.Name == "BullDozer")
        {
            vehicle.GetComponent<VehicleController>()!.Enabled = true;
            ShowChaseCamera();
            Chase.vehicle = vehicle.Transform;
            DriveCameraSetting(12, 8, 0);
        }
        if (level == 2)
        {
            Chase.vehicle = vehicle.Transform;
            VehicleWeight(2500, 0.5f, vehicle, 0);
            DriveCameraSetting(18, 10, 0);
        }
        if (level == 3)
        {
            VehicleWeight(7500, 0.1f, vehicle, 0);
            ShowChaseCamera();
            DriveCameraSetting(14, 8, 0);
        }
        if (level == 3 && vehicle.Name == "Moblie Crane New")
        {
            gm!.driveCamera!.SetActive(false);
            FreeLook.target = vehicle.Transform;
            FreeLook.closestDistance = 25;
            gm.CraneControlls.SetAllActive(true);
            drivebtnOnOff(false);
            P(2, 3).SetActive(false);
        }
        if (level is 4 or 5)
        {
            gm!.driveCamera!.SetActive(false);
            gm.orbitCamera!.SetActive(true);
            FreeLook.target = (level == 4 ? P(3, 6) : P(4, 0)).Transform;
            FreeLook.closestDistance = 40;
            FreeLook.maxTilt = 30;
            VehicleWeight(7500, 0.5f, vehicle, 0);
        }
        if (level == 6)
        {
            ShowChaseCamera();
            DriveCameraSetting(14, 8, 0);
            VehicleWeight(7500, 0.5f, vehicle, 0);
        }
        if (level == 7)
        {
            ShowChaseCamera();
            FreeLook.target = playervehicles[6].Vehicles[0].Transform;
            DriveCameraSetting(14, 8, 0);
            VehicleWeight(2500, 0.3f, vehicle, 0);
            vehicle.GetComponent<VehicleController>()!.StartOrStopEngine();
            drivebtnOnOff(true);
        }
        if (level is 8 or 9)
        {
            gm!.driveCamera!.SetActive(false);
            FreeLook.target = vehicle.Transform;
            FreeLook.closestDistance = 25;
        }
        if (level == 10) FreeLook.maxTilt = 40;
    }

    private void ShowChaseCamera()
    {
        gm!.driveCamera!.SetActive(true);
        gm.orbitCamera!.SetActive(false);
    }

    /// <summary>Shows (<paramref name="value"/> true) or hides the driving buttons through their image controls; the
    /// buttons' objects stay active.</summary>
    public void drivebtnOnOff(bool value)
    {
        foreach (var button in gm!.driveBtn) SetImageShown(button, value);
    }

    /// <summary>Shows or hides the mobile crane's buttons.</summary>
    public void craneBtnOnOff(bool value) => gm!.CraneControlls.SetAllActive(value);

    /// <summary>Shows or hides the tower crane's buttons.</summary>
    public void towercraneBtnOnOff(bool value) => gm!.towerbtns.SetAllActive(value);

    /// <summary>Shows or hides the other crane's buttons.</summary>
    public void normalcraneBtnOnOff(bool value) => gm!.normalCranebtn.SetAllActive(value);

    private static void SetImageShown(SceneObject button, bool value)
    {
        // Buttons drawn without an image of their own have nothing to show or hide.
        if (button.GetComponent<Image>() is { } image) image.Enabled = value;
    }

    private VehicleCamera Chase => gm!.driveCamera!.GetComponent<VehicleCamera>()!;

    private FreeLookCamera FreeLook => gm!.orbitCamera!.GetComponent<FreeLookCamera>()!;

    private SceneObject V(int n) => playervehicles[curLevel - 1].Vehicles[n];

    private SceneObject P(int k, int i) => sv[k].VehiclesParts[i];
}
