/*
 * Paints the stunt scene twice: a 1280 by 720 picture and a 256 by 256 icon. Both go from back to
 * front (sky, sun, skyline, speed lines, bike), since later shapes cover earlier ones. Only the
 * picture adds stars, the roof and a title.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>Rooftop bike stunts over a city at sunset: indigo, magenta and orange.</summary>
internal static class SkylineStuntArt
{
    private static readonly Gradient SkyColours = new(
        (0.0, Rgb.Hex("1b0b3a")), (0.45, Rgb.Hex("5b1a6e")), (0.75, Rgb.Hex("d8446e")), (1.0, Rgb.Hex("ff9e5e")));

    private static readonly Livery Bike = new(Rgb.Hex("ff7a1a"), Rgb.Hex("fff1a8"), Rgb.Hex("e8e8f0"));

    public static readonly TitleStyle Title = new(Rgb.Hex("fff3b0"), Rgb.Hex("ff8a3d"), Rgb.Hex("2a0e3a"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(101);
        SceneKit.Sky(s, SkyColours, 1280, 720, 560);
        SceneKit.Stars(s, rng, 90, 1280, 260, Rgb.White);
        // The gradient range 0 to 560 repeats the sky's 560 above, so change both together.
        SceneKit.Sun(s, 830, 470, 200, Rgb.Hex("ffe08a"), Rgb.Hex("ff4f7b"), Rgb.Hex("ff9a6a"), 6, SkyColours.Vertical(0, 560));
        // The paler, lower skyline goes first so that the darker, taller one overlaps it.
        City.Skyline(s, rng, -20, 1300, 600, 90, 260, Rgb.Hex("5a1f63"), Rgb.Hex("ffb27a"), 0.15);
        City.Skyline(s, rng, -20, 1300, 660, 140, 330, Rgb.Hex("2c0d3d"), Rgb.Hex("ffd27a"), 0.3);
        Rooftop(s, 0, 560, 640);
        SceneKit.SpeedLines(s, rng, 26, 380, 820, 200, 420, Rgb.Hex("ffe6c0"), 0.5);
        // The bike is drawn in its own small units, which the transform turns into canvas
        // positions.
        s.With(Affine.Place(900, 330, 165, -22), () => Vehicles.Motorbike(s, Bike));
        BlockText.Draw(s, "SKYLINE", 60, 48, 13, Title);
        BlockText.Draw(s, "STUNT", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(102);
        SceneKit.Sky(s, SkyColours, 256, 256, 220);
        SceneKit.Sun(s, 150, 170, 95, Rgb.Hex("ffe08a"), Rgb.Hex("ff4f7b"), Rgb.Hex("ff9a6a"), 4, SkyColours.Vertical(0, 220));
        City.Skyline(s, rng, -10, 270, 256, 40, 110, Rgb.Hex("2c0d3d"), Rgb.Hex("ffd27a"), 0.3);
        SceneKit.SpeedLines(s, rng, 10, 10, 120, 60, 150, Rgb.Hex("ffe6c0"), 0.6);
        s.With(Affine.Place(140, 150, 78, -24), () => Vehicles.Motorbike(s, Bike));
    }

    /// <summary>The launch roof with its kicker ramp at the left.</summary>
    private static void Rooftop(Sketch s, double x0, double topY, double x1)
    {
        Rgb roof = Rgb.Hex("1a0826");
        s.Poly(Sketch.VGrad(Rgb.Hex("3a1548"), roof, topY, 720), 1, (x0 - 10, topY), (x1 - 180, topY), (x1 - 180, 730), (x0 - 10, 730));
        // The kicker climbs 90 over a run of 180, ending at the deck's right edge.
        s.Poly(Rgb.Hex("2a0f38"), 1, (x1 - 360, topY), (x1 - 180, topY - 90), (x1 - 170, topY - 86), (x1 - 170, topY), (x1 - 180, topY + 4));
        s.Line(x1 - 360, topY, x1 - 178, topY - 90, 5, Rgb.Hex("ff9e5e"));
        // The width assumes x0 is 0: with x1 = 640 the strip runs from -10 to 460, the deck's
        // edge.
        s.Rect(x0 - 10, topY - 4, x1 - 170, 5, Rgb.Hex("ff9e5e"), 0.8);
        // Posts stop before the ramp foot: for x1 = 640 they stand at 40, 130 and 220, and the
        // ramp starts at 280.
        for (double x = 40; x < x1 - 380; x += 90)
        {
            s.Rect(x, topY - 40, 6, 40, roof);
        }
        s.Rect(20, topY - 44, x1 - 420, 6, roof);
    }
}
