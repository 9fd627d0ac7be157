using System.Numerics;

/// <summary>
/// Turns run traces into points of a plot panel of a given size (origin at its bottom left, y up):
/// distance across, speed up, both traces on one scale so the longer run fills the width. Every point
/// lies inside the panel, whatever the samples hold.
/// </summary>
public static class PlotScale
{
    public const float MinDistance = 100f;
    public const float MinSpeed = 50f;
    public const int DistanceTicks = 8;

    /// <summary>The range that holds both traces (either may be null), rounded out to whole grid steps.</summary>
    public static PlotRange RangeOf(RunTrace? run, RunTrace? best)
    {
        var distance = Math.Max(MinDistance, Math.Max(Reach(run), Reach(best)));
        var speed = Math.Max(MinSpeed, Math.Max(Top(run), Top(best)));
        var distanceStep = NiceStep(distance, DistanceTicks);
        var speedStep = speed > 200f ? 100f : 50f;
        return new PlotRange(
            MathF.Ceiling(distance / distanceStep) * distanceStep,
            MathF.Ceiling(speed / speedStep) * speedStep,
            distanceStep,
            speedStep);
    }

    /// <summary>
    /// The points of a trace's speeds (one every <paramref name="step"/> metres), at most
    /// <paramref name="maxPoints"/> of them: a longer trace is thinned evenly, keeping its first and last
    /// sample. No samples give no points; one sample gives one point.
    /// </summary>
    public static Vector2[] Line(IReadOnlyList<float> speeds, float step, PlotRange range, Vector2 size, int maxPoints)
    {
        if (speeds.Count == 0 || maxPoints <= 0)
        {
            return [];
        }

        var count = Math.Min(speeds.Count, Math.Max(maxPoints, 2));
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var sample = count == speeds.Count ? i : (int)MathF.Round(i * (speeds.Count - 1) / (float)(count - 1));
            points[i] = At(sample * step, speeds[sample], range, size);
        }

        return points;
    }

    /// <summary>Where <paramref name="distance"/> metres at <paramref name="speed"/> km/h sits in the panel, clamped inside it.</summary>
    public static Vector2 At(float distance, float speed, PlotRange range, Vector2 size) =>
        new(Fraction(distance, range.Distance) * size.X, Fraction(speed, range.Speed) * size.Y);

    /// <summary>The trace's speed at <paramref name="distance"/>, between the samples either side (0 with none).</summary>
    public static float SpeedAt(IReadOnlyList<float> speeds, float step, float distance)
    {
        if (speeds.Count == 0 || !float.IsFinite(distance) || step <= 0f)
        {
            return 0f;
        }

        var at = Math.Clamp(distance / step, 0f, speeds.Count - 1);
        var below = (int)MathF.Floor(at);
        var above = Math.Min(below + 1, speeds.Count - 1);
        return speeds[below] + ((speeds[above] - speeds[below]) * (at - below));
    }

    /// <summary>A round grid step (1, 2 or 5 times a power of ten) that cuts <paramref name="span"/> into at most <paramref name="ticks"/> parts.</summary>
    public static float NiceStep(float span, int ticks)
    {
        if (!float.IsFinite(span) || span <= 0f || ticks <= 0)
        {
            return 1f;
        }

        var raw = span / ticks;
        var power = MathF.Pow(10f, MathF.Floor(MathF.Log10(raw)));
        foreach (var factor in (ReadOnlySpan<float>)[1f, 2f, 5f, 10f])
        {
            if (factor * power >= raw)
            {
                return factor * power;
            }
        }

        return 10f * power;
    }

    private static float Fraction(float value, float of) =>
        float.IsFinite(value) && of > 0f ? Math.Clamp(value / of, 0f, 1f) : 0f;

    private static float Reach(RunTrace? trace)
    {
        if (trace is null)
        {
            return 0f;
        }

        // The end and the events lie at most one step past the last sample; stored ones beyond that say nothing of the run.
        var reach = Math.Max(trace.Length, Math.Min(trace.Distance, trace.Length + RunTrace.Step));
        foreach (var e in trace.Events)
        {
            reach = Math.Max(reach, Math.Min(e.Distance, trace.Length + RunTrace.Step));
        }

        return reach;
    }

    private static float Top(RunTrace? trace)
    {
        var top = 0f;
        if (trace is not null)
        {
            foreach (var speed in trace.Speeds)
            {
                if (float.IsFinite(speed))
                {
                    top = Math.Max(top, speed);
                }
            }
        }

        return top;
    }
}
