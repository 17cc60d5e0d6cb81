namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer, pressed over the control, has moved far enough to start a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Runs when the pointer, pressed over the control, has moved far enough to start a drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
