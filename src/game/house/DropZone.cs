using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.House;

/// <summary>
/// The dollhouse's drop target. A part dropped on it grows its pieces into place with a bounce, may turn the camera
/// to the next side of the house, and moves the queue of part buttons up by one slot. After the door the doors swing
/// open, the doll appears, the level's site returns for the fill, and the level completes 23 s later unless the
/// fill has completed it first.
/// </summary>
public sealed class DropZone : Component, IDropHandler
{
    /// <summary>Partners found at start; only the level controller is used.</summary>
    public GameManager? gm;
    public LevelSelection? LS;
    public LevelManager? lm;
    public MissionUI? MUI;
    /// <summary>The active level's switcher, found 1 s after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The pointing hand, hidden by the first drop.</summary>
    public SceneObject? hand;
    /// <summary>The camera rig moved between the house's sides.</summary>
    public SceneObject? Camera;
    /// <summary>The door leaves.</summary>
    public SceneObject? door1, door2;
    /// <summary>The doll shown at the end, and the one shown while the camera passes the fence.</summary>
    public SceneObject? doll, doll2;
    /// <summary>The house pieces (at least 96), grown into place by scale.</summary>
    public List<SceneObject> pick = new();
    /// <summary>Per piece, an object whose local scale is the piece's final scale.</summary>
    public List<SceneObject> place = new();
    /// <summary>The part buttons in placing order.</summary>
    public List<SceneObject> btns = new();
    /// <summary>The four queue slots; slot 0 holds the draggable button.</summary>
    public List<SceneObject> revserveBtn = new();
    /// <summary>Counters and flags cleared at start; nothing reads them.</summary>
    public int count, part;
    public bool check, levelcompletecheck;

    /// <summary>The parts in placing order.</summary>
    public static readonly string[] PartNames = { "window1", "window2", "window3", "fences", "window4", "window5", "door" };

    /// <summary>Per part, its first and last piece.</summary>
    private static readonly (int Lead, int Last)[] Pieces = { (0, 3), (4, 10), (11, 15), (16, 75), (76, 84), (85, 92), (93, 95) };

    private static readonly (Vector3 Position, Vector3 Rotation, float Seconds, float Delay)[] CameraMoves =
    {
        (new(69.17f, -56.81f, -121.65f), new(6.944f, -54.903f, 0.431f), 1, 0),
        (new(25.3f, -58.8f, -134.6f), new(0, 37.647f, 0), 3, 1.5f),
        (new(6.4f, -58.8f, -102.1f), new(0, 89.89101f, 0), 3, 0),
        (new(46.7f, -61.1f, -71.2f), new(0, -180, 0), 3, 0),
        (new(73.82f, -59.19f, -104.07f), new(0, -90, 0), 3, 0),
        (new(57.79f, -66.09f, -103.31f), new(0, -90, 0), 3, 0.5f),
    };

    private const float GrowSeconds = 1;
    private const float SlideSeconds = 1;
    private const float FinaleSeconds = 8;
    private const float CompleteAfterFinaleSeconds = 15;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        LS = SceneObject.FindObjectOfType<LevelSelection>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        count = 0;
        part = 0;
        check = false;
        levelcompletecheck = false;
        Invoke(LateGet, 1);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    public void OnDrop(PointerEventData eventData)
    {
        var dragged = eventData.PointerDrag?.GetComponent<Draggable>();
        if (dragged?.Sprite == null) return;
        var name = dragged.Sprite.Name;
        Log.Debug(name);
        Log.Debug(SceneObject.Name);
        var k = Array.IndexOf(PartNames, name);
        if (k < 0) return;
        btns[k].SetActive(false);
        if (k == 0) hand?.SetActive(false);
        Grow(k);
    }

    /// <summary>Grows the pieces of part <paramref name="k"/>; the lead piece's arrival carries the part on.</summary>
    private void Grow(int k)
    {
        var (lead, last) = Pieces[k];
        GrowPiece(lead, 0).OnComplete(() => AfterLeadPiece(k));
        var door = k == PartNames.Length - 1;
        for (var i = lead + 1; i <= last; i++)
        {
            var piece = GrowPiece(i, door ? 0.5f : 0);
            if (door && i == lead + 1) piece.OnComplete(Finale);
        }
    }

    private Tween GrowPiece(int i, float delay) =>
        pick[i].Transform.TweenScale(place[i].Transform.LocalScale, GrowSeconds).SetEase(Ease.OutBounce).SetDelay(delay);

    private void AfterLeadPiece(int k)
    {
        switch (k)
        {
            case 0: Advance(1, wait: 1); break;
            case 1: Advance(2); break;
            case 2: MoveCamera(0, () => Advance(3)); break;
            case 3:
                doll2?.SetActive(true);
                MoveCamera(1, () =>
                {
                    Advance(4);
                    doll2?.SetActive(false);
                });
                break;
            case 4: MoveCamera(2, () => MoveCamera(3, () => Advance(5))); break;
            case 5: MoveCamera(4, () => Advance(6)); break;
            case 6: MoveCamera(5, OpenDoors); break;
        }
    }

    /// <summary>Slides the buttons from <paramref name="first"/> on into the slots, the first into slot 0, draggable.</summary>
    private void Advance(int first, float wait = 0)
    {
        for (var slot = 0; slot < revserveBtn.Count && first + slot < btns.Count; slot++)
            enbale(btns[first + slot], revserveBtn[slot], true, slot == 0 ? 1 : 0, wait);
    }

    /// <summary>After <paramref name="time"/> s, slides <paramref name="obj"/> to the slot <paramref name="obj1"/>; with
    /// <paramref name="allow"/> 1 its button and drag are then switched to <paramref name="value"/>.</summary>
    public void enbale(SceneObject obj, SceneObject obj1, bool value, int allow, float time) =>
        StartSequence(SlideIntoSlot(obj, obj1, value, allow, time));

    private IEnumerator<Wait> SlideIntoSlot(SceneObject obj, SceneObject obj1, bool value, int allow, float time)
    {
        yield return Wait.Seconds(time);
        var slot = obj1.Transform.LocalPosition;
        var slide = ScreenRect.Of(obj).TweenAnchoredPosition(new Vector2(slot.X, slot.Y), SlideSeconds);
        if (allow != 1) yield break;
        // The new first part becomes draggable once it sits in its slot.
        yield return Wait.For(slide);
        if (obj.GetComponent<Button>() is { } button) button.Interactable = value;
        if (obj.GetComponent<Draggable>() is { } draggable) draggable.Enabled = value;
    }

    private void MoveCamera(int move, Action then)
    {
        var (position, rotation, seconds, delay) = CameraMoves[move];
        var rig = Camera!.Transform;
        rig.TweenLocalRotate(rotation, seconds).SetEase(Ease.Linear).SetDelay(delay);
        rig.TweenLocalMove(position, seconds).SetEase(Ease.Linear).SetDelay(delay).OnComplete(then);
    }

    private void OpenDoors()
    {
        door1!.Transform.TweenLocalRotate(new Vector3(0, 150, 0), 1).SetEase(Ease.Linear);
        door2!.Transform.TweenLocalRotate(new Vector3(0, -150, 0), 1).SetEase(Ease.Linear);
    }

    private void Finale()
    {
        doll?.SetActive(true);
        Animation(FinaleSeconds);
    }

    /// <summary>After <paramref name="time"/> s, the site returns with the pour fittings and the fill button; the level
    /// completes 15 s after that.</summary>
    public void Animation(float time) => StartSequence(FinaleSteps(time));

    private IEnumerator<Wait> FinaleSteps(float time)
    {
        yield return Wait.Seconds(time);
        var parts = sv!.VehiclesParts;
        foreach (var i in new[] { 0, 1, 2 }) parts[i].SetActive(false);
        foreach (var i in new[] { 3, 4, 5 }) parts[i].SetActive(true);
        parts[6].SetActive(false);
        parts[9].SetActive(true);
        parts[10].SetActive(true);
        parts[8].SetActive(false);
        Invoke(latelevelcomplete, CompleteAfterFinaleSeconds);
    }

    /// <summary>Reports the level complete.</summary>
    public void latelevelcomplete() => gm!.LevelComplete();
}
