namespace Laneweave.Platform.UI;

/// <summary>Gets the mouse wheel while the pointer is over the object or its children (<see cref="PointerEventData.scrollDelta"/>).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
