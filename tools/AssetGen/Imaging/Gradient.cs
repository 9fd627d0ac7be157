/*
 * Looks up a colour by searching the sorted stops for the pair around a position; outside the
 * stops the nearest end colour holds. Vertical wraps that lookup as a paint function that ignores
 * x.
 */
namespace Laneweave.AssetGen.Imaging;

/// <summary>Colour stops along 0..1, sampled with linear blending between neighbours.</summary>
internal sealed class Gradient
{
    private readonly (double At, Rgb Colour)[] stops;

    public Gradient(params (double At, Rgb Colour)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("a gradient needs at least one stop", nameof(stops));
        }
        // Stops may come in any order. The sort is stable, so two stops at the same position keep
        // their given order and make a hard colour step there.
        this.stops = [.. stops.OrderBy(s => s.At)];
    }

    public Rgb At(double t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                return Rgb.Lerp(ca, cb, (t - a) / Math.Max(1e-9, b - a));
            }
        }
        return stops[^1].Colour;
    }

    /// <summary>Paint that runs the gradient vertically from y0 to y1.</summary>
    public Func<double, double, Rgb> Vertical(double y0, double y1) => (_, y) => At((y - y0) / (y1 - y0));
}
