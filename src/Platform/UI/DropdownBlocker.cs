namespace Laneweave.Platform.UI;

/// <summary>Covers the screen behind an open dropdown list; a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClickHandler
{
    internal Dropdown? owner;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (owner != null)
        {
            owner.Hide();
        }
    }
}
