using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Packages.Rope;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A drop zone of the slab-placing tasks. A slab tagged "PlacingBody" that enters is taken over at once: the zone
/// settles it, builds the stage's visible result by flying its pieces into their finished poses (one after another,
/// or as a stream of copies of a brick), points the camera, arms the next stage, frees the hook and reports one drop
/// to the mission goals. Each zone serves one stage of its level, given by <see cref="pickCount"/>.
/// </summary>
public sealed partial class BridgeAI : Component
{
    /// <summary>The tag of the slabs a zone takes.</summary>
    public const string SlabTag = AttachOnCollision_QR2.LoadTag;
    /// <summary>The tag of a slab once placed: the hook no longer takes it.</summary>
    public const string PlacedTag = "Un";
    /// <summary>Where every brick copy starts, in the brick pallet's space.</summary>
    public static readonly Vector3 BrickStart = new(-1.059998f, -0.24f, -13.1f);

    /// <summary>Target poses: entry i gives the world rotation, world position and local scale piece i ends with.</summary>
    public SceneObject[] picks = Array.Empty<SceneObject>();
    /// <summary>The pieces, index-aligned with <see cref="picks"/>.</summary>
    public SceneObject[] placing = Array.Empty<SceneObject>();
    /// <summary>The level controller, found at start.</summary>
    public GameManager? GM;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The hook whose picked flag a drop clears.</summary>
    public AttachOnCollision_QR2? AC;
    /// <summary>The switch control, found two seconds after start.</summary>
    public SwitchControl? sc;
    /// <summary>The active level's switcher, found two seconds after start: it holds the stage objects.</summary>
    public SwitchVehicle? sv;
    /// <summary>The mission briefing, found two seconds after start.</summary>
    public MissionUI? MUI;
    /// <summary>Set by the notifications, cleared by a drop.</summary>
    public bool dropping;
    /// <summary>Connect and disconnect sounds.</summary>
    public AudioClip? clipConnected, clipDisconnected;
    /// <summary>The new parent of the dropped slab at level 6.</summary>
    public SceneObject? Parking;
    /// <summary>The stage this zone serves: 1, 2 or 3.</summary>
    public int pickCount = 1;
    /// <summary>The value of the shared piece counter at which a place chain stops.</summary>
    public int limit;
    /// <summary>The brick copied by the level-4 flights, stored hidden.</summary>
    public SceneObject? Template;
    /// <summary>Wait before the next copy's flight; grows by <see cref="add"/> after each copy.</summary>
    public float delay;
    /// <summary>Stagger between successive copies, seconds.</summary>
    public float add = 0.1f;
    /// <summary>The slab that entered last.</summary>
    public SceneObject? placingBody;
    /// <summary>Unused.</summary>
    public Rope? LR;
    /// <summary>Unused.</summary>
    public bool consumed;
    /// <summary>Unused.</summary>
    public Collider? otherObj;
    /// <summary>Unused.</summary>
    public SceneObject? btnDropPart;

    /// <summary>The shared piece counter: the next piece of a running place chain, and the count compared with
    /// <see cref="limit"/>.</summary>
    public static int animationCount;
    /// <summary>While true, the place operations do nothing.</summary>
    public static bool stop;

    private AudioSource? _connectSound, _disconnectSound;
    private bool _dropped;

    /// <summary>Clears the shared piece counter and stop flag; the level controller does it once per level start, so
    /// that a zone shown in the middle of a level does not wipe the progress of the stages before it.</summary>
    public static void ResetCounters()
    {
        animationCount = 0;
        stop = false;
    }

    protected override void Start()
    {
        _connectSound = MachineSounds.AddSource(SceneObject, clipConnected);
        _disconnectSound = MachineSounds.AddSource(SceneObject, clipDisconnected);
        GM = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        Invoke(Lateget, 2);
    }

    private void Lateget()
    {
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        sv = SceneObject.FindObjectOfType<SwitchVehicle>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var slab = other.SceneObject;
        Log.Debug("EnterDrop" + slab.Name);
        if (slab.Tag != SlabTag) return;
        var controller = SceneObject.FindObjectOfType<GameManager>()!;
        controller.hangedBridge = SceneObject;
        placingBody = slab;
        controller.DropBtn!.SetActive(true);
        var fill = controller.DropFilledImage!;
        fill.TweenFillAmount(0, 0);
        fill.TweenFillAmount(1, 1).OnComplete(() => controller.DropBtn.SetActive(false));
        btnDrop();
    }

    /// <summary>
    /// The drop: settles the slab, runs the stage's steps, frees the hook and reports the drop. Run on the slab's
    /// entry and again by the drop button; a zone drops once, so a later press for it does nothing (it would report
    /// the zone twice and free the hook that may already hold the next slab).
    /// </summary>
    public void btnDrop()
    {
        if (_dropped || placingBody == null) return;
        _dropped = true;
        Log.Debug("Drop");
        var slab = placingBody;
        var angles = Transform.EulerAngles;
        var position = Transform.Position;
        // The hook let go of the slab: it stays where it was set, no longer following the hook.
        slab.Transform.SetParent(null);
        var level = Preferences.Instance.Level;
        if (level is not (3 or 4))
        {
            slab.Transform.TweenRotate(angles, 2);
            slab.Transform.TweenMove(position, 2);
        }
        slab.Tag = PlacedTag;
        // A stage step that fails (a missing stage object) must not keep the hook held or the zone unreported,
        // or the level could never end.
        try
        {
            StageSteps(level);
        }
        catch (Exception e)
        {
            Log.Exception(e, "stage steps of drop zone " + Name);
        }
        SceneObject.Destroy(GetComponent<Rigidbody>());
        SceneObject.Destroy(GetComponent<BoxCollider>());
        SceneObject.Destroy(slab.GetComponent<BoxCollider>());
        dropping = false;
        AC!.SetPicked(false);
        SceneObject.FindObjectOfType<MissionAI>()?.missionDone();
        Log.Debug("MissionDone");
        if (level == 6) Level6Step(slab);
        GM!.PlaceSound();
    }

    private void Level6Step(SceneObject slab)
    {
        slab.Transform.SetParent(Parking!.Transform);
        if (slab.Name == "Plates")
        {
            StartSequence(level6animation(0, 4, 1));
            OpenStage(1);
        }
        else
        {
            StartSequence(level6animation(4, 8, 1));
            HidePickMark(1);
        }
    }

    /// <summary>Notification: the slab connected.</summary>
    public void bridgeConnected()
    {
        dropping = false;
        Log.Debug("Connected");
        _connectSound.PlayUnlessPlaying();
    }

    /// <summary>Notification: the slab came loose.</summary>
    public void bridgeDisconnected()
    {
        dropping = true;
        Log.Debug("disconnected");
        _disconnectSound.PlayUnlessPlaying();
    }

    /// <summary>Notification: the slab is placed.</summary>
    public void bridgePlacedSuccessfuly()
    {
        dropping = false;
        Log.Debug("placed");
    }
}
