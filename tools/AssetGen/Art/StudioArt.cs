/*
 * Paints the studio mark at three fixed canvas sizes. Each layout calls Backdrop first, then lays
 * the braid over it, and the two large layouts finish with text on top. The icon has no text.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>
/// The studio's own art, shown when a catalogue entry has no picture: the woven-lanes mark over a
/// dusk sky. One landscape and one portrait layout, and the square icon.
/// </summary>
internal static class StudioArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("0b1026")), (0.55, Rgb.Hex("1d2b5e")), (1.0, Rgb.Hex("3a4f8f")));
    private static readonly Rgb[] Ribbons = [Rgb.Hex("ff8c42"), Rgb.Hex("2ec4f1"), Rgb.Hex("f038a0")];

    public static readonly TitleStyle Title = new(Rgb.White, Rgb.Hex("ffd08a"), Rgb.Hex("0b1026"));
    private static readonly TitleStyle Subtitle = new(Rgb.Hex("bfe9ff"), Rgb.Hex("7fd3ff"), Rgb.Hex("0b1026"), 0.4, -0.18, 0.4);

    public static void Landscape(Sketch s)
    {
        Backdrop(s, new Rng(701), 1280, 720);
        // Both ends lie outside the 1280 wide canvas, so the ribbons run off each side.
        Braid.Draw(s, new Vec(-40, 470), new Vec(1320, 470), 95, 560, 70, Ribbons);
        BlockText.DrawCentred(s, "LANEWEAVE", 640, 90, 15, Title);
        BlockText.DrawCentred(s, "MORE GAMES", 640, 640, 6, Subtitle);
    }

    public static void Portrait(Sketch s)
    {
        Backdrop(s, new Rng(702), 720, 1280);
        // Starts below the 1280 high canvas and stops at 330, inside it.
        Braid.Draw(s, new Vec(360, 1320), new Vec(360, 330), 110, 520, 74, Ribbons, 0.3);
        BlockText.DrawCentred(s, "LANE", 360, 120, 17, Title);
        BlockText.DrawCentred(s, "WEAVE", 360, 120 + 150, 17, Title);
        BlockText.DrawCentred(s, "MORE GAMES", 360, 1180, 6, Subtitle);
    }

    public static void Icon(Sketch s)
    {
        Backdrop(s, new Rng(703), 256, 256);
        Braid.Draw(s, new Vec(-30, 286), new Vec(286, -30), 40, 190, 34, Ribbons);
    }

    private static void Backdrop(Sketch s, Rng rng, double w, double h)
    {
        SceneKit.Sky(s, SkyColours, w, h, h);
        // The star count follows the area: 153 for either large layout, 10 for the icon.
        SceneKit.Stars(s, rng, (int)(w * h / 6000), w, h * 0.6, Rgb.White);
        // The radius uses the longer side, so landscape and portrait both get 704.
        s.Glow(w / 2, h * 0.62, Math.Max(w, h) * 0.55, Rgb.Hex("5a7bd8"), 0.35);
        // Building sizes are fractions of the height, which lets one call serve all three
        // canvases.
        City.Skyline(s, rng, -10, w + 10, h, h * 0.08, h * 0.22, Rgb.Hex("0e1633"), Rgb.Hex("ffd27a"), 0.2);
    }
}
