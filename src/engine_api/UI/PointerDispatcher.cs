using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// Turns the pointer's queued changes into events of the screen controls, as each frame starts (before named
/// inputs are sampled, so that a hold button pressed this frame reads as held this frame). A press goes to the
/// nearest object at or above the hit control that handles presses; a move beyond <see cref="Pointer.DragThreshold"/>
/// begins a drag of the nearest drag handler; a release sends, in this order: the release to the pressed object,
/// a click when the pointer is still over it and no drag happened, a drop to the nearest drop handler under the
/// pointer, and the end of the drag. A press that hits no control at all is a free drag: its moves add up to the
/// frame's <see cref="Pointer.FreeDragDelta"/>.
/// </summary>
internal sealed class PointerDispatcher : IEngineSystem
{
    public static PointerDispatcher Instance { get; } = new();

    private readonly PointerEventData _event = new();
    private SceneObject? _clickTarget;
    private bool _pressed;
    private bool _freeDrag;

    public void FrameStarted()
    {
        Pointer.FreeDragDelta = Vector2.Zero;
        Pointer.TakeWheel();
        while (Pointer.TryTake(out var change))
        {
            switch (change.Kind)
            {
                case Pointer.ChangeKind.Press:
                    Pressed(change.Position);
                    break;
                case Pointer.ChangeKind.Release:
                    Released(change.Position);
                    break;
                default:
                    Moved(change.Position);
                    break;
            }
        }
    }

    public void Reset()
    {
        Clear();
        _event.Position = Vector2.Zero;
        _event.PressPosition = Vector2.Zero;
        _event.Delta = Vector2.Zero;
        _event.PointerCurrent = null;
    }

    private void Pressed(Vector2 position)
    {
        Clear();
        _pressed = true;
        var hit = ScreenControls.HitTest(position)?.SceneObject;
        _freeDrag = hit == null;
        _event.Position = position;
        _event.PressPosition = position;
        _event.Delta = Vector2.Zero;
        _event.PointerCurrent = hit;
        var downTarget = ScreenControls.FindReceiver<IPointerDownHandler>(hit);
        _clickTarget = ScreenControls.FindReceiver<IPointerClickHandler>(hit);
        _event.PointerPress = downTarget ?? _clickTarget;
        _event.PointerDrag = ScreenControls.FindReceiver<IDragHandler>(hit);
        if (downTarget != null) Send<IPointerDownHandler>(downTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Moved(Vector2 position)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        if (_freeDrag && _pressed) Pointer.FreeDragDelta += _event.Delta;
        var drag = _event.PointerDrag;
        if (drag == null || !_pressed) return;
        if (!_event.IsDragging)
        {
            if (Vector2.Distance(position, _event.PressPosition) < Pointer.DragThreshold) return;
            _event.IsDragging = true;
            _clickTarget = null;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
        }
        Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    private void Released(Vector2 position)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        var hit = ScreenControls.HitTest(position)?.SceneObject;
        _event.PointerCurrent = hit;
        if (_event.PointerPress != null) Send<IPointerUpHandler>(_event.PointerPress, static (h, e) => h.OnPointerUp(e));
        if (_clickTarget != null && ScreenControls.FindReceiver<IPointerClickHandler>(hit) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        if (_event.IsDragging && _event.PointerDrag != null)
        {
            var dropTarget = ScreenControls.FindReceiver<IDropHandler>(hit);
            if (dropTarget != null) Send<IDropHandler>(dropTarget, static (h, e) => h.OnDrop(e));
            Send<IEndDragHandler>(_event.PointerDrag, static (h, e) => h.OnEndDrag(e));
        }
        Clear();
    }

    private void Clear()
    {
        _pressed = false;
        _freeDrag = false;
        _clickTarget = null;
        _event.PointerPress = null;
        _event.PointerDrag = null;
        _event.IsDragging = false;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on <paramref name="target"/>; an exception is
    /// logged and ends that handler only.</summary>
    private void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception e)
            {
                component.LogFailure(e, typeof(T).Name);
            }
        }
    }
}
