/*
 * Draws water, a wake and bow spray straight onto the caller's Sketch, keeping no state of its
 * own. Random placement comes from the Rng passed in, so adding, removing or reordering draws
 * shifts whatever later code takes from the same Rng.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>Water with glints, and the foam a fast hull leaves behind.</summary>
internal static class Sea
{
    public static void Water(Sketch s, Rng rng, double width, double horizon, double bottom, Rgb far, Rgb near)
    {
        s.Rect(-1, horizon, width + 2, bottom - horizon + 2, Sketch.VGrad(far, near, horizon, bottom));
        for (int i = 0; i < 140; i++)
        {
            // Squaring t crowds glints toward the horizon: t = 0.5 lands a quarter of the way
            // down. The same t drives length, so near glints are longer.
            double t = rng.NextDouble();
            double y = horizon + ((bottom - horizon) * t * t);
            double len = rng.Range(8, 40) * (0.3 + (t * 1.6));
            double x = rng.Range(-20, width);
            s.Poly(Rgb.White, rng.Range(0.15, 0.45), (x, y), (x + len, y - 1), (x + len * 1.1, y + 1.2 + t * 2), (x + 0.1 * len, y + 1.5 + t * 2));
        }
    }

    /// <summary>The wake of a fast hull: a churned foam trail and two spreading wave arms, fading with distance.</summary>
    public static void Wake(Sketch s, Rng rng, double headX, double headY, double length, double spread)
    {
        // Scales stroke thickness and foam size, with 1 at a spread of 90.
        double k = spread / 90;
        foreach (double arm in new[] { -1.0, 0.7 })
        {
            for (int i = 0; i < 160; i++)
            {
                double t = i / 160.0;
                double x = headX - (t * length);
                // The wake trails toward smaller x, so it suits a hull facing right.
                double y = headY + (arm * spread * t) + (Math.Sin(t * 14) * 1.5 * k);
                double len = 14 * k * (1 - (t * 0.5));
                s.Poly(Rgb.White, 0.6 * (1 - t), (x - len, y - (1.5 * k)), (x + len, y - (2.5 * k)), (x + len, y + (1.5 * k)), (x - len, y + (2.5 * k)));
            }
        }
        for (int i = 0; i < 150; i++)
        {
            // The exponent below 1 nudges foam toward the tail: 0.5 becomes about 0.57.
            double t = Math.Pow(rng.NextDouble(), 0.8);
            double x = headX - (t * length * 0.85);
            double y = headY + (rng.Signed() * spread * 0.22 * (t + 0.15));
            double r = ((16 * (1 - t)) + 3) * k * rng.Range(0.6, 1.2);
            s.Circle(x, y, r, Rgb.White, (0.85 * (1 - t)) + 0.05);
        }
    }

    /// <summary>Spray thrown up at the bow: a fan of droplets.</summary>
    public static void BowSpray(Sketch s, Rng rng, double x, double y, double size)
    {
        for (int i = 0; i < 60; i++)
        {
            // With y growing downward, these angles point up and lean mostly backward, to the
            // left.
            double a = rng.Range(-2.6, -1.2);
            double d = rng.Range(0.1, 1) * size;
            s.Circle(x + (Math.Cos(a) * d), y + (Math.Sin(a) * d * 0.8), rng.Range(1.5, 5) * size / 80 * (1.2 - (d / size)), Rgb.White, rng.Range(0.5, 0.95));
        }
    }
}
