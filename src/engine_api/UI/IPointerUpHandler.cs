namespace Buildtown.Engine.UI;

/// <summary>A component that is told when the pointer that went down over the control is released, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Runs when the pointer that went down over the control is released, wherever it is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
