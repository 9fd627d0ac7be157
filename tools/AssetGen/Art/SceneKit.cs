/*
 * Supplies stateless drawing helpers that the scene painters combine. Ridge and Rolling only
 * compute outlines, and FillBelow paints the area beneath them; the others draw straight onto the
 * Sketch. Y grows downwards throughout, so heights are subtracted from a ground or base line.
 * Helpers that take an Rng consume its numbers in a fixed order, so adding or removing a draw
 * changes later scenery from the same generator.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>Scenery shared by the key art: skies, suns, ridges, hills, clouds, trees, roads.</summary>
internal static class SceneKit
{
    /// <summary>
    /// The rectangle goes one unit past each side to keep the borders covered. The gradient spans
    /// only 0 to horizon, as the ground normally hides the rest.
    /// </summary>
    public static void Sky(Sketch s, Gradient gradient, double width, double height, double horizon) =>
        s.Rect(-1, -1, width + 2, height + 2, gradient.Vertical(0, horizon));

    /// <summary>A sun disc with a soft halo; <paramref name="bands"/> cuts horizontal slots into its lower half.</summary>
    public static void Sun(Sketch s, double x, double y, double radius, Rgb top, Rgb bottom, Rgb halo, int bands = 0, Func<double, double, Rgb>? behind = null)
    {
        s.Glow(x, y, radius * 3.2, halo, 0.55);
        s.Circle(x, y, radius, Sketch.VGrad(top, bottom, y - radius, y + radius));
        // Slots need both a count and the paint behind the sun, since they are drawn over the disc
        // and not cut out of it.
        if (bands <= 0 || behind is null)
        {
            return;
        }
        // Slots grow thicker towards the bottom, the classic striped sun.
        for (int i = 0; i < bands; i++)
        {
            // Six bands sit at 1/7 to 6/7 of the radius below the centre, and their thickness
            // grows from 0.035 to about 0.19 of the radius.
            double t = (i + 1) / (double)(bands + 1);
            double by = y + (radius * t);
            double h = radius * 0.035 * (1 + (i * 0.9));
            // Half the width of the disc at this height, by Pythagoras; the Max stops rounding
            // from producing the root of a negative number. Two extra units per side cover the
            // rim.
            double half = Math.Sqrt(Math.Max(0, (radius * radius) - ((by - y) * (by - y))));
            s.Rect(x - half - 2, by, (half * 2) + 4, h, behind);
        }
    }

    /// <summary>A jagged ridge from midpoint displacement, filled down to the bottom of the picture.</summary>
    public static Vec[] Ridge(Rng rng, double x0, double x1, double baseY, double amplitude, double roughness, int depth = 8)
    {
        // Halving needs a power of two: depth 8 gives 256 segments and 257 points, depth 6 gives
        // 64.
        int n = 1 << depth;
        var h = new double[n + 1];
        h[0] = rng.Signed() * amplitude * 0.5;
        h[n] = rng.Signed() * amplitude * 0.5;
        double spread = amplitude;
        for (int step = n; step > 1; step /= 2)
        {
            for (int i = step / 2; i < n; i += step)
            {
                // Each midpoint takes the mean of its two neighbours plus a random shift. Both
                // neighbours are already set, by the end points or by a coarser pass, which is why
                // the step must run from large to small.
                h[i] = ((h[i - (step / 2)] + h[i + (step / 2)]) / 2) + (rng.Signed() * spread);
            }
            // An amplitude of 100 and roughness of 0.5 give shifts of up to 100, 50, 25 and so on;
            // higher roughness leaves more small jags.
            spread *= roughness;
        }
        var points = new List<Vec>(n + 3);
        for (int i = 0; i <= n; i++)
        {
            // The absolute value folds dips into peaks, so no point lies below baseY.
            points.Add(new Vec(x0 + ((x1 - x0) * i / n), baseY - Math.Abs(h[i])));
        }
        return points.ToArray();
    }

    /// <summary>A smooth rolling line made of a few sines.</summary>
    public static Vec[] Rolling(double x0, double x1, double baseY, params (double Amplitude, double Wavelength, double Phase)[] waves)
    {
        const int Steps = 200;
        var points = new Vec[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            double x = x0 + ((x1 - x0) * i / Steps);
            double y = baseY;
            foreach (var (amp, len, phase) in waves)
            {
                // The sine uses x itself and not the distance from x0, so moving the start does
                // not slide the waves. Y stays within the sum of the amplitudes around baseY.
                y += amp * Math.Sin((x / len * 2 * Math.PI) + phase);
            }
            points[i] = new Vec(x, y);
        }
        return points;
    }

    public static void FillBelow(Sketch s, IReadOnlyList<Vec> ridge, Func<double, double, Rgb> paint, double bottom) =>
        s.Shape(paint, 1, Shapes.Ridge(ridge, bottom));

    public static void FillBelow(Sketch s, IReadOnlyList<Vec> ridge, Rgb colour, double bottom) =>
        s.Shape(colour, Shapes.Ridge(ridge, bottom));

    /// <summary>A puffy cloud of overlapping circles with a flat, slightly shaded base.</summary>
    public static void Cloud(Sketch s, double x, double y, double size, Rgb light, Rgb shade, double opacity = 1)
    {
        (double dx, double dy, double r)[] puffs = [(-0.9, 0.1, 0.45), (-0.35, -0.25, 0.6), (0.3, -0.35, 0.7), (0.9, 0, 0.5), (0.1, 0.1, 0.55)];
        // The shaded copies, 8% of size lower, are all drawn before the light ones. In a single
        // loop, the shade of one puff would stain the lit face of its neighbour.
        foreach (var (dx, dy, r) in puffs)
        {
            s.Circle(x + (dx * size), y + (dy * size) + (size * 0.08), r * size, shade, opacity);
        }
        foreach (var (dx, dy, r) in puffs)
        {
            s.Circle(x + (dx * size), y + (dy * size), r * size * 0.96, Sketch.VGrad(light, light.Mix(shade, 0.5), y - size, y + (size * 0.6)), opacity);
        }
    }

    public static void Pine(Sketch s, double x, double groundY, double height, Rgb dark, Rgb light, Rgb? snow = null)
    {
        double w = height * 0.42;
        s.Rect(x - (w * 0.06), groundY - (height * 0.16), w * 0.12, height * 0.16, dark.Darker(0.5));
        for (int tier = 0; tier < 3; tier++)
        {
            // For a height of 100, the three tiers start 100, 78 and 56 above the ground and end
            // 36, 24 and 12 above it. They overlap, and each lower, wider tier is drawn over the
            // one above.
            double top = groundY - height + (tier * height * 0.22);
            double bottom = groundY - (height * 0.12) - ((2 - tier) * height * 0.12);
            double half = w * (0.55 + (tier * 0.22)) / 2 * 1.4;
            s.Poly(Sketch.HGrad(light, dark, x - half, x + (half * 0.4)), 1, (x, top), (x + half, bottom), (x - half, bottom));
            // Without a snow colour the tree stays bare; otherwise each tier gets a cap with a
            // notch in the middle of its lower edge.
            if (snow is Rgb white)
            {
                s.Poly(white, 0.95, (x, top), (x + (half * 0.45), top + ((bottom - top) * 0.4)), (x, top + ((bottom - top) * 0.3)), (x - (half * 0.45), top + ((bottom - top) * 0.42)));
            }
        }
    }

    public static void RoundTree(Sketch s, double x, double groundY, double height, Rgb dark, Rgb light)
    {
        s.Rect(x - (height * 0.04), groundY - (height * 0.45), height * 0.08, height * 0.45, dark.Darker(0.55));
        // The crown spans 0.4 to 1.0 of the height, so the trunk, 0.45 tall, ends hidden inside
        // it.
        double r = height * 0.3;
        double cy = groundY - height + r;
        s.Circle(x, cy, r, Sketch.VGrad(light, dark, cy - r, cy + r));
        s.Circle(x - (r * 0.3), cy - (r * 0.3), r * 0.35, light.Lighter(0.2), 0.35);
    }

    public static void Stars(Sketch s, Rng rng, int count, double width, double maxY, Rgb colour)
    {
        for (int i = 0; i < count; i++)
        {
            double x = rng.Range(0, width);
            double y = rng.Range(0, maxY);
            double r = rng.Range(0.8, 2.4);
            // Stars dim towards the horizon: at maxY only 30% of the drawn opacity is left. maxY
            // must be above zero because it divides here.
            s.Circle(x, y, r, colour, rng.Range(0.35, 1) * (1 - (y / maxY * 0.7)));
        }
    }

    /// <summary>Thin translucent streaks that sell speed.</summary>
    public static void SpeedLines(Sketch s, Rng rng, int count, double x0, double x1, double y0, double y1, Rgb colour, double opacity)
    {
        for (int i = 0; i < count; i++)
        {
            double y = rng.Range(y0, y1);
            double len = rng.Range(0.15, 0.4) * (x1 - x0);
            // The length is at most 40% of the span and is taken off the upper limit, so the
            // streak ends before x1.
            double x = rng.Range(x0, x1 - len);
            double th = rng.Range(1.5, 4.5);
            // A triangle with its point at the left and its full thickness at the right end.
            s.Poly(colour, opacity * rng.Range(0.4, 1), (x, y), (x + len, y - (th / 2)), (x + len, y + (th / 2)));
        }
    }

    /// <summary>A road running from the bottom edge to a vanishing point, with edge lines and dashed lanes.</summary>
    public static void Road(Sketch s, Vec vanish, double bottomY, double halfWidth, int lanes, Rgb asphaltNear, Rgb asphaltFar, Rgb paint, double dashPhase = 0)
    {
        double cx = vanish.X;
        // The far end is 4 units wide, not a point, so the road does not vanish before the
        // horizon.
        s.Poly(Sketch.VGrad(asphaltFar, asphaltNear, vanish.Y, bottomY), 1,
            (cx - 2, vanish.Y), (cx + 2, vanish.Y), (cx + halfWidth, bottomY), (cx - halfWidth, bottomY));
        // Edge lines.
        foreach (double side in new[] { -1.0, 1.0 })
        {
            // The edge line lies between 94% and 97% of the half width, leaving a strip of asphalt
            // outside it.
            double inner = side * halfWidth * 0.94;
            double outer = side * halfWidth * 0.97;
            s.Poly(paint, 0.9, (cx, vanish.Y), (cx, vanish.Y), (cx + outer, bottomY), (cx + inner, bottomY));
        }
        // Dashes: perspective spacing, equal steps in 1/depth.
        for (int lane = 1; lane < lanes; lane++)
        {
            // Lane borders as a share from -1 to 1: three lanes give -0.33 and 0.33, and one lane
            // gives no dashes.
            double f = -1 + (2.0 * lane / lanes);
            for (int k = 0; k < 14; k++)
            {
                // z is the share of the way from the vanishing point to the bottom edge. With no
                // phase the first dash runs from 1 to 0.82 and the next starts at 0.69; dashPhase
                // slides the pattern, and a whole step of 1 moves it by one dash.
                double z0 = 1.0 / (1 + ((k + dashPhase) * 0.45));
                double z1 = 1.0 / (1 + ((k + dashPhase + 0.5) * 0.45));
                double ya = vanish.Y + ((bottomY - vanish.Y) * z0);
                double yb = vanish.Y + ((bottomY - vanish.Y) * z1);
                // Width and sideways offset use the same z as the height, which keeps each dash on
                // a straight line to the vanishing point.
                double wa = halfWidth * z0 * 0.018;
                double wb = halfWidth * z1 * 0.018;
                double xa = cx + (f * halfWidth * 0.94 * z0);
                double xb = cx + (f * halfWidth * 0.94 * z1);
                s.Poly(paint, 0.9, (xb - wb, yb), (xb + wb, yb), (xa + wa, ya), (xa - wa, ya));
            }
        }
    }
}
