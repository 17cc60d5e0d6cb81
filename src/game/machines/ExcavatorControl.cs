using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Machines;

/// <summary>
/// A driven excavator: each physics step it moves its four joints (turret about its local Y, boom, arm and bucket
/// about their local Z) by a fixed step within their limits, in the directions <see cref="ExControlls"/> set.
/// Curling the bucket up is its pick and tilting it down its drop; what they do depends on the level: dirt into the
/// hole at level 2, sand and gravel into the mixer at level 6, and at every level the class-wide drop flag that the
/// loader reads.
/// </summary>
public sealed class ExcavatorControl : Component
{
    private const float BodyStep = 0.4f;
    private const float LBowStep = 0.3f;
    private const float ArmStep = 0.3f;
    private const float HandStep = 1f;
    /// <summary>The bucket pours only from this tilt down.</summary>
    private const float DropAngle = -50;
    private const float DropHoldSeconds = 3;

    /// <summary>The turret.</summary>
    public SceneObject? body;
    /// <summary>The boom.</summary>
    public SceneObject? lBow;
    /// <summary>The arm.</summary>
    public SceneObject? arm;
    /// <summary>The bucket.</summary>
    public SceneObject? hand;
    /// <summary>Joint limits in degrees, in the normalised range (-180, 180].</summary>
    public float minBody, maxBody, minLBow, maxLBow, minArm, maxArm, minHand, maxHand;
    /// <summary>Directions of the next step, each -1, 0 or +1; <see cref="ExControlls"/> writes them.</summary>
    public int StateBody, StateLBow, StateArm, StateHand;
    /// <summary>A bucket load of sand.</summary>
    public SceneObject? SandMesh;
    /// <summary>A bucket load of gravel.</summary>
    public SceneObject? gravelMesh;
    /// <summary>The bucket's sand effect; the mixer hides it.</summary>
    public SceneObject? sandEffect;
    /// <summary>The normalised angle of the joint examined last; the drop test reads the bucket's, before its move.</summary>
    public float angle;
    /// <summary>The bucket's pick volume.</summary>
    public ObjectsPicker? ObjectPick;
    /// <summary>Partners found by type.</summary>
    public HoleFill? hf;
    public LevelManager? lm;
    public SandGravelHandler? SG;
    public MixerHoleFillerClass? mh;
    public SwitchVehicle? sv;
    public GameManager? gm;
    /// <summary>The joint-motion sound.</summary>
    public AudioClip? clipCrane;

    private AudioSource? _jointSound;

    /// <summary>One flag for every excavator: the bucket has tipped within the last three seconds.</summary>
    private static bool drop;


    /// <summary>The class-wide drop flag.</summary>
    public static bool getDrop() => drop;

    /// <summary>Sets the class-wide drop flag.</summary>
    public static void setDrop(bool value) => drop = value;

    protected override void Start()
    {
        lm = SceneObject.FindObjectOfType<LevelManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
        drop = false;
        _jointSound = SceneObject.AddComponent<AudioSource>();
        _jointSound.Clip = clipCrane;
        Invoke(LateFind, 2);
    }

    private void LateFind()
    {
        hf = SceneObject.FindObjectOfType<HoleFill>();
        SG = SceneObject.FindObjectOfType<SandGravelHandler>();
        mh = SceneObject.FindObjectOfType<MixerHoleFillerClass>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
    }

    protected override void FixedUpdate()
    {
        if (Step(body, 1, StateBody, minBody, maxBody, BodyStep)) PlayJointSound();
        if (Step(lBow, 2, StateLBow, minLBow, maxLBow, LBowStep)) PlayJointSound();
        if (Step(arm, 2, StateArm, minArm, maxArm, ArmStep)) PlayJointSound();
        StepBucket();
    }

    private void StepBucket()
    {
        var moved = Step(hand, 2, StateHand, minHand, maxHand, HandStep);
        var level = Preferences.Instance.Level;
        if (!LevelPartnersFound(level)) return;
        if (moved && StateHand == -1) Tilted(level);
        if (moved && StateHand == 1) Curled(level);
        if (StateHand != 0) PlayJointSound();
    }

    /// <summary>Moves one joint by <paramref name="step"/> in <paramref name="state"/>'s direction about local axis
    /// <paramref name="axis"/> (1 = Y, 2 = Z), unless it stands at the limit it moves towards.</summary>
    private bool Step(SceneObject? joint, int axis, int state, float min, float max, float step)
    {
        if (joint == null) return false;
        var euler = joint.Transform.LocalEulerAngles;
        var raw = axis == 1 ? euler.Y : euler.Z;
        angle = raw > 180 ? raw - 360 : raw;
        float delta;
        if (state == -1 && angle > min) delta = -step;
        else if (state == 1 && angle < max) delta = step;
        else return false;
        joint.Transform.LocalEulerAngles = axis == 1 ? euler with { Y = raw + delta } : euler with { Z = raw + delta };
        return true;
    }

    /// <summary>The parts a level's bucket action needs; without them the action (and the bucket's sound) waits.</summary>
    private bool LevelPartnersFound(int level) => level switch
    {
        2 => hf != null && ObjectPick != null && lm != null,
        6 => SG != null && mh != null && sv != null,
        _ => true,
    };

    private void Tilted(int level)
    {
        drop = true;
        StartSequence(ClearDropLater());
        if (angle > DropAngle) return;
        Log.Debug("Called");
        if (level == 2) PourDirt();
        else if (level == 6) PourIntoMixer();
    }

    private IEnumerator<Wait> ClearDropLater()
    {
        yield return Wait.Seconds(DropHoldSeconds);
        drop = false;
    }

    private void PourDirt()
    {
        var picker = ObjectPick!;
        if (!hf!.areaFill || picker.exDirt is not { ActiveSelf: true } dirt) return;
        picker.picked = false;
        dirt.SetActive(false);
        StartSequence(LaterSteps.SetActiveAfter(picker.sandParticle, true, 0));
        StartSequence(LaterSteps.SetActiveAfter(picker.sandParticle, false, 1));
        hf.FillSand();
    }

    private void PourIntoMixer()
    {
        var sand = SandGravelHandler.getSandCheck();
        var gravel = SandGravelHandler.getgravelcheck();
        if (sand && !gravel && mh!.getArea()) SandMesh?.SetActive(false);
        if (!sand && gravel && mh!.getArea()) gravelMesh?.SetActive(false);
    }

    private void Curled(int level)
    {
        if (level == 2) ScoopDirt();
        else if (level == 6) ScoopSandOrGravel();
    }

    private void ScoopDirt()
    {
        var picker = ObjectPick!;
        if (!picker.picked) return;
        picker.exDirt?.SetActive(true);
        var marker = lm!.sv[1].VehiclesParts[3].Transform;
        marker.TweenScale(marker.LocalScale.X > 1 ? new Vector3(1.5f) : Vector3.One, 2);
        Log.Debug("Picked");
    }

    private void ScoopSandOrGravel()
    {
        var sand = SandGravelHandler.getSandCheck();
        var gravel = SandGravelHandler.getgravelcheck();
        Log.Debug("EnterEx" + Word(sand));
        Log.Debug("Sand" + Word(sand) + "Gravel" + Word(gravel));
        if (sand && !gravel)
        {
            SandMesh?.SetActive(true);
            sv!.VehiclesParts[4].Transform.TweenLocalMoveY(-0.48f, 1);
        }
        if (!sand && gravel)
        {
            gravelMesh?.SetActive(true);
            sv!.VehiclesParts[5].Transform.TweenLocalMoveY(-0.48f, 1);
        }
    }

    private void PlayJointSound()
    {
        if (_jointSound is { IsPlaying: false }) _jointSound.Play();
    }

    private static string Word(bool value) => value ? "True" : "False";
}
