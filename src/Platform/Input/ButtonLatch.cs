namespace Laneweave.Platform.Input;

/// <summary>
/// One key or button: the raw state the host writes and the state scripts see this frame. A press
/// and release that both land between two frames still counts as held for one frame, so quick taps
/// on a slow frame are not lost.
/// </summary>
internal struct ButtonLatch
{
    private bool raw;
    private bool latched;

    public bool held { get; private set; }

    public bool down { get; private set; }

    public bool up { get; private set; }

    public void Set(bool pressed)
    {
        if (pressed && !raw)
        {
            latched = true;
        }

        raw = pressed;
    }

    public void Begin()
    {
        var wasHeld = held;
        held = raw || latched;
        latched = false;
        down = held && !wasHeld;
        up = !held && wasHeld;
    }
}
