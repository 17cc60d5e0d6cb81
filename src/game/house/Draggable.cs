using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.House;

/// <summary>
/// A dollhouse part's button that the pointer drags: its image follows the pointer, lets the drop zone under it take
/// the drop, and slides home when the drag ends unless it has been placed.
/// </summary>
public sealed class Draggable : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How quickly the image catches up with the pointer while dragged, per second.</summary>
    public float speed = 10;
    /// <summary>The image that moves with the pointer; its name is the part's name.</summary>
    public SceneObject? Sprite;
    /// <summary>Unused.</summary>
    public List<SceneObject> temp_sprites = new();
    /// <summary>Found at start; unused.</summary>
    public LevelSelection? LS;
    /// <summary>The image's home: its anchored position at start.</summary>
    public Vector3 pos1;
    /// <summary>The last pointer position.</summary>
    public Vector3 lastpos;
    /// <summary>A drag is under way.</summary>
    public bool event_true;
    /// <summary>The last drag has ended.</summary>
    public bool dragend;
    /// <summary>When set, the image stays where a drag leaves it.</summary>
    public bool rightplace;

    private const float ReturnSeconds = 0.5f;

    protected override void Start()
    {
        LS = SceneObject.FindObjectOfType<LevelSelection>();
        var home = ScreenRect.Of(Sprite!).AnchoredPosition;
        pos1 = new Vector3(home, 0);
        rightplace = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragend = false;
        MoveImageTo(eventData.Position);
        SetTakesHits(false);
    }

    public void OnDrag(PointerEventData eventData)
    {
        event_true = true;
        dragend = false;
        lastpos = new Vector3(eventData.Position, 0);
        MoveImageTo(eventData.Position);
    }

    protected override void Update()
    {
        if (!event_true || !Sprite.IsAlive()) return;
        var at = Sprite!.Transform.Position;
        var t = Math.Clamp(Time.DeltaTime * speed, 0, 1);
        Sprite.Transform.Position = new Vector3(Vector2.Lerp(new Vector2(at.X, at.Y), new Vector2(lastpos.X, lastpos.Y), t), 0);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        event_true = false;
        dragend = true;
        SetTakesHits(true);
        if (!rightplace) ScreenRect.Of(Sprite!).TweenAnchoredPosition(Home, ReturnSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Puts <paramref name="obj"/> at the image's home at once.</summary>
    public void returntoposition(SceneObject obj) => ScreenRect.Of(obj).TweenAnchoredPosition(Home, 0);

    /// <summary>Removes <paramref name="obj"/>.</summary>
    public void destroy(SceneObject obj) => SceneObject.Destroy(obj);

    private Vector2 Home => new(pos1.X, pos1.Y);

    private void MoveImageTo(Vector2 pointer) => Sprite!.Transform.Position = new Vector3(pointer, 0);

    private void SetTakesHits(bool value)
    {
        foreach (var graphic in Sprite!.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.TakesPointerHits = value;
    }
}
