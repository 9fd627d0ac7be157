namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is pressed on this control.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
