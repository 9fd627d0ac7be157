/*
 * Paints a snowy rally scene as a 1280 by 720 picture and a 256 by 256 icon. Both layer sky,
 * peaks, snowfield, pines, spray, car and flakes in that order, because later shapes cover earlier
 * ones. Peaks does the hardest work: it colours each point under a ridge by its height and by the
 * slope of the ridge above. A fixed Rng seed per image feeds the ridges and the scatter helpers in
 * turn, so the order of the draws shapes the result.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>A rally car throwing snow below white peaks: ice blue, white and racing red.</summary>
internal static class FrostRallyArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("1f5fae")), (0.6, Rgb.Hex("6fb1e0")), (1.0, Rgb.Hex("d9f0ff")));
    private static readonly Livery Car = new(Rgb.Hex("f4f7fb"), Rgb.Hex("e11d48"), Rgb.Hex("1e3a8a"));

    public static readonly TitleStyle Title = new(Rgb.White, Rgb.Hex("a8e6ff"), Rgb.Hex("12355b"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(401);
        SceneKit.Sky(s, SkyColours, 1280, 720, 440);
        Peaks(s, SceneKit.Ridge(rng, -20, 1300, 380, 210, 0.55), Rgb.Hex("8fb2d6"), 0.5);
        // The nearer range has a lower base line and darker rock, and covers the foot of the
        // first.
        Peaks(s, SceneKit.Ridge(rng, -20, 1300, 470, 160, 0.5), Rgb.Hex("4d6f96"), 0.45);
        Snowfield(s, 1280, 500, 720);
        for (int i = 0; i < 16; i++)
        {
            double x = (i * 88) + rng.Range(-20, 20);
            double h = rng.Range(90, 150);
            // Trees that would stand behind the car are left out. Position and height are drawn
            // before this test, but the ground offset is not, so changing the limits also shifts
            // the trees that follow.
            if (x > 380 && x < 950)
            {
                continue;
            }
            SceneKit.Pine(s, x, 520 + rng.Range(0, 25), h, Rgb.Hex("1f4d3a"), Rgb.Hex("3d7a5c"), Rgb.White);
        }
        Spray(s, rng, 480, 610, 300, 130);
        s.With(Affine.Place(660, 640, 175, -3), () => Vehicles.RallyCarSide(s, Car, '7'));
        // Flakes come after the car so that some fall in front of it, and before the title so that
        // the letters stay clear.
        Snowflakes(s, rng, 1280, 720, 160);
        BlockText.Draw(s, "FROST", 60, 48, 13, Title);
        BlockText.Draw(s, "RALLY", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(402);
        SceneKit.Sky(s, SkyColours, 256, 256, 150);
        Peaks(s, SceneKit.Ridge(rng, -10, 266, 150, 90, 0.5, 6), Rgb.Hex("6d90b8"), 0.45);
        Snowfield(s, 256, 170, 256);
        SceneKit.Pine(s, 30, 185, 70, Rgb.Hex("1f4d3a"), Rgb.Hex("3d7a5c"), Rgb.White);
        SceneKit.Pine(s, 226, 180, 60, Rgb.Hex("1f4d3a"), Rgb.Hex("3d7a5c"), Rgb.White);
        Spray(s, rng, 70, 200, 80, 50);
        s.With(Affine.Place(136, 222, 88, -3), () => Vehicles.RallyCarSide(s, Car, '7'));
        Snowflakes(s, rng, 256, 256, 40);
    }

    /// <summary>
    /// Mountains whose upper part is snow, with a ragged snow line. Faces turned to the light (the left)
    /// are bright: the slope is read along a diagonal from the ridge, which cuts the range into facets.
    /// </summary>
    private static void Peaks(Sketch s, Vec[] ridge, Rgb rock, double snowShare)
    {
        double top = ridge.Min(p => p.Y);
        double bottom = ridge.Max(p => p.Y);
        // With a ridge between Y 200 and 400 and a share of 0.45, the snow line lies at 290.
        double line = top + ((bottom - top) * snowShare);
        double x0 = ridge[0].X;
        // The lookups below turn x into an index, which needs evenly spaced points as
        // SceneKit.Ridge returns them.
        double step = ridge[1].X - ridge[0].X;
        double RidgeAt(double x) => ridge[Math.Clamp((int)((x - x0) / step), 0, ridge.Length - 1)].Y;
        double SlopeAt(double x)
        {
            // Slope is measured over four steps to smooth out small jags. The clamp keeps both
            // neighbours inside the array and needs at least five points, since Math.Clamp throws
            // when its limits cross.
            int i = Math.Clamp((int)((x - x0) / step), 2, ridge.Length - 3);
            return ridge[i + 2].Y - ridge[i - 2].Y;
        }
        SceneKit.FillBelow(s, ridge, (x, y) =>
        {
            double depth = y - RidgeAt(x);
            // A point 50 units below the ridge reads the slope 40 units to its left, so facet
            // edges run diagonally. A negative slope means the ridge climbs to the right, so that
            // face looks left, into the light.
            bool lit = SlopeAt(x - (depth * 0.8)) < 0;
            // Two sines of different length move the snow line by up to 23 units either way.
            double ragged = line + (Math.Sin(x * 0.07) * 9) + (Math.Sin(x * 0.023) * 14);
            if (y < ragged)
            {
                return lit ? Rgb.Hex("f7fbff") : Rgb.Hex("bcd2ea");
            }
            return lit ? rock : rock.Darker(0.2);
        }, 760);
    }

    private static void Snowfield(Sketch s, double width, double top, double bottom) =>
        s.Rect(-1, top, width + 2, bottom - top + 2, Sketch.VGrad(Rgb.Hex("dbe9f7"), Rgb.Hex("ffffff"), top, bottom));

    private static void Spray(Sketch s, Rng rng, double x, double y, double length, double height)
    {
        for (int i = 0; i < 45; i++)
        {
            double t = rng.NextDouble();
            // Puffs grow and fade with t, the distance behind the wheel; height / 130 scales them
            // down for the icon.
            s.Circle(x - (t * length), y - (rng.NextDouble() * height * (0.3 + t)), (8 + (t * 34)) * rng.Range(0.6, 1.2) * (height / 130), Rgb.White, 0.3 + ((1 - t) * 0.5));
        }
    }

    private static void Snowflakes(Sketch s, Rng rng, double width, double height, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The width test tells the large picture from the icon, whose flakes must be smaller.
            s.Circle(rng.Range(0, width), rng.Range(0, height), rng.Range(0.8, 2.6) * (width > 300 ? 1.4 : 0.8), Rgb.White, rng.Range(0.5, 0.95));
        }
    }
}
