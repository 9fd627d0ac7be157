/*
 * Adds, subtracts and scales pairs of doubles component by component, giving a new value each
 * time.
 */
namespace Laneweave.AssetGen.Imaging;

internal readonly record struct Vec(double X, double Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec operator *(Vec a, double k) => new(a.X * k, a.Y * k);
}
