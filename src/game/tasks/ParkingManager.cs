using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A parking bay: its triggers report which of them a vehicle occupies, and once triggers 1 and 2 both are, the
/// vehicle counts as parked. Parking freezes the level's vehicle and paints the bay green; on level 1 it starts the
/// hole-filling cut-scene, on level 2 it completes the level 2 s later.
/// </summary>
public sealed class ParkingManager : Component
{
    /// <summary>A parking is being handled.</summary>
    public static bool inProcess;
    /// <summary>Unused.</summary>
    public static bool twoParking;

    /// <summary>Triggers 2, 3, 4 and 1 occupied, in that order.</summary>
    public bool t1, t2, t3, t0;
    /// <summary>Unused.</summary>
    public bool tFront, tBack;
    /// <summary>Partners found at start.</summary>
    public GameManager? gm;
    public LevelManager? lm;
    public SwitchControl? sc;
    public SceneHandler? SH;
    /// <summary>Partners found 2 s after start.</summary>
    public SwitchVehicle? sv;
    public MissionUI? MUI;
    public BridgeAI? BI;
    /// <summary>The level number, taken at start.</summary>
    public int level;
    /// <summary>Unused.</summary>
    public int number = 1;

    protected override void Start()
    {
        inProcess = false;
        twoParking = false;
        gm = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        SH = SceneObject.FindObjectOfType<SceneHandler>();
        level = Preferences.Instance.Level;
        Invoke(lateget, 2);
    }

    private void lateget()
    {
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        BI = SceneObject.FindObjectOfType<BridgeAI>();
    }

    /// <summary>
    /// The vehicle whose parking counts on this level: the mixer truck on level 1, the excavator on level 2. Elsewhere
    /// any vehicle does, and null is returned.
    /// </summary>
    public SceneObject? CreditedVehicle => level switch
    {
        1 => lm!.sv[0].vehicles[0],
        2 => lm!.sv[1].vehicles[1],
        _ => null,
    };

    /// <summary>Sets the occupancy flag of trigger <paramref name="tNum"/> (1 to 4); other numbers set nothing.</summary>
    public void SetOccupied(int tNum, bool value)
    {
        switch (tNum)
        {
            case 1: t0 = value; break;
            case 2: t1 = value; break;
            case 3: t2 = value; break;
            case 4: t3 = value; break;
        }
    }

    protected override void Update()
    {
        if (inProcess || !t0 || !t1) return;
        inProcess = true;
        if (level == 1)
        {
            Log.Debug("reach");
            Freeze(lm!.sv[0].vehicles[0]);
            SH!.Scene2FillholeLevel1();
        }
        if (level == 2)
        {
            Log.Debug("reach");
            Freeze(lm!.sv[1].vehicles[1]);
            StartSequence(LateLevelComplete());
        }
        var bay = SceneObject.GetComponent<MeshRenderer>();
        gm!.ParkRenderer = bay;
        if (bay?.Material is { } paint) paint.Color = new Color(0, 1, 0, 1);
    }

    private IEnumerator<Wait> LateLevelComplete()
    {
        yield return Wait.Seconds(2);
        gm!.LevelComplete();
        inProcess = false;
    }

    private static void Freeze(SceneObject vehicle)
    {
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>Opens the briefing on its current page; nothing calls it.</summary>
    public void LateOPenBrief() => MUI!.btnOpenBriefing();
}
