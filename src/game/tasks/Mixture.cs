using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The concrete mixer of level 6: its hopper is raised (which hands the site to the excavator) and lowered again,
/// and, once the hopper has both loads, mixing shakes the drum and raises the concrete slab in its mould until the
/// level is complete.
/// </summary>
public sealed class Mixture : Component
{
    private const float LeverDeflection = 0.9f;

    /// <summary>Declared; nothing reads it.</summary>
    public float speed = 10;
    /// <summary>The drum that shakes while mixing.</summary>
    public SceneObject? mixture;
    /// <summary>The movable part, raised to 90 degrees about its local X axis and lowered to 0.</summary>
    public SceneObject? mixterPart;
    /// <summary>Declared; nothing reads it.</summary>
    public bool moveRight;
    /// <summary>Mixing has been started.</summary>
    public bool rotate;
    /// <summary>Set when mixing starts, cleared by a later <see cref="Rotate"/>.</summary>
    public bool allow;
    /// <summary>Partners found two seconds after start.</summary>
    public SwitchVehicle? sv;
    public LevelManager? lm;
    public GameManager? gm;
    public MixerHoleFillerClass? MC;
    public MissionUI? MUI;
    /// <summary>The pouring effect.</summary>
    public SceneObject? MixerParticle;

    /// <summary>The lever's direction the frame before, so that a held lever acts once per push.</summary>
    private int _lever;

    protected override void Start() => Invoke(LateGet, 2);

    private void LateGet()
    {
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
        MC = SceneObject.FindObjectOfType<MixerHoleFillerClass>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
    }

    protected override void Update()
    {
        var value = Input.GetAxis("MiserUp&Down");
        var lever = value > LeverDeflection ? 1 : value < -LeverDeflection ? -1 : 0;
        if (lever != _lever && lever == 1) Raise();
        if (lever != _lever && lever == -1) Lower();
        _lever = lever;
    }

    /// <summary>The raise button.</summary>
    public void MixerUp()
    {
        Raise();
        gm?.LiftPlaySound();
    }

    /// <summary>The lower button.</summary>
    public void MixerDown()
    {
        Lower();
        gm?.LiftPlaySound();
    }

    private void Raise()
    {
        mixterPart!.Transform.TweenLocalRotate(new Vector3(90, 0, 0), 2);
        // Once the hopper has both loads the mixer has the controls; raising it again must not hand them back to
        // the excavator, which is gone by then.
        if (Preferences.Instance.Level != 6 || gm == null || MC is { SpeacialCheck: true }) return;
        gm.mixerBtns[0].SetActive(false);
        Invoke(Level6Switching, 2);
        gm.orbitCamera!.GetComponent<FreeLookCamera>()!.closestDistance = 20;
        lm!.drivebtnOnOff(true);
        MUI!.ShowPage(1);
    }

    private void Lower()
    {
        mixterPart!.Transform.TweenLocalRotate(Vector3.Zero, 2);
        if (MC is not { SpeacialCheck: true }) return;
        sv!.VehiclesParts[0].SetActive(false);
        sv.VehiclesParts[1].SetActive(true);
        MUI!.ShowPage(3);
    }

    /// <summary>The mix button: the first press starts mixing, which completes the level eight seconds later; later
    /// presses only turn the drum part. Mixing waits for the hopper to have both loads.</summary>
    public void Rotate()
    {
        if (MC is not { SpeacialCheck: true }) return;
        if (rotate)
        {
            allow = false;
            SetDrumPart(new Vector3(0, -90, 180));
            return;
        }
        rotate = true;
        allow = true;
        mixture!.Transform.TweenPunchRotation(new Vector3(10, 0, 0), 0.1f, 10, 1).SetLoops(-1);
        SetDrumPart(new Vector3(-180, -90, 180));
        Invoke(Level6LatePlateUp, 5);
        MixerParticle?.SetActive(true);
        StartSequence(LaterSteps.SetActiveAfter(MixerParticle, false, 3));
        sv!.VehiclesParts[8].Transform.TweenLocalMoveY(0.68f, 2);
        lm!.playervehicles[5].Vehicles[1].GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
    }

    private void SetDrumPart(Vector3 euler) => gm!.MixerRotatePart!.Transform.TweenLocalRotate(euler, 0).SetLoops(-1);

    private void Level6Switching()
    {
        var vehicles = lm!.playervehicles[5].Vehicles;
        gm!.orbitCamera!.GetComponent<FreeLookCamera>()!.target = vehicles[0].Transform;
        vehicles[1].GetComponent<VehicleController>()!.Enabled = false;
        lm.drivebtnOnOff(true);
        gm.EXBtnControlls.SetAllActive(true);
    }

    private void Level6LatePlateUp()
    {
        sv!.VehiclesParts[8].Transform.TweenLocalMoveY(1.55f, 2);
        sv.VehiclesParts[6].SetActive(false);
        sv.VehiclesParts[2].SetActive(false);
        Invoke(LateLevelCOmpleteUp, 3);
    }

    private void LateLevelCOmpleteUp() => gm!.LevelComplete();
}
