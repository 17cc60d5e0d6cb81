using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A volume at the plaza's entrance that frames the chase camera close behind the vehicle. The test levels 11 and 12
/// add a heavier car and a ride on the plaza's lift.
/// </summary>
public sealed class PlazaCameraView : Component
{
    /// <summary>Partners found at start.</summary>
    public GameManager? gm;
    public LevelManager? lm;
    public SwitchControl? sc;
    /// <summary>The active level's switcher, found 2 s after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The lift platform, the car shown while it moves, the blocking volume and the camera of the ride.</summary>
    public SceneObject? Lift2, FakeCar, FakeBlocker, liftCamera;

    private const float CloseDistance = 8, CloseHeight = 2;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        Invoke(LateGet, 2);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    protected override void OnTriggerEnter(Collider other)
    {
        var level = Preferences.Instance.Level;
        if (level == 12)
        {
            Invoke(LateLevel12, 2);
            sv!.VehiclesParts[3].SetActive(false);
            return;
        }
        FrameClose();
        if (level == 11 && lm!.playervehicles[10].Vehicles[0].GetComponent<Rigidbody>() is { } body) body.Mass = 1500;
    }

    private void LateLevel12()
    {
        FakeBlocker!.SetActive(true);
        FakeCar!.SetActive(true);
        liftCamera!.SetActive(true);
        var car = lm!.playervehicles[11].Vehicles[0];
        car.SetActive(false);
        sv!.VehiclesParts[5].SetActive(false);
        Lift2!.Transform.TweenLocalMoveY(10.31f, 5).OnComplete(() =>
        {
            FakeCar.SetActive(false);
            car.SetActive(true);
            var spawn = lm.playerSpawns[11].VehiclesSpawns[1].Transform;
            car.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);
            Log.Debug("camera " + gm!.driveCamera!.Name);
            gm.driveCamera.SetActive(true);
            gm.orbitCamera!.SetActive(false);
            FrameClose();
            FakeCar.SetActive(false);
            liftCamera.SetActive(false);
            sv.VehiclesParts[3].SetActive(false);
            sv.VehiclesParts[6].SetActive(false);
            Log.Debug("camera " + gm.driveCamera.Name);
        });
    }

    private void FrameClose()
    {
        var chase = gm!.driveCamera!.GetComponent<VehicleCamera>()!;
        chase.distance = CloseDistance;
        chase.height = CloseHeight;
    }
}
