using Laneweave.Platform.UI;
using Raylib_cs;

namespace Laneweave.Desktop.UI;

/// <summary>Shows the system's hand over a control that takes a click, and the arrow elsewhere; asks the window only on a change.</summary>
internal sealed class PointerCursor
{
    private bool hand;

    public void Update(UISystem ui)
    {
        var wanted = ui.PointerOverControl;
        if (wanted == hand)
        {
            return;
        }

        hand = wanted;
        Raylib.SetMouseCursor(wanted ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
