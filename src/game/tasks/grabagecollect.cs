using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The garbage truck's bin volume at level 2: each garbage piece (named "1" to "7") it meets flies in two hops into
/// the bin and on to the resting slot of its name. After 20 pieces the player is sent to the trash can; meeting
/// it tips the heap into the can and starts the hand-over to the excavator.
/// </summary>
public sealed class grabagecollect : Component
{
    private const int PiecesToCollect = 20;
    private static readonly Vector3 FirstHop = new(-0.088f, 1.474f, 1.729f);
    private static readonly Vector3 SecondHop = new(0.069f, 1.474f, 0.105f);
    private static readonly Vector3 CanMouth = new(-0.05000065f, 0.011f, 0.775f);

    /// <summary>The resting slots: entry i for the pieces named i + 1.</summary>
    public SceneObject[] grabagePick = Array.Empty<SceneObject>();
    /// <summary>The bin; collected pieces become its children.</summary>
    public SceneObject? parent;
    /// <summary>The trash can's receiving object.</summary>
    public SceneObject? garbageParent;
    /// <summary>The heap tipped into the trash can, hidden until then.</summary>
    public SceneObject? grabage;
    /// <summary>The tipped heap's final local pose.</summary>
    public SceneObject? garbageFake;
    /// <summary>The guide to the trash can.</summary>
    public SceneObject? arrow;
    /// <summary>Partners found at start.</summary>
    public SceneHandler? SH;
    public MissionUI? MUI;
    public LevelManager? lm;

    /// <summary>Pieces collected.</summary>
    public static int count;

    /// <summary>The trash-can page has been shown; it is shown once.</summary>
    private bool _sentToCan;
    /// <summary>The heap has been tipped; the can takes one load.</summary>
    private bool _tipped;


    protected override void Start()
    {
        count = 0;
        SH = SceneObject.FindObjectOfType<SceneHandler>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var piece = other.SceneObject;
        if (piece.Name is { Length: 1 } name && name[0] is >= '1' and <= '7') Collect(piece, name[0] - '0');
        if (count > PiecesToCollect - 1 && piece.Name != "trashcan" && !_sentToCan) SendToCan();
        if (piece.Name == "trashcan" && count > PiecesToCollect - 1 && !_tipped) Tip();
    }

    private void Collect(SceneObject piece, int n)
    {
        if (piece.Transform.ChildCount > 0) piece.Transform.GetChild(0).SceneObject.SetActive(false);
        if (piece.GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        piece.Transform.SetParent(parent!.Transform);
        count += 1;
        piece.Transform.TweenLocalMove(FirstHop, 0.5f).OnComplete(() =>
            piece.Transform.TweenLocalMove(SecondHop, 0.5f).OnComplete(() => place(piece, n - 1)));
    }

    /// <summary>The second hop: <paramref name="obj"/> settles into slot <paramref name="i"/>.</summary>
    public void place(SceneObject obj, int i)
    {
        var slot = grabagePick[i].Transform;
        obj.Transform.TweenLocalMove(slot.LocalPosition, 1);
        obj.Transform.TweenLocalRotate(slot.LocalEulerAngles, 1);
        obj.Transform.TweenScale(slot.LocalScale, 1);
    }

    /// <summary>After <paramref name="time"/> s, detaches <paramref name="obj"/> and makes it a child of <paramref name="obj1"/>.</summary>
    public void lateparent(SceneObject obj, SceneObject obj1, float time) => StartSequence(LateParentSteps(obj, obj1, time));

    private static IEnumerator<Wait> LateParentSteps(SceneObject obj, SceneObject obj1, float time)
    {
        yield return Wait.Seconds(time);
        obj.Transform.SetParent(obj1.Transform);
    }

    /// <summary>Every later bump of the full bin (kerbs, traffic, the excavator) would reopen the page; once is enough.</summary>
    private void SendToCan()
    {
        _sentToCan = true;
        arrow?.SetActive(true);
        MUI!.ShowPage(2);
        lm!.sv[1].VehiclesParts[6].SetActive(false);
    }

    /// <summary>The bin empties once: a second meeting with the can would replay the hand-over.</summary>
    private void Tip()
    {
        _tipped = true;
        var bin = lm!.sv[1].VehiclesParts[7].Transform;
        for (var i = 10; i < bin.ChildCount; i++) bin.GetChild(i).SceneObject.SetActive(false);
        var heap = grabage!.Transform;
        grabage.SetActive(true);
        heap.SetParent(garbageParent!.Transform, keepWorldPose: true);
        heap.TweenLocalRotate(Vector3.Zero, 1);
        heap.TweenLocalMove(CanMouth, 1).OnComplete(() =>
        {
            heap.TweenLocalRotate(garbageFake!.Transform.LocalEulerAngles, 1);
            heap.TweenLocalMove(garbageFake.Transform.LocalPosition, 1).OnComplete(() => SH!.level2sceneLoader());
        });
    }
}
