namespace Laneweave.AssetGen.Imaging;

/// <summary>2D affine map: x' = A x + C y + E, y' = B x + D y + F.</summary>
internal readonly record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Scale, then rotate (degrees, clockwise on screen), then move to the offset.</summary>
    public static Affine Place(double x, double y, double scale = 1, double degrees = 0, bool mirror = false)
    {
        double t = degrees * Math.PI / 180;
        double sx = mirror ? -scale : scale;
        double cos = Math.Cos(t);
        double sin = Math.Sin(t);
        return new Affine(cos * sx, sin * sx, -sin * scale, cos * scale, x, y);
    }

    /// <summary>Applies <paramref name="inner"/> first, then this map.</summary>
    public Affine Then(Affine inner) => new(
        (A * inner.A) + (C * inner.B),
        (B * inner.A) + (D * inner.B),
        (A * inner.C) + (C * inner.D),
        (B * inner.C) + (D * inner.D),
        (A * inner.E) + (C * inner.F) + E,
        (B * inner.E) + (D * inner.F) + F);

    public Vec Apply(Vec p) => new((A * p.X) + (C * p.Y) + E, (B * p.X) + (D * p.Y) + F);

    public Vec Invert(Vec p)
    {
        double det = (A * D) - (B * C);
        double x = p.X - E;
        double y = p.Y - F;
        return new Vec(((D * x) - (C * y)) / det, ((A * y) - (B * x)) / det);
    }

    /// <summary>How much lengths grow, for radii of glows.</summary>
    public double LengthScale => Math.Sqrt(Math.Abs((A * D) - (B * C)));
}
