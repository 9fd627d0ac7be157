/*
 * Turns shape calls in local units into polygon fills on the canvas. The helpers end up in the
 * Shape overload that takes a paint; it maps the points through the current placement and hands
 * them to Canvas.FillPolygon. Glow goes to Canvas.AddGlow instead. With changes the placement only
 * while its callback runs, so nested calls build up a vehicle from parts.
 */
namespace Laneweave.AssetGen.Imaging;

/// <summary>
/// Draws shapes on a canvas through a stack of placements, so a vehicle drawn once in its own
/// units can be put anywhere, at any size and tilt. Paints see local coordinates.
/// </summary>
internal sealed class Sketch(Canvas canvas)
{
    /// <summary>
    /// Holds the outer placements only; the active one is in current, so the stack is empty outside
    /// With.
    /// </summary>
    private readonly Stack<Affine> stack = new();
    private Affine current = Affine.Identity;

    public Canvas Canvas { get; } = canvas;

    /// <summary>Runs <paramref name="draw"/> with <paramref name="placement"/> applied inside the current one.</summary>
    public void With(Affine placement, Action draw)
    {
        stack.Push(current);
        // The new placement acts first and the outer one second: an offset of 10 inside a
        // placement at 100 with scale 2 lands at 120.
        current = current.Then(placement);
        try
        {
            draw();
        }
        finally
        {
            // Restores the outer placement even when the callback throws, so later drawing is not
            // shifted.
            current = stack.Pop();
        }
    }

    public void Poly(Rgb colour, params (double X, double Y)[] points) => Poly((_, _) => colour, 1, points);

    public void Poly(Rgb colour, double opacity, params (double X, double Y)[] points) =>
        Poly((_, _) => colour, opacity, points);

    public void Poly(Func<double, double, Rgb> paint, double opacity, params (double X, double Y)[] points) =>
        Shape(paint, opacity, [.. points.Select(p => new Vec(p.X, p.Y))]);

    public void Shape(Rgb colour, IReadOnlyList<Vec> local, double opacity = 1) => Shape((_, _) => colour, opacity, local);

    /// <summary>
    /// Points go from local to canvas coordinates here, and the paint wrapper goes the other way,
    /// so a gradient moves, turns and scales with its shape.
    /// </summary>
    public void Shape(Func<double, double, Rgb> paint, double opacity, IReadOnlyList<Vec> local)
    {
        var world = new Vec[local.Count];
        for (int i = 0; i < local.Count; i++)
        {
            world[i] = current.Apply(local[i]);
        }
        // The local copy ties the wrapper to the same map that placed the points.
        Affine map = current;
        Canvas.FillPolygon(world, (x, y) =>
        {
            // A placement with scale 0 cannot be inverted, but it also collapses the polygon to
            // one point, so no sample reaches this.
            Vec p = map.Invert(new Vec(x, y));
            return paint(p.X, p.Y);
        }, opacity);
    }

    public void Rect(double x, double y, double w, double h, Rgb colour, double opacity = 1) =>
        Shape(colour, Shapes.Rect(x, y, w, h), opacity);

    public void Rect(double x, double y, double w, double h, Func<double, double, Rgb> paint, double opacity = 1) =>
        Shape(paint, opacity, Shapes.Rect(x, y, w, h));

    public void RoundRect(double x, double y, double w, double h, double radius, Rgb colour, double opacity = 1) =>
        Shape(colour, Shapes.RoundRect(x, y, w, h, radius), opacity);

    public void RoundRect(double x, double y, double w, double h, double radius, Func<double, double, Rgb> paint, double opacity = 1) =>
        Shape(paint, opacity, Shapes.RoundRect(x, y, w, h, radius));

    /// <summary>
    /// Circles are drawn as polygons, so a sheared placement turns them into ellipses.
    /// </summary>
    public void Circle(double x, double y, double radius, Rgb colour, double opacity = 1) =>
        Shape(colour, Shapes.Ellipse(x, y, radius, radius), opacity);

    public void Circle(double x, double y, double radius, Func<double, double, Rgb> paint, double opacity = 1) =>
        Shape(paint, opacity, Shapes.Ellipse(x, y, radius, radius));

    public void Ellipse(double x, double y, double rx, double ry, Rgb colour, double opacity = 1) =>
        Shape(colour, Shapes.Ellipse(x, y, rx, ry), opacity);

    /// <summary>A thick line with round ends.</summary>
    public void Line(double x0, double y0, double x1, double y1, double width, Rgb colour, double opacity = 1)
    {
        double dx = x1 - x0;
        double dy = y1 - y0;
        // The lower bound avoids dividing by zero when both ends coincide; the body then has no
        // area and the end circles leave a dot.
        double len = Math.Max(1e-9, Math.Sqrt((dx * dx) + (dy * dy)));
        // Half the width along the line's normal. For a line from (0, 0) to (10, 0) of width 4
        // this is (0, 2), so the body spans y from -2 to 2.
        double nx = -dy / len * width / 2;
        double ny = dx / len * width / 2;
        Poly(colour, opacity, (x0 + nx, y0 + ny), (x1 + nx, y1 + ny), (x1 - nx, y1 - ny), (x0 - nx, y0 - ny));
        Circle(x0, y0, width / 2, colour, opacity);
        Circle(x1, y1, width / 2, colour, opacity);
    }

    /// <summary>
    /// The radius grows by the square root of the placement's area factor, so scale 2 turns 10 into
    /// 20. The glow stays round even under shear.
    /// </summary>
    public void Glow(double x, double y, double radius, Rgb colour, double strength) =>
        Canvas.AddGlow(current.Apply(new Vec(x, y)), radius * current.LengthScale, colour, strength);

    /// <summary>Local-coordinate vertical gradient between two colours.</summary>
    public static Func<double, double, Rgb> VGrad(Rgb top, Rgb bottom, double y0, double y1) =>
        (_, y) => Rgb.Lerp(top, bottom, (y - y0) / (y1 - y0));

    /// <summary>Local-coordinate horizontal gradient between two colours.</summary>
    public static Func<double, double, Rgb> HGrad(Rgb left, Rgb right, double x0, double x1) =>
        (x, _) => Rgb.Lerp(left, right, (x - x0) / (x1 - x0));
}
