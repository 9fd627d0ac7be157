namespace Laneweave.Platform.UI;

/// <summary>Told at the press that a drag may follow, before the threshold is passed (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
