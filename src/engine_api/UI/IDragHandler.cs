namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer moves during a drag of the control.</summary>
public interface IDragHandler
{
    /// <summary>Runs when the pointer moves during a drag of the control.</summary>
    void OnDrag(PointerEventData eventData);
}
