namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer is released at the end of a drag of the control, after any drop.</summary>
public interface IEndDragHandler
{
    /// <summary>Runs when the pointer is released at the end of a drag of the control, after any drop.</summary>
    void OnEndDrag(PointerEventData eventData);
}
