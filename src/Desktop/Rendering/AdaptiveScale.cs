namespace Laneweave.Desktop.Rendering;

/// <summary>
/// Moves the 3D view's render scale between <see cref="Lowest"/> and <see cref="Highest"/> to keep
/// frames inside a time budget. It judges the median of the last frames, so one slow frame (a
/// collection, a new mesh) moves nothing; it falls at once by as much as the overrun asks, since
/// the cost follows the pixel count, and rises one step at a time after a longer calm, only when the
/// step is expected to land well under the fall bound: that gap keeps the view from flickering.
/// </summary>
public sealed class AdaptiveScale
{
    public const float Lowest = 0.5f;
    public const float Highest = 1f;
    public const float Step = 0.05f;

    /// <summary>One frame of a 60 Hz display.</summary>
    public const float DefaultTargetMs = 16.7f;

    /// <summary>Frames judged together, once each batch is full: judging every frame would let noise win one of many tries.</summary>
    public const int Window = 15;

    /// <summary>Above this share of the target the view falls: the rest is left for the swap and the odd slow frame.</summary>
    public const float FallAbove = 0.85f;

    /// <summary>It rises when one step up is expected to cost under this share, which leaves room for noise below the fall bound.</summary>
    public const float RiseBelow = 0.7f;

    /// <summary>Least time between a change and a fall.</summary>
    public const float FallHoldMs = 500f;

    /// <summary>Least time between a change and a rise: a rise that turns out too costly is the flicker to avoid.</summary>
    public const float RiseHoldMs = 2000f;

    /// <summary>Each rise undone by the next fall doubles the wait before the next, up to this; a rise that stands this long ends the back-off.</summary>
    public const float LongestRiseHoldMs = 16000f;

    private readonly float[] samples = new float[Window];
    private readonly float[] sorted = new float[Window];
    private int count;
    private int next;
    private float sinceChangeMs;
    private float riseHoldMs = RiseHoldMs;
    private bool lastRose;

    public AdaptiveScale(float targetMs = DefaultTargetMs, float start = Highest)
    {
        if (!(targetMs > 0f) || float.IsInfinity(targetMs))
        {
            throw new ArgumentOutOfRangeException(nameof(targetMs), targetMs, "the frame-time target must be a positive number of milliseconds");
        }

        TargetMs = targetMs;
        Scale = OnGrid(float.IsNaN(start) ? Highest : start);
    }

    public float TargetMs { get; }

    /// <summary>The scale to draw the next frame at, always on the grid of <see cref="Step"/>.</summary>
    public float Scale { get; private set; }

    /// <summary>Takes the time of the frame just drawn; true when <see cref="Scale"/> changed.</summary>
    public bool Add(float frameMs)
    {
        // A negative or unmeasurable time (a clock step, a suspended machine) says nothing of the load.
        if (!(frameMs >= 0f) || float.IsInfinity(frameMs))
        {
            return false;
        }

        samples[next] = frameMs;
        next = (next + 1) % Window;
        count = Math.Min(count + 1, Window);
        sinceChangeMs += frameMs;
        if (count < Window)
        {
            return false;
        }

        count = 0;
        next = 0;
        var median = Median();
        var wanted = Scale;
        if (median > TargetMs * FallAbove && sinceChangeMs >= FallHoldMs)
        {
            // Pixels go with the square of the scale: aim the cost at the rise bound.
            var aim = Scale * MathF.Sqrt(TargetMs * RiseBelow / median);
            wanted = MathF.Min(Scale - Step, aim);
        }
        else if (Scale < Highest && median * Squared((Scale + Step) / Scale) < TargetMs * RiseBelow && sinceChangeMs >= riseHoldMs)
        {
            wanted = Scale + Step;
        }

        wanted = OnGrid(wanted);
        if (wanted == Scale)
        {
            return false;
        }

        var rose = wanted > Scale;
        // A rise that stood for the longest wait has shown the load eased; one undone sooner was a flicker.
        if (lastRose && sinceChangeMs >= LongestRiseHoldMs)
        {
            riseHoldMs = RiseHoldMs;
        }
        else if (lastRose && !rose)
        {
            riseHoldMs = MathF.Min(riseHoldMs * 2f, LongestRiseHoldMs);
        }

        lastRose = rose;
        Scale = wanted;
        sinceChangeMs = 0f;
        return true;
    }

    private float Median()
    {
        Array.Copy(samples, sorted, Window);
        Array.Sort(sorted);
        return sorted[Window / 2];
    }

    private static float Squared(float x) => x * x;

    private static float OnGrid(float scale) => Math.Clamp(MathF.Round(scale / Step) * Step, Lowest, Highest);
}
