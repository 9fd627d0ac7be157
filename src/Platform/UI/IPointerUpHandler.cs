namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is released after a press that began on this control, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
