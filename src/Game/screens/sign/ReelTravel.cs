using Laneweave.Platform.Animation;

/// <summary>
/// How far a spin of the bonus wheel moves the reel and how much of that is covered at each moment.
/// The speed curve gives the shape (the reel moves at 1 - curve of its speed); the length is what
/// that speed would cover, stretched or shrunk by at most half a picture so that a picture's centre
/// stops exactly under the marker, whatever the frame times.
/// </summary>
internal sealed class ReelTravel
{
    private const int Samples = 256;

    // Share of the distance covered at i / Samples of the spin.
    private readonly float[] covered = new float[Samples + 1];

    /// <param name="speedCurve">The spin's speed profile over its normalised time.</param>
    /// <param name="speed">Reel units per second at full speed.</param>
    /// <param name="seconds">Length of the spin.</param>
    /// <param name="offset">Some picture's centre minus the marker, along the reel, before the spin.</param>
    /// <param name="spacing">The distance between neighbouring picture centres.</param>
    public ReelTravel(AnimationCurve speedCurve, float speed, float seconds, float offset, float spacing)
    {
        var area = 0f;
        var before = 1f - speedCurve.Evaluate(0f);
        for (var i = 1; i <= Samples; i++)
        {
            var now = 1f - speedCurve.Evaluate(i / (float)Samples);
            area += (before + now) / (2f * Samples);
            covered[i] = area;
            before = now;
        }

        for (var i = 1; i <= Samples; i++)
        {
            // A curve that never lets the reel run covers the small correction evenly.
            covered[i] = area > 1e-6f ? covered[i] / area : i / (float)Samples;
        }

        var natural = area > 1e-6f ? speed * seconds * area : 0f;
        distance = natural;
        if (spacing > 0f)
        {
            var left = (offset - natural) % spacing;
            left = left < 0f ? left + spacing : left;
            distance += left > spacing / 2f ? left - spacing : left;
        }
    }

    /// <summary>The whole distance the reel moves toward negative x.</summary>
    public float distance { get; }

    /// <summary>The distance covered once <paramref name="progress"/> (0 to 1) of the spin has passed.</summary>
    public float At(float progress)
    {
        var at = Math.Clamp(progress, 0f, 1f) * Samples;
        var i = Math.Min((int)at, Samples - 1);
        return distance * (covered[i] + ((covered[i + 1] - covered[i]) * (at - i)));
    }
}
