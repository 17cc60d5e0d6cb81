using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The concrete mixer's hopper at level 6: the excavator's bucket ("Hand") empties a load of sand or gravel into
/// it; once both are in, the controls pass from the excavator to the mixer.
/// </summary>
public sealed class MixerHoleFillerClass : Component
{
    /// <summary>The bucket is inside the hopper's volume.</summary>
    public bool area;
    /// <summary>Kept by accessors that nothing calls.</summary>
    public bool signal;
    public int count;
    /// <summary>Sand delivered; gravel delivered.</summary>
    public bool sandC, conC;
    /// <summary>Partners found at start.</summary>
    public LevelManager? lm;
    public SwitchControl? sc;
    public GameManager? gm;
    public SandGravelHandler? SG;
    /// <summary>Partners found two seconds after start.</summary>
    public ExcavatorControl? ex;
    public SwitchVehicle? sv;
    public MissionUI? MUI;
    /// <summary>The indicators that ask for sand and for gravel.</summary>
    public SceneObject? sandAnimation, gravelAnimation;
    /// <summary>Both loads are in and the mixer has the controls.</summary>
    public bool SpeacialCheck;

    protected override void Start()
    {
        lm = SceneObject.FindObjectOfType<LevelManager>();
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        gm = SceneObject.FindObjectOfType<GameManager>();
        SG = SceneObject.FindObjectOfType<SandGravelHandler>();
        Invoke(LateGet, 2);
    }

    private void LateGet()
    {
        ex = SceneObject.FindObjectOfType<ExcavatorControl>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
    }

    public bool getArea() => area;

    public void setSignal(bool value) => signal = value;

    public bool getSignal() => signal;

    public void setCount() => count += 1;

    public int getCount() => count;

    /// <summary>Switches to the next vehicle twice.</summary>
    public void Swtichcar()
    {
        sc!.SwitchVehicle();
        sc.SwitchVehicle();
    }

    protected override void OnTriggerExit(Collider other)
    {
        Log.Debug("Exxitenter:");
        area = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("Eenter:" + other.Tag);
        if (other.Name != "Hand") return;
        area = true;
        if (ex == null) return;
        var sand = ex.SandMesh is { ActiveSelf: true };
        var gravel = ex.gravelMesh is { ActiveSelf: true };
        if (sand && !gravel)
        {
            sandC = true;
            Log.Debug("Sand true");
        }
        if (gravel && !sand)
        {
            conC = true;
            Log.Debug("gravel true");
        }
        if (sand)
        {
            ex.sandEffect?.SetActive(false);
            ex.SandMesh!.SetActive(false);
            FlashCloseUp();
            Log.Debug("Sand Done");
            sandAnimation?.SetActive(false);
            SandGravelHandler.setSandCheck(false);
            sandC = true;
        }
        if (gravel)
        {
            ex.gravelMesh!.SetActive(false);
            ex.sandEffect?.SetActive(false);
            Log.Debug("gravel Done Done");
            gravelAnimation?.SetActive(false);
            SandGravelHandler.setgravelcheck(false);
            FlashCloseUp();
            conC = true;
        }
        else if (!conC) return;
        if (!sandC) return;
        HandOverToMixer();
    }

    /// <summary>The hopper's close-up for three seconds.</summary>
    private void FlashCloseUp()
    {
        var closeUp = sv!.VehiclesParts[3];
        closeUp.SetActive(true);
        StartSequence(LaterSteps.SetActiveAfter(closeUp, false, 3));
    }

    private void HandOverToMixer()
    {
        var parts = sv!.VehiclesParts;
        var excavator = lm!.playervehicles[5].Vehicles[0];
        gm!.mixerBtns[0].SetActive(true);
        parts[12].SetActive(false);
        parts[13].SetActive(true);
        parts[10].SetActive(false);
        parts[11].SetActive(false);
        TakeControlsFromExcavator();
        parts[9].SetActive(false);
        parts[7].SetActive(true);
        parts[8].SetActive(true);
        parts[6].SetActive(true);
        StartSequence(LaterSteps.SetActiveAfter(excavator, false, 2));
        MUI!.ShowPage(2);
        lm.LateFreeCamaraSet(excavator, 2);
        TakeControlsFromExcavator();
    }

    private void TakeControlsFromExcavator()
    {
        gm!.EXBtnControlls.SetAllActive(false);
        gm.mixerBtns[0].SetActive(true);
        SpeacialCheck = true;
        lm!.drivebtnOnOff(false);
    }
}
