namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is pressed and released on this same control.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
