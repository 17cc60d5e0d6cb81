using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Flow;

/// <summary>
/// The hub of a level: owns its screens, the black fade screen, the two camera rigs and the machines' control
/// groups; the level's tasks report to it when the level is won or lost, and it runs the result screens, raises
/// the unlocked level and offers next level, replay and main menu.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The level-complete panel.</summary>
    public SceneObject? pnLevelComplete;
    /// <summary>The game-play panel: on-screen controls and the pause button.</summary>
    public SceneObject? pnGamePlay;
    /// <summary>An unused game-over panel; the one shown is <see cref="pngameover"/>.</summary>
    public SceneObject? pnGameOver;
    /// <summary>The pause panel.</summary>
    public SceneObject? pnPause;
    /// <summary>Unused.</summary>
    public SceneObject? nextButton;
    /// <summary>Unused.</summary>
    public SceneObject? pnPleaseWait;
    /// <summary>The crane's drop button.</summary>
    public SceneObject? DropBtn;
    /// <summary>The crane's attach button.</summary>
    public SceneObject? AttachBtn;
    /// <summary>The game-over panel.</summary>
    public SceneObject? pngameover;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? levelManager;
    /// <summary>The driving package's chase camera.</summary>
    public SceneObject? driveCamera;
    /// <summary>The free-look camera rig with its wall-clip guard.</summary>
    public SceneObject? orbitCamera;
    /// <summary>The bridge slab currently in a drop zone.</summary>
    public SceneObject? hangedBridge;
    /// <summary>The rotating drum of the mixer.</summary>
    public SceneObject? MixerRotatePart;
    /// <summary>The tower crane's hook.</summary>
    public SceneObject? Hook;
    /// <summary>Unused.</summary>
    public SceneObject? RopeStart;
    /// <summary>The excavator's control buttons.</summary>
    public SceneObject[] EXBtnControlls = Array.Empty<SceneObject>();
    /// <summary>The mobile crane's control buttons.</summary>
    public SceneObject[] CraneControlls = Array.Empty<SceneObject>();
    /// <summary>The on-screen driving buttons, shown and hidden through their image controls.</summary>
    public SceneObject[] driveBtn = Array.Empty<SceneObject>();
    /// <summary>The mixer's control buttons.</summary>
    public SceneObject[] mixerBtns = Array.Empty<SceneObject>();
    /// <summary>The tower crane's control buttons.</summary>
    public SceneObject[] towerbtns = Array.Empty<SceneObject>();
    /// <summary>The other crane's control buttons.</summary>
    public SceneObject[] normalCranebtn = Array.Empty<SceneObject>();
    /// <summary>Unused.</summary>
    public bool isCompleted;
    /// <summary>Holder of the driving controls; its canvas shows and hides them all at once.</summary>
    public SceneObject? driveCanvas;
    /// <summary>Whether the level has been lost.</summary>
    public bool isOver;
    /// <summary>An object of the lift task.</summary>
    public SceneObject? lift;
    /// <summary>The level copied from saved progress on waking.</summary>
    public int level;
    /// <summary>Set to 0 four seconds after start.</summary>
    public int bricount;
    /// <summary>The number of drop zones found four seconds after start.</summary>
    public int briLimit;
    /// <summary>Every drop zone of the level, found four seconds after start.</summary>
    public BridgeAI[] bi = Array.Empty<BridgeAI>();
    /// <summary>The crane hook's attach component, found four seconds after start; none when the level has no hook.</summary>
    public AttachOnCollision_QR2? A;
    /// <summary>Unused.</summary>
    public string[] DialogText = Array.Empty<string>();
    /// <summary>Unused.</summary>
    public bool active;
    /// <summary>The mission texts: entry level - 1 holds that level's briefing pages.</summary>
    public Dialogs[] DText = Array.Empty<Dialogs>();
    /// <summary>The lines of the opening dialogue, in order.</summary>
    public string[] ConversionDialogs = Array.Empty<string>();
    /// <summary>The first speaker's speech bubble.</summary>
    public SceneObject? ConversionDialog1;
    /// <summary>The second speaker's speech bubble.</summary>
    public SceneObject? ConversionDialog2;
    /// <summary>The dialogue's skip button.</summary>
    public SceneObject? skip;
    /// <summary>The fill ring of the drop button: the time left to drop.</summary>
    public Image? DropFilledImage;
    /// <summary>The fill ring of the attach button: the time left to attach.</summary>
    public Image? AttachFilledImage;
    /// <summary>Unused.</summary>
    public Slider? LevelCompleteSlider;
    /// <summary>Unused.</summary>
    public Slider? PausedSlider;
    /// <summary>The text inside the first speaker's bubble.</summary>
    public Text? ConversionText1;
    /// <summary>The text inside the second speaker's bubble.</summary>
    public Text? ConversionText2;
    /// <summary>Final plaza object faded in by the loader task.</summary>
    public SceneObject? finalPlaza1;
    /// <summary>Final plaza object faded in by the loader task.</summary>
    public SceneObject? finalPlazaFade;
    /// <summary>Unused.</summary>
    public SceneObject? finalPlaza2;
    /// <summary>Plaza build stage 1.</summary>
    public SceneObject? plaza1;
    /// <summary>Plaza build stage 2.</summary>
    public SceneObject? plaza2;
    /// <summary>Plaza build stage 3.</summary>
    public SceneObject? plaza3;
    /// <summary>The camera of the plaza fly-over.</summary>
    public SceneObject? plazaCamera;
    /// <summary>The full-screen black image of the fades; its child "_pwait" is a please-wait sign.</summary>
    public Image? BlackScreen;
    /// <summary>The parking marker's renderer, kept here by the parking task.</summary>
    public MeshRenderer? ParkRenderer;
    /// <summary>Unused.</summary>
    public SceneObject? HandActivate;
    /// <summary>A dialogue object hidden by the loader task.</summary>
    public SceneObject? Dialog;
    /// <summary>Unused.</summary>
    public int FinalLevelNumber;
    /// <summary>The next-level button of the level-complete panel.</summary>
    public SceneObject? nextBtn;
    /// <summary>The replay button of the level-complete panel.</summary>
    public SceneObject? ReplayBtn;
    /// <summary>The excavator's working sound.</summary>
    public AudioClip? ExcevatorSoundClip;
    /// <summary>The lift's sound.</summary>
    public AudioClip? LiftSoundClip;
    /// <summary>The crane's slewing sound.</summary>
    public AudioClip? CraneTurnSoundClip;
    /// <summary>The hook catching a load.</summary>
    public AudioClip? AttachClip;
    /// <summary>A load set down in place.</summary>
    public AudioClip? PlaceSoundClip;
    /// <summary>The level won.</summary>
    public AudioClip? WinningSoundClip;
    /// <summary>The controller's sound source, made at start; plays every clip above.</summary>
    public AudioSource? ExClick;
    /// <summary>Set to false at start.</summary>
    public bool camerabool;
    /// <summary>The interior levels' fixed cameras: 0-2 for level 10, 3-5 for levels 7 and 8.</summary>
    public SceneObject[] cameras = Array.Empty<SceneObject>();
    /// <summary>Unused.</summary>
    public SceneObject[] allowChangeCamera = Array.Empty<SceneObject>();
    /// <summary>A position marker read by the planting task.</summary>
    public SceneObject? v3;
    /// <summary>The sun.</summary>
    public SceneObject? directionallight;
    /// <summary>The two door images of the pause panel, opened through their fill amounts.</summary>
    public Image[] pauseDoor = Array.Empty<Image>();
    /// <summary>The two door images of the level-complete panel.</summary>
    public Image[] levelupdoor = Array.Empty<Image>();
    /// <summary>The two door images of the game-over panel.</summary>
    public Image[] gameoverdoor = Array.Empty<Image>();
    /// <summary>The number of dialogue lines typed so far.</summary>
    public int TextNumber;

    /// <summary>The name of the please-wait sign inside <see cref="BlackScreen"/>.</summary>
    public const string PleaseWaitName = "_pwait";

    /// <summary>Game seconds from the start of a level to the start of its opening fade.</summary>
    private const float OpeningFadeDelay = 3;

    /// <summary>True once the level has been completed; cleared at every start of a controller.</summary>
    public static bool non_reapeatLC;

    protected override void Awake()
    {
        level = Preferences.Instance.Level;
        if (level is >= 7 and <= 10) directionallight!.SetActive(false);
        BlackScreen!.TweenAlpha(1, 0);
        var ads = PlendoSdk.Instance;
        ads?.HideNative();
        ads?.ShowSequence(1);
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        BlackScreen!.TweenAlpha(0, 1).SetDelay(OpeningFadeDelay).OnComplete(HideBlackScreen);
        // The sign would stand out over the briefing while the black fades away beneath it.
        Invoke(HidePleaseWait, OpeningFadeDelay);
        camerabool = false;
        EnableFreeLookCamera();
        Preferences.Instance.BriCount = 0;
        BridgeAI.ResetCounters();
        if (Preferences.Instance.Level == 3)
        {
            CraneControlls.SetAllActive(false);
            foreach (var button in driveBtn) button.GetComponent<Image>()!.Enabled = true;
            driveCamera!.SetActive(true);
        }
        Invoke(LateGet, 4);
        non_reapeatLC = false;
        levelManager = SceneObject.FindObjectOfType<LevelManager>();
        Preferences.Instance.PickCount = 0;
        ExClick = SceneObject.AddComponent<AudioSource>();
    }

    /// <summary>Hides the black screen once the opening fade has ended.</summary>
    private void HideBlackScreen() => BlackScreen!.SceneObject.SetActive(false);

    private void HidePleaseWait() => BlackScreen!.Transform.Find(PleaseWaitName)?.SceneObject.SetActive(false);

    private void LateGet()
    {
        bi = SceneObject.FindObjectsOfType<BridgeAI>();
        A = SceneObject.FindObjectOfType<AttachOnCollision_QR2>();
        bricount = 0;
        briLimit = bi.Length;
    }

    /// <summary>Does nothing.</summary>
    public static void stopDialog() { }

    /// <summary>Puts the hook and its direct children on layer 13, whenever the rope is wound.</summary>
    public void LateRopeLayerSet()
    {
        Hook!.Layer = 13;
        foreach (var child in Hook.Transform.Children) child.SceneObject.Layer = 13;
    }

    /// <summary>Tells the slab in the drop zone to drop; nothing happens when no zone holds it.</summary>
    public void BtnDrop() => hangedBridge?.SendMessage("btnDrop");

    /// <summary>Asks the hook found four seconds after start to attach the load it remembers.</summary>
    public void BtnAttach() => A?.attach();

    /// <summary>Plays the excavator's sound.</summary>
    public void ExcevatorPlaySound() => Play(ExcevatorSoundClip);

    /// <summary>Plays the lift's sound.</summary>
    public void LiftPlaySound() => Play(LiftSoundClip);

    /// <summary>Plays the crane's slewing sound.</summary>
    public void CraneTurnSound() => Play(CraneTurnSoundClip);

    /// <summary>Plays the sound of the hook catching a load.</summary>
    public void AttachSound() => Play(AttachClip);

    /// <summary>Plays the sound of a load set in place.</summary>
    public void PlaceSound() => Play(PlaceSoundClip);

    /// <summary>Plays the win sound.</summary>
    public void WinSound() => Play(WinningSoundClip);

    /// <summary>Plays <paramref name="clip"/> from its start on the controller's source, cutting off what was playing.</summary>
    private void Play(AudioClip? clip)
    {
        ExClick!.Clip = clip;
        ExClick.Play();
    }
}
