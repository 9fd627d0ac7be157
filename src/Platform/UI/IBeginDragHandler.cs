namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is started moving while held, after a press on this control.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
