namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is moved while held, after a press on this control.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
