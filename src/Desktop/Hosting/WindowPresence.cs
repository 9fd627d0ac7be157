namespace Laneweave.Desktop.Hosting;

/// <summary>
/// Whether the player has left the window: minimised, or unfocused after having had the focus once
/// (a virtual screen without a window manager never gives focus, and must not count as left).
/// </summary>
public sealed class WindowPresence
{
    private bool seenFocus;

    public bool Away { get; private set; }

    /// <summary>Takes this frame's window state; true when <see cref="Away"/> changed.</summary>
    public bool Update(bool focused, bool minimised)
    {
        seenFocus |= focused && !minimised;
        var away = minimised || (seenFocus && !focused);
        if (away == Away)
        {
            return false;
        }

        Away = away;
        return true;
    }
}
