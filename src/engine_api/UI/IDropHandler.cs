namespace Buildtown.Engine.UI;

/// <summary>A component that is told when a drag ends with the pointer over the control.</summary>
public interface IDropHandler
{
    /// <summary>Runs when a drag ends with the pointer over the control.</summary>
    void OnDrop(PointerEventData eventData);
}
