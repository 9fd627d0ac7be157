namespace Laneweave.Desktop.Audio;

/// <summary>
/// Tells a sound device that plays in real time from one that swallows samples as fast as they are
/// mixed (a null sink: the mixer thread then never waits and burns a core). It compares the frames
/// the device has taken with the wall time over windows of <see cref="Window"/> seconds; a single
/// window above <see cref="MostFramesPerSecond"/> settles it. The limit sits well above any real
/// device's rate (a few times the highest common sample rate), so buffering at the start or a
/// hiccup of the thread never trips it.
/// </summary>
internal sealed class DevicePace
{
    public const double Window = 0.5;
    public const double MostFramesPerSecond = 4 * 192_000;

    private bool started;
    private double windowStart;
    private long framesAtStart;

    /// <summary>True once the device was seen taking frames faster than real time; it stays so.</summary>
    public bool TooFast { get; private set; }

    /// <summary>The frames per second of the window that settled it (0 until then).</summary>
    public double FramesPerSecond { get; private set; }

    /// <summary>Notes that by <paramref name="seconds"/> on a steady clock the device had taken <paramref name="frames"/> in all; true when that settles it as too fast.</summary>
    public bool Observe(double seconds, long frames)
    {
        if (TooFast)
        {
            return false;
        }

        if (!started || seconds < windowStart || frames < framesAtStart)
        {
            Restart(seconds, frames);
            return false;
        }

        var elapsed = seconds - windowStart;
        if (elapsed < Window)
        {
            return false;
        }

        var rate = (frames - framesAtStart) / elapsed;
        if (rate > MostFramesPerSecond)
        {
            TooFast = true;
            FramesPerSecond = rate;
            return true;
        }

        Restart(seconds, frames);
        return false;
    }

    private void Restart(double seconds, long frames)
    {
        started = true;
        windowStart = seconds;
        framesAtStart = frames;
    }
}
