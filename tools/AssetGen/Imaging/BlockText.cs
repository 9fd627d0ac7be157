namespace Laneweave.AssetGen.Imaging;

/// <summary>Block-letter titles from <see cref="PixelFont"/>, scaled up and dressed like a game logo.</summary>
internal static class BlockText
{
    /// <summary>Width in logical pixels of <paramref name="text"/> at a given cell size (one empty column between letters).</summary>
    public static double Measure(string text, double cell) =>
        text.Length == 0 ? 0 : ((text.Length * (PixelFont.GlyphWidth + 1)) - 1) * cell;

    public static double LineHeight(double cell) => PixelFont.GlyphHeight * cell;

    /// <summary>Draws the text with its top-left corner at (x, y).</summary>
    public static void Draw(Sketch sketch, string text, double x, double y, double cell, TitleStyle style)
    {
        double height = LineHeight(cell);
        // Lean around the baseline so the letters' feet stay where they were asked to be.
        var lean = new Affine(1, 0, style.Shear, 1, -style.Shear * (y + height), 0);
        sketch.With(lean, () =>
        {
            double o = style.OutlineCells * cell;
            double s = style.ShadowCells * cell;
            var shadow = style.Outline.Darker(0.55);
            Cells(text, x + s, y + s, cell, o, (rx, ry, w, h) => sketch.RoundRect(rx, ry, w, h, o * 0.6, shadow));
            Cells(text, x, y, cell, o, (rx, ry, w, h) => sketch.RoundRect(rx, ry, w, h, o * 0.6, style.Outline));
            var fill = Sketch.VGrad(style.Top, style.Bottom, y, y + height);
            Cells(text, x, y, cell, 0, (rx, ry, w, h) => sketch.Rect(rx, ry, w, h, fill));
        });
    }

    /// <summary>Draws the text centred horizontally on <paramref name="centreX"/>.</summary>
    public static void DrawCentred(Sketch sketch, string text, double centreX, double y, double cell, TitleStyle style) =>
        Draw(sketch, text, centreX - (Measure(text, cell) / 2), y, cell, style);

    private static void Cells(string text, double x, double y, double cell, double grow, Action<double, double, double, double> rect)
    {
        for (int i = 0; i < text.Length; i++)
        {
            double gx = x + (i * (PixelFont.GlyphWidth + 1) * cell);
            foreach (var (row, column, length) in PixelFont.Runs(text[i]))
            {
                rect(gx + (column * cell) - grow, y + (row * cell) - grow, (length * cell) + (2 * grow), cell + (2 * grow));
            }
        }
    }
}
