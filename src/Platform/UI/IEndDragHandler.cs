namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is released after a drag of this control.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
