/*
 * Draws a row of buildings from left to right, each with a random size, sometimes a roof block or
 * a mast with a red lamp, and a grid of randomly lit windows. The sizes scale with minH, which
 * must be above zero because the building width moves the loop on.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>Skyline silhouettes with lit windows.</summary>
internal static class City
{
    public static void Skyline(Sketch s, Rng rng, double x0, double x1, double baseY, double minH, double maxH, Rgb colour, Rgb window, double windowChance)
    {
        double x = x0;
        while (x < x1)
        {
            double w = rng.Range(minH * 0.35, minH * 0.8);
            double h = rng.Range(minH, maxH);
            double top = baseY - h;
            // The body runs 400 units below baseY, so ground drawn later can overlap it without
            // showing a gap.
            s.Rect(x, top, w, h + 400, colour);
            if (rng.NextDouble() < 0.3)
            {
                s.Rect(x + (w * 0.2), top - (h * 0.08), w * 0.6, h * 0.08, colour);
            }
            if (rng.NextDouble() < 0.25)
            {
                s.Rect(x + (w * 0.47), top - (h * 0.25), w * 0.06, h * 0.25, colour);
                s.Circle(x + (w * 0.5), top - (h * 0.25), w * 0.05, Rgb.Hex("ff4060"));
            }
            // About seven cells fit across a building; the floor of 4 keeps windows on narrow ones
            // from becoming specks.
            double cell = Math.Max(4, w / 7);
            for (double wy = top + cell; wy < baseY - cell; wy += cell * 1.7)
            {
                for (double wx = x + (cell * 0.8); wx < x + w - cell; wx += cell * 1.5)
                {
                    if (rng.NextDouble() < windowChance)
                    {
                        s.Rect(wx, wy, cell * 0.7, cell * 0.9, window, rng.Range(0.45, 1));
                    }
                }
            }
            x += w + rng.Range(0, minH * 0.12);
        }
    }
}
