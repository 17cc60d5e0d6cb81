using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Machines;

/// <summary>
/// The loader's bucket volume in the last level: it counts the two "Pick" loads the excavator drops into it, then
/// puts the excavator away and hands the loader to the player, who drives it to the plaza and tips it there; the
/// plaza's closing scene and its decoration follow, and the decoration completes the level.
/// </summary>
public sealed class LoaderScript : Component
{
    /// <summary>The tag of the loads.</summary>
    public const string LoadTag = "Pick";
    /// <summary>The name of the excavator's bucket.</summary>
    public const string BucketName = "Hand";
    /// <summary>The level's entry in the level set-up's tables.</summary>
    private const int LevelIndex = 9;

    /// <summary>Distinct loads received while the excavator was dropping; class-wide, 0 at start.</summary>
    public static int count;

    /// <summary>The front end's first moving part, carrying <see cref="loadersecondPart"/>.</summary>
    public SceneObject? loaderUpPart;
    /// <summary>The front end's second moving part.</summary>
    public SceneObject? loadersecondPart;
    /// <summary>The bucket's pouring effect.</summary>
    public SceneObject? particle;
    /// <summary>The plaza, where the tip starts the closing scene.</summary>
    public SceneObject? plaza;
    /// <summary>How near the plaza's centre the loader must stand for the tip to count, metres along the ground.</summary>
    public float plazaReach = 20;
    /// <summary>The excavator, found 2 s after start.</summary>
    public ExcavatorControl? ex;
    /// <summary>The level's vehicle switcher, found 2 s after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The briefing, found 2 s after start.</summary>
    public MissionUI? MUI;

    private readonly HashSet<SceneObject> _received = new();
    private bool _handedOver;
    private bool _finaleStarted;

    protected override void Start()
    {
        count = 0;
        gm = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        Invoke(lateget, 2);
    }

    private void lateget()
    {
        ex = SceneObject.FindObjectOfType<ExcavatorControl>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
    }

    protected override void OnTriggerEnter(Collider other) => Receive(other.SceneObject);

    protected override void OnTriggerStay(Collider other)
    {
        // A load that landed while the bucket was not yet tilted counts as soon as the tilt starts.
        Receive(other.SceneObject);
        if (other.SceneObject.Name != BucketName || sv == null) return;
        sv.VehiclesParts[10].SetActive(false);
        sv.VehiclesParts[11].SetActive(true);
    }

    /// <summary>Counts a load once, however often it enters, and only while the excavator drops.</summary>
    private void Receive(SceneObject load)
    {
        if (load.Tag != LoadTag || !ExcavatorControl.getDrop() || !_received.Add(load)) return;
        Log.Debug("PIck" + (ExcavatorControl.getDrop() ? "True" : "False"));
        count++;
        Log.Debug("Count" + count);
        if (count != 2) return;
        Invoke(Level10AfterPicks, 2);
        var body = Loader()?.GetComponent<Rigidbody>();
        if (body != null) body.Constraints = RigidbodyConstraints.None;
    }

    private SceneObject? Loader() => lm!.playervehicles[LevelIndex].Vehicles[0];

    private void Level10AfterPicks()
    {
        Log.Debug("Change");
        ExcavatorControl.setDrop(false);
        var arrows = lm!.arrowM[3].arrows;
        var targets = lm.arrowLocationSpawn[3].arrows;
        for (var k = 0; k < arrows.Length; k++)
            arrows[k].Transform.SetPositionAndRotation(targets[k].Transform.Position, targets[k].Transform.Rotation);
        gm!.driveCamera!.SetActive(true);
        gm.orbitCamera?.SetActive(false);
        lm.playervehicles[LevelIndex].Vehicles[1].SetActive(false);
        var parts = sv!.VehiclesParts;
        parts[2].SetActive(true);
        parts[5].SetActive(false);
        parts[6].SetActive(false);
        parts[7].SetActive(true);
        parts[9].SetActive(false);
        var loader = Loader()!;
        if (loader.GetComponent<VehicleController>() is { } driving) driving.Enabled = true;
        var chase = gm.driveCamera.GetComponent<VehicleCamera>()!;
        // The chase camera must follow the loader: only the followed vehicle answers the driving controls.
        chase.vehicle = loader.Transform;
        chase.distance = 15;
        chase.height = 10;
        parts[10].SetActive(false);
        parts[11].SetActive(false);
        parts[13].SetActive(true);
        if (loader.GetComponent<Rigidbody>() is { } body) body.Drag = 0.5f;
        foreach (var control in gm.EXBtnControlls) control.SetActive(false);
        lm.drivebtnOnOff(true);
        _handedOver = true;
        MUI!.ShowPage(1);
    }

    /// <summary>Tips the bucket. Once the loader has been handed over and stands at the plaza, the first tip also
    /// starts the closing scene 3 s later; later tips only tip.</summary>
    public void LoaderUp()
    {
        loaderUpPart?.Transform.TweenLocalRotate(new Vector3(0, 90, -47.92f), 1);
        loadersecondPart?.Transform.TweenLocalRotate(new Vector3(0, 0, 90), 1);
        particle?.SetActive(true);
        if (_finaleStarted || !_handedOver || !AtPlaza()) return;
        _finaleStarted = true;
        Invoke(FinalPlaza, 3);
        sv?.VehiclesParts[3].SetActive(false);
        gm?.orbitCamera?.SetActive(false);
    }

    private bool AtPlaza()
    {
        if (plaza == null) return true;
        var offset = Loader()!.Transform.Position - plaza.Transform.Position;
        return new Vector2(offset.X, offset.Z).Length() <= plazaReach;
    }

    /// <summary>Lowers the bucket again; a closing scene already started goes on.</summary>
    public void LoaderDown()
    {
        loaderUpPart?.Transform.TweenLocalRotate(new Vector3(0, 90, 0), 1);
        loadersecondPart?.Transform.TweenLocalRotate(Vector3.Zero, 1);
    }

    private void FinalPlaza()
    {
        MUI?.ShowPage(3);
        gm!.Dialog?.SetActive(false);
        sv!.VehiclesParts[14].SetActive(false);
        gm.plaza1!.SetActive(true);
        gm.finalPlaza1!.SetActive(true);
        gm.plazaCamera!.SetActive(true);
        var camera = gm.plazaCamera.Transform;
        camera.TweenLocalRotate(new Vector3(14.108f, 180, 0), 2);
        camera.TweenLocalMove(new Vector3(5.8f, 17, 50.2f), 2).OnComplete(() => sv.VehiclesParts[15].SetActive(true));
        sv.VehiclesParts[16].SetActive(false);
        Log.Debug("Fade");
    }

    /// <summary>Fades the plaza through its decorated stages, sweeps the plaza camera round it and completes the level
    /// 3 s after the last move.</summary>
    public void Decorate()
    {
        sv!.VehiclesParts[15].SetActive(false);
        Fade(gm!.finalPlazaFade!, 0.5f, 3).OnComplete(() =>
        {
            gm.plaza1!.SetActive(false);
            gm.plaza2!.SetActive(true);
            Fade(gm.finalPlaza1!, 0.5f, 1).OnComplete(() =>
            {
                gm.plaza2.SetActive(false);
                gm.plaza3!.SetActive(true);
                Fade(gm.finalPlaza1!, 1, 3).OnComplete(() => Sweep(0));
            });
        });
    }

    /// <summary>The plaza camera's sweep: four moves, each from where the last ended.</summary>
    private static readonly (Vector3 Position, Vector3 Rotation)[] SweepPoses =
    {
        (new Vector3(34.1f, 16.6f, 37.2f), new Vector3(14.108f, 219.88f, 0)),
        (new Vector3(5.8f, 17, 50.2f), new Vector3(14.108f, 180, 0)),
        (new Vector3(-25.4f, 15.5f, 35.2f), new Vector3(14.108f, 145.992f, 0)),
        (new Vector3(5.8f, 17, 50.2f), new Vector3(14.108f, 180, 0)),
    };

    private void Sweep(int step)
    {
        var camera = gm!.plazaCamera!.Transform;
        var (position, rotation) = SweepPoses[step];
        camera.TweenLocalMove(position, 2);
        camera.TweenLocalRotate(rotation, 2).OnComplete(() =>
        {
            if (step + 1 < SweepPoses.Length) Sweep(step + 1);
            else Invoke(LateLevelComplete, 3);
        });
    }

    private static Tween Fade(SceneObject target, float alpha, float duration) =>
        target.GetComponent<MeshRenderer>()!.Material!.TweenAlpha(alpha, duration);

    private void LateLevelComplete() => gm!.LevelComplete();
}
