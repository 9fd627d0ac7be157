namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is left this control and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
