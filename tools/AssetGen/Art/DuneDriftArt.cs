/*
 * Paints the same desert scene twice, as a 1280 by 720 picture and as a simpler 256 by 256 icon.
 * Both work from back to front, since later shapes cover earlier ones: sky, sun, dunes, dust, then
 * the buggy. The picture adds mesas, sand spray and the title. Each uses its own fixed Rng seed,
 * and the helpers share that generator, so adding or moving a random draw changes whatever is
 * drawn after it.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>A buggy sliding across dunes under a low sun: coral, sand and rust.</summary>
internal static class DuneDriftArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("ff6f59")), (0.55, Rgb.Hex("ff9f68")), (1.0, Rgb.Hex("ffe1a8")));
    private static readonly Livery Buggy = new(Rgb.Hex("2ec4b6"), Rgb.Hex("ffd23f"), Rgb.Hex("f4f4f4"));

    public static readonly TitleStyle Title = new(Rgb.White, Rgb.Hex("ffd27a"), Rgb.Hex("7a2e12"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(301);
        SceneKit.Sky(s, SkyColours, 1280, 720, 470);
        SceneKit.Sun(s, 960, 380, 150, Rgb.Hex("fffbe3"), Rgb.Hex("ffe4a0"), Rgb.Hex("fff1c9"));
        Mesas(s, Rgb.Hex("e9a27a"));
        // Three bands run from far to near, each lower and darker than the last. Their waves start
        // at x = -10 and end at 1290 so that no side edge shows.
        Dune(s, SceneKit.Rolling(-10, 1290, 440, (30, 900, 0.5), (14, 330, 1.7)), Rgb.Hex("f0b06a"), Rgb.Hex("d9904f"));
        Dune(s, SceneKit.Rolling(-10, 1290, 510, (40, 1100, 2.2), (16, 420, 0.3)), Rgb.Hex("e59a52"), Rgb.Hex("c4723a"));
        Dune(s, SceneKit.Rolling(-10, 1290, 600, (30, 1500, 4.0), (10, 500, 1.1)), Rgb.Hex("d4823f"), Rgb.Hex("a85a2c"));
        Dust(s, rng, 440, 610, 360, 120);
        s.With(Affine.Place(660, 640, 170, 5), () => Vehicles.Buggy(s, Buggy));
        SandSpray(s, rng, 520, 615, 110);
        BlockText.Draw(s, "DUNE", 60, 48, 13, Title);
        // The second word sits 115 units below the first.
        BlockText.Draw(s, "DRIFT", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(302);
        SceneKit.Sky(s, SkyColours, 256, 256, 170);
        SceneKit.Sun(s, 180, 110, 55, Rgb.Hex("fffbe3"), Rgb.Hex("ffe4a0"), Rgb.Hex("fff1c9"));
        Dune(s, SceneKit.Rolling(-5, 261, 165, (12, 300, 0.4), (5, 110, 1.3)), Rgb.Hex("f0b06a"), Rgb.Hex("d9904f"));
        Dune(s, SceneKit.Rolling(-5, 261, 215, (12, 400, 2.0)), Rgb.Hex("d4823f"), Rgb.Hex("a85a2c"));
        Dust(s, rng, 60, 200, 90, 40);
        s.With(Affine.Place(140, 222, 78, 5), () => Vehicles.Buggy(s, Buggy));
    }

    /// <summary>A dune band: lit crest fading into its shaded foot.</summary>
    private static void Dune(Sketch s, Vec[] ridge, Rgb crest, Rgb foot)
    {
        // Y grows downwards, so the smallest Y is the highest crest.
        double top = ridge.Min(p => p.Y);
        // The shading is spent within 160 units of that crest. The fill goes on to 730, just past
        // the picture's 720, and far past the icon's 256.
        SceneKit.FillBelow(s, ridge, Sketch.VGrad(crest.Lighter(0.12), foot, top, top + 160), 730);
        // A copy of the ridge 10 units lower, walked backwards, closes the outline into a thin
        // shadow strip under the crest.
        var shade = ridge.Select(p => new Vec(p.X, p.Y + 10)).ToArray();
        s.Shape(foot.Darker(0.15), [.. ridge, .. shade.Reverse()], 0.25);
    }

    /// <summary>Flat-topped rocks far off, softened by the haze.</summary>
    private static void Mesas(Sketch s, Rgb haze)
    {
        s.Poly(haze, 1, (140, 450), (180, 372), (300, 366), (330, 450));
        s.Poly(haze, 1, (300, 450), (330, 402), (390, 398), (420, 450));
        s.Poly(haze.Darker(0.05), 1, (1080, 450), (1110, 395), (1190, 392), (1230, 450));
    }

    /// <summary>Grains thrown up and back by the rear wheel.</summary>
    private static void SandSpray(Sketch s, Rng rng, double x, double y, double size)
    {
        for (int i = 0; i < 70; i++)
        {
            // Angles from -2.9 to -1.9 radians have negative cosine and sine, which means left and
            // up on a Y-down canvas; the 0.7 below flattens the fan.
            double a = rng.Range(-2.9, -1.9);
            double d = rng.Range(0.1, 1) * size;
            s.Circle(x + (Math.Cos(a) * d), y + (Math.Sin(a) * d * 0.7), rng.Range(1.2, 3.6), Rgb.Hex("c98a4b"), rng.Range(0.5, 0.95));
        }
    }

    private static void Dust(Sketch s, Rng rng, double x, double y, double length, double height)
    {
        for (int i = 0; i < 40; i++)
        {
            // t runs from the wheel (0) to the tail of the cloud (1). Before the random factor,
            // the puff radius grows from 10 to 55 while opacity falls from 0.48 to 0.18. Dividing
            // height by 120 shrinks the puffs for the icon, where 40 gives a third.
            double t = rng.NextDouble();
            double px = x - (t * length);
            double py = y - (rng.NextDouble() * height * (0.3 + t));
            s.Circle(px, py, (10 + (t * 45)) * rng.Range(0.6, 1.2) * (height / 120), Rgb.Hex("f6d3a6"), 0.18 + ((1 - t) * 0.3));
        }
    }
}
