using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>Renders a painting made for a design size onto a canvas of the output size.</summary>
internal static class ArtBoard
{
    private const int Samples = 3;

    /// <summary>Rounded app-icon corners, as a share of the icon's side.</summary>
    private const double IconCorner = 0.18;

    public static byte[] Picture(int width, int height, double designWidth, Action<Sketch> paint)
    {
        var canvas = new Canvas(width, height, Samples);
        var sketch = new Sketch(canvas);
        sketch.With(Affine.Place(0, 0, width / designWidth), () => paint(sketch));
        canvas.Vignette(0.28);
        return canvas.ToRgba();
    }

    public static byte[] Icon(int size, double designSize, Action<Sketch> paint)
    {
        var canvas = new Canvas(size, size, Samples);
        var sketch = new Sketch(canvas);
        sketch.With(Affine.Place(0, 0, size / designSize), () => paint(sketch));
        canvas.Vignette(0.2);
        canvas.ClipRoundedCorners(size * IconCorner);
        return canvas.ToRgba();
    }
}
