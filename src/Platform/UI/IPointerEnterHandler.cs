namespace Laneweave.Platform.UI;

/// <summary>Told when the pointer is moved onto this control or a child of it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
