namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer is released over the control it went down on, without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>Runs when the pointer is released over the control it went down on, without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
