using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>
/// Three road ribbons twisted round each other like a rope, the studio's mark. Every short piece of
/// every ribbon is drawn in depth order, which gives the over-and-under for free.
/// </summary>
internal static class Braid
{
    /// <param name="fadeShare">share of the length at the far end over which the ribbons fade out; 0 runs them to the end</param>
    public static void Draw(Sketch s, Vec from, Vec to, double amplitude, double wavelength, double width, IReadOnlyList<Rgb> colours, double fadeShare = 0)
    {
        Vec axis = to - from;
        double length = Math.Sqrt((axis.X * axis.X) + (axis.Y * axis.Y));
        Vec along = axis * (1 / length);
        var across = new Vec(-along.Y, along.X);
        int steps = (int)(length / 3);

        var pieces = new List<(double Depth, Action Draw)>();
        for (int r = 0; r < colours.Count; r++)
        {
            double phase = 2 * Math.PI * r / colours.Count;
            var centre = new Vec[steps + 1];
            var depth = new double[steps + 1];
            for (int k = 0; k <= steps; k++)
            {
                double d = length * k / steps;
                double a = (d / wavelength * 2 * Math.PI) + phase;
                centre[k] = from + (along * d) + (across * (Math.Sin(a) * amplitude));
                depth[k] = Math.Cos(a);
            }
            var normals = new Vec[steps + 1];
            for (int k = 0; k <= steps; k++)
            {
                Vec t = centre[Math.Min(steps, k + 1)] - centre[Math.Max(0, k - 1)];
                double tl = Math.Sqrt((t.X * t.X) + (t.Y * t.Y));
                normals[k] = new Vec(-t.Y / tl, t.X / tl);
            }
            Rgb colour = colours[r];
            for (int k = 0; k < steps; k++)
            {
                int i = k;
                double z = (depth[i] + depth[i + 1]) / 2;
                // Ribbons in front are lit; those behind sink into the dusk.
                Rgb lit = colour.Mix(Rgb.Hex("0b1026"), (1 - z) * 0.32);
                bool dash = (k / 6) % 2 == 0;
                double left = 1 - (k / (double)steps);
                double opacity = fadeShare > 0 ? Math.Clamp(left / fadeShare, 0, 1) : 1;
                pieces.Add((z, () =>
                {
                    Quad(s, centre[i], centre[i + 1], normals[i], normals[i + 1], width / 2, lit.Darker(0.45), opacity);
                    Quad(s, centre[i], centre[i + 1], normals[i], normals[i + 1], width * 0.4, lit, opacity);
                    if (dash)
                    {
                        Quad(s, centre[i], centre[i + 1], normals[i], normals[i + 1], width * 0.04, Rgb.White.Mix(lit, 0.2), opacity);
                    }
                }));
            }
        }
        foreach (var piece in pieces.OrderBy(p => p.Depth))
        {
            piece.Draw();
        }
    }

    private static void Quad(Sketch s, Vec a, Vec b, Vec na, Vec nb, double half, Rgb colour, double opacity) =>
        s.Shape(colour, [a + (na * half), b + (nb * half), b - (nb * half), a - (na * half)], opacity);
}
