namespace Laneweave.Platform.UI;

/// <summary>
/// Who owns the pointer when a layer (an advert) lies over the UI. A press belongs to whichever it
/// started on and stays there until released, so a held control dragged across the layer is not
/// let go, and the press that closes a cover does not land on what lies beneath once it is gone.
/// </summary>
public sealed class OverlayPointer
{
    private bool wasDown;
    private bool overlayPress;

    /// <summary>
    /// Whether the overlay takes the pointer this frame, given the primary button, whether the
    /// pointer is over the layer and whether the layer covers everything. Call once a frame.
    /// </summary>
    public bool Captures(bool down, bool overOverlay, bool covered)
    {
        if (down && !wasDown)
        {
            overlayPress = covered || overOverlay;
        }
        else if (down && covered)
        {
            overlayPress = true;
        }

        wasDown = down;
        if (covered)
        {
            return true;
        }

        return down ? overlayPress : overOverlay;
    }
}
