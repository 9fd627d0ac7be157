/*
 * Builds outlines as point lists for a polygon fill that joins the last point back to the first.
 * Curves are approximated by short straight segments.
 */
namespace Laneweave.AssetGen.Imaging;

/// <summary>Outlines of common shapes as point lists.</summary>
internal static class Shapes
{
    public static Vec[] Rect(double x, double y, double w, double h) =>
        [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];

    /// <summary>
    /// With 96 segments the outline strays from a true circle by about 0.05% of the radius, or 0.27
    /// at radius 500.
    /// </summary>
    public static Vec[] Ellipse(double cx, double cy, double rx, double ry, int segments = 96)
    {
        var points = new Vec[segments];
        for (int i = 0; i < segments; i++)
        {
            double t = 2 * Math.PI * i / segments;
            points[i] = new Vec(cx + (rx * Math.Cos(t)), cy + (ry * Math.Sin(t)));
        }
        return points;
    }

    public static Vec[] RoundRect(double x, double y, double w, double h, double radius)
    {
        // Keeps opposite arcs from overlapping: a 10 by 4 box asked for radius 5 gets 2.
        radius = Math.Min(radius, Math.Min(w, h) / 2);
        var points = new List<Vec>();
        // Corners run clockwise on screen from the top right; the straight sides appear where one
        // arc's end joins the next one's start, so the order matters.
        Corner(points, x + w - radius, y + radius, radius, -90);
        Corner(points, x + w - radius, y + h - radius, radius, 0);
        Corner(points, x + radius, y + h - radius, radius, 90);
        Corner(points, x + radius, y + radius, radius, 180);
        return [.. points];
    }

    /// <summary>A closed ring of points from a height profile: the area under a ridge line down to <paramref name="bottom"/>.</summary>
    public static Vec[] Ridge(IReadOnlyList<Vec> ridge, double bottom)
    {
        // Goes back along the bottom from right end to left end, so the ring of a left-to-right
        // ridge does not cross itself. The ridge must have at least one point.
        var points = new List<Vec>(ridge) { new(ridge[^1].X, bottom), new(ridge[0].X, bottom) };
        return [.. points];
    }

    private static void Corner(List<Vec> points, double cx, double cy, double radius, double startDegrees)
    {
        const int Steps = 12;
        // The inclusive bound gives 13 points, covering both ends of the quarter turn.
        for (int i = 0; i <= Steps; i++)
        {
            double t = (startDegrees + (90.0 * i / Steps)) * Math.PI / 180;
            points.Add(new Vec(cx + (radius * Math.Cos(t)), cy + (radius * Math.Sin(t))));
        }
    }
}
