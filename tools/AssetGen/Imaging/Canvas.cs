/*
 * Keeps an image as four flat arrays of doubles, one per channel, stored row by row at the
 * supersampled size. FillPolygon replaces or blends colour, AddGlow adds light, Vignette scales
 * what is there, and ClipRoundedCorners changes only alpha. Each call works on what earlier calls
 * left behind, so the order of drawing shows in the result. Colours may pass 1 along the way;
 * ToRgba limits them when it reduces the samples to bytes.
 */
namespace Laneweave.AssetGen.Imaging;

/// <summary>
/// A supersampled raster. Callers draw in logical pixels; every logical pixel holds
/// <c>Samples</c> x <c>Samples</c> samples that <see cref="ToRgba"/> averages, which is the anti-aliasing.
/// Polygons cover a sample when its centre is inside (even-odd, half-open), so shapes that share an
/// edge tile without seams.
/// </summary>
internal sealed class Canvas
{
    private readonly double[] r;
    private readonly double[] g;
    private readonly double[] b;
    private readonly double[] a;
    private readonly int sw;
    private readonly int sh;
    /// <summary>
    /// Scratch list that FillPolygon clears for each row, to save an allocation per row. A paint
    /// callback must not fill another polygon on the same canvas, because that would overwrite the
    /// crossings in use.
    /// </summary>
    private readonly List<double> crossings = [];

    public Canvas(int width, int height, int samples)
    {
        Width = width;
        Height = height;
        Samples = samples;
        sw = width * samples;
        sh = height * samples;
        r = new double[sw * sh];
        g = new double[sw * sh];
        b = new double[sw * sh];
        a = new double[sw * sh];
        // Colours start at 0 and alpha at 1, so a new canvas is opaque black.
        Array.Fill(a, 1.0);
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    public void FillPolygon(IReadOnlyList<Vec> points, Func<double, double, Rgb> paint, double opacity = 1)
    {
        if (points.Count < 3 || opacity <= 0)
        {
            return;
        }
        double minY = double.MaxValue;
        double maxY = double.MinValue;
        foreach (var p in points)
        {
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        // Limits the scan to rows that the shape can reach and the canvas has. The range may be a
        // row too wide, which does no harm, as a row without crossings paints nothing.
        int j0 = Math.Max(0, (int)Math.Floor(minY * Samples));
        int j1 = Math.Min(sh - 1, (int)Math.Ceiling(maxY * Samples));
        for (int j = j0; j <= j1; j++)
        {
            double yc = (j + 0.5) / Samples;
            crossings.Clear();
            for (int k = 0; k < points.Count; k++)
            {
                Vec p = points[k];
                Vec q = points[(k + 1) % points.Count];
                // One end of the edge counts and the other does not, so a corner exactly on the
                // row centre is counted once where the outline passes through, and twice or not at
                // all at a tip. That keeps the number of crossings even. Horizontal edges fail
                // both tests, which also keeps the division below from dividing by zero.
                if ((p.Y <= yc && yc < q.Y) || (q.Y <= yc && yc < p.Y))
                {
                    crossings.Add(p.X + ((yc - p.Y) * (q.X - p.X) / (q.Y - p.Y)));
                }
            }
            crossings.Sort();
            // Sorted crossings pair up as entry and exit: 1, 3, 5, 8 fills 1 to 3 and 5 to 8 and
            // leaves the gap between them.
            for (int k = 0; k + 1 < crossings.Count; k += 2)
            {
                // Takes samples whose centre is at or after the left crossing and before the right
                // one. With 4 samples per pixel, crossings at 1.0 and 2.0 give 4 to 7, and a
                // neighbour that starts at 2.0 begins at 8.
                int i0 = Math.Max(0, (int)Math.Ceiling((crossings[k] * Samples) - 0.5));
                int i1 = Math.Min(sw - 1, (int)Math.Ceiling((crossings[k + 1] * Samples) - 0.5) - 1);
                for (int i = i0; i <= i1; i++)
                {
                    Set(i, j, paint((i + 0.5) / Samples, yc), opacity);
                }
            }
        }
    }

    /// <summary>Adds light around a point, falling off smoothly to nothing at the radius.</summary>
    public void AddGlow(Vec centre, double radius, Rgb colour, double strength)
    {
        int i0 = Math.Max(0, (int)((centre.X - radius) * Samples));
        int i1 = Math.Min(sw - 1, (int)((centre.X + radius) * Samples));
        int j0 = Math.Max(0, (int)((centre.Y - radius) * Samples));
        int j1 = Math.Min(sh - 1, (int)((centre.Y + radius) * Samples));
        for (int j = j0; j <= j1; j++)
        {
            double dy = ((j + 0.5) / Samples) - centre.Y;
            for (int i = i0; i <= i1; i++)
            {
                double dx = ((i + 0.5) / Samples) - centre.X;
                double d = Math.Sqrt((dx * dx) + (dy * dy)) / radius;
                if (d < 1)
                {
                    // Full strength at the centre, a quarter of it halfway out, zero at the
                    // radius. The sum is not clamped here, so overlapping glows can build up
                    // beyond 1.
                    double f = (1 - d) * (1 - d) * strength;
                    int n = (j * sw) + i;
                    r[n] += colour.R * f;
                    g[n] += colour.G * f;
                    b[n] += colour.B * f;
                }
            }
        }
    }

    /// <summary>Darkens the corners, the way a lens would.</summary>
    public void Vignette(double strength)
    {
        for (int j = 0; j < sh; j++)
        {
            double v = ((j + 0.5) / sh) - 0.5;
            for (int i = 0; i < sw; i++)
            {
                double u = ((i + 0.5) / sw) - 0.5;
                // The bracket nears 1 in the corners, where k approaches 1 - strength. In the
                // middle of an edge it is about 0.5, and 0.5 to the power 1.5 gives only some 35%
                // of the strength.
                double k = 1 - (strength * Math.Pow(((u * u) + (v * v)) * 2, 1.5));
                int n = (j * sw) + i;
                r[n] *= k;
                g[n] *= k;
                b[n] *= k;
            }
        }
    }

    /// <summary>Makes everything outside a rounded square transparent (app-icon corners).</summary>
    public void ClipRoundedCorners(double radius)
    {
        for (int j = 0; j < sh; j++)
        {
            double y = (j + 0.5) / Samples;
            for (int i = 0; i < sw; i++)
            {
                double x = (i + 0.5) / Samples;
                // Finds the nearest point of the rectangle inset by the radius. Beside a straight
                // edge that point is at most a radius away, so only corners are cut. The radius
                // must not exceed half the width or height, or Math.Clamp throws because its
                // minimum passes its maximum.
                double cx = Math.Clamp(x, radius, Width - radius);
                double cy = Math.Clamp(y, radius, Height - radius);
                if (((x - cx) * (x - cx)) + ((y - cy) * (y - cy)) > radius * radius)
                {
                    a[(j * sw) + i] = 0;
                }
            }
        }
    }

    public byte[] ToRgba()
    {
        var output = new byte[Width * Height * 4];
        double per = 1.0 / (Samples * Samples);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                double sr = 0, sg = 0, sb = 0, sa = 0;
                for (int j = 0; j < Samples; j++)
                {
                    int row = (((y * Samples) + j) * sw) + (x * Samples);
                    for (int i = 0; i < Samples; i++)
                    {
                        int n = row + i;
                        double w = a[n];
                        // Clamping each sample before averaging stops one very bright glow sample
                        // from outweighing its neighbours. The alpha weight keeps clipped samples
                        // out of the colour.
                        sr += Math.Clamp(r[n], 0, 1) * w;
                        sg += Math.Clamp(g[n], 0, 1) * w;
                        sb += Math.Clamp(b[n], 0, 1) * w;
                        sa += w;
                    }
                }
                int o = ((y * Width) + x) * 4;
                // Dividing by the summed alpha gives straight, not premultiplied, colour: with 4
                // of 16 samples left, the colour is their plain average and alpha is 64. A fully
                // clipped pixel gets 0 instead of a division by zero.
                double inv = sa > 0 ? 1 / sa : 0;
                output[o] = ToByte(sr * inv);
                output[o + 1] = ToByte(sg * inv);
                output[o + 2] = ToByte(sb * inv);
                output[o + 3] = ToByte(sa * per);
            }
        }
        return output;
    }

    /// <summary>
    /// Leaves alpha alone, so painting over a clipped corner does not bring it back.
    /// </summary>
    private void Set(int i, int j, Rgb c, double opacity)
    {
        int n = (j * sw) + i;
        if (opacity >= 1)
        {
            r[n] = c.R;
            g[n] = c.G;
            b[n] = c.B;
            return;
        }
        r[n] += (c.R - r[n]) * opacity;
        g[n] += (c.G - g[n]) * opacity;
        b[n] += (c.B - b[n]) * opacity;
    }

    private static byte ToByte(double v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);
}
