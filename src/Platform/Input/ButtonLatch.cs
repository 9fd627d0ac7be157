namespace Laneweave.Platform.Input;

/// <summary>
/// One key or button: the raw state the host writes and the state scripts see this frame. Every
/// change the host reports is shown for a frame, in order: a press and release that both land
/// between two frames is a press this frame and a release the next, a double tap shows twice, and
/// a held key let go and pressed again reads released for one frame. A burst of more changes than
/// <see cref="MaxPending"/> drops whole taps, never the final state.
/// </summary>
internal struct ButtonLatch
{
    public const int MaxPending = 8;

    private bool raw;

    // Changes reported but not yet shown; they alternate, so a count is enough.
    private int pending;

    // Where the key really is; while taken by the UI it reads released until let go.
    private bool state;
    private bool taken;

    public bool held => state && !taken;

    /// <summary>Where the key really is this frame, taken by the UI or not: what a recording keeps.</summary>
    public bool pressedNow => state;

    public bool down { get; private set; }

    public bool up { get; private set; }

    public void Set(bool pressed)
    {
        if (pressed == raw)
        {
            return;
        }

        raw = pressed;
        pending++;
        if (pending > MaxPending)
        {
            pending -= 2;
        }
    }

    /// <summary>
    /// The state now and how many presses came since the last report, for devices that count them
    /// (a key queue): presses the state alone would hide are replayed before it.
    /// </summary>
    public void Report(bool pressed, int presses)
    {
        for (var i = 0; i < presses; i++)
        {
            Set(false);
            Set(true);
        }

        Set(pressed);
    }

    /// <summary>A replayed state: whatever was reported since the last frame gives way to it.</summary>
    public void Force(bool pressed)
    {
        raw = pressed;
        pending = pressed == state ? 0 : 1;
    }

    /// <summary>Hides this press from everyone who reads after, until the key is let go: the UI has answered it.</summary>
    public void Consume()
    {
        down = false;
        taken = state;
    }

    /// <summary>Shows a press this frame that no device made (a stick flicked to stand for the d-pad).</summary>
    public void Tap() => down = true;

    public void Begin()
    {
        var was = state;
        var wasTaken = taken;
        if (pending > 0)
        {
            state = !state;
            pending--;
        }

        taken &= state;
        down = state && !was;
        up = !state && was && !wasTaken;
    }
}
