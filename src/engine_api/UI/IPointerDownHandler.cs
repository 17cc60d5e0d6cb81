namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer goes down over the control or one of its children.</summary>
public interface IPointerDownHandler
{
    /// <summary>Runs when the pointer goes down over the control or one of its children.</summary>
    void OnPointerDown(PointerEventData eventData);
}
