/*
 * Holds a colour as three unbounded doubles. Mix, Lighter and Darker go through Lerp, which limits
 * the blend amount but not the channels.
 */
using System.Globalization;

namespace Laneweave.AssetGen.Imaging;

/// <summary>A colour with channels in 0..1 (values above 1 are allowed while glows add up).</summary>
internal readonly record struct Rgb(double R, double G, double B)
{
    public static readonly Rgb Black = new(0, 0, 0);
    public static readonly Rgb White = new(1, 1, 1);

    /// <summary>
    /// Reads six hex digits, with or without the hash: "#FF8000" gives 1, about 0.502 and 0.
    /// Three-digit shorthand is not expanded.
    /// </summary>
    public static Rgb Hex(string hex)
    {
        int v = int.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgb(((v >> 16) & 0xFF) / 255.0, ((v >> 8) & 0xFF) / 255.0, (v & 0xFF) / 255.0);
    }

    public static Rgb Lerp(Rgb a, Rgb b, double t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgb(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));
    }

    public Rgb Mix(Rgb other, double t) => Lerp(this, other, t);

    public Rgb Lighter(double t) => Lerp(this, White, t);

    public Rgb Darker(double t) => Lerp(this, Black, t);
}
