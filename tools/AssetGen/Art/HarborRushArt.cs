/*
 * Paints a harbour scene as a 1280 by 720 picture and a 256 by 256 icon. Layers go from far to
 * near: sky, port, water, wake, boat, bow spray; the picture adds sun, clouds, hills, gulls and
 * the title. Port builds the quay, container stacks and cranes from one unit derived from its
 * width, so the same code serves both sizes. One seeded Rng per image passes through the helpers
 * in order, so a changed draw alters what comes later.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>A speedboat racing past container cranes on a bright day: sky blue, teal and cargo orange.</summary>
internal static class HarborRushArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("2f8fd8")), (0.7, Rgb.Hex("8fd3ff")), (1.0, Rgb.Hex("e6f7ff")));
    private static readonly Livery Boat = new(Rgb.Hex("e63946"), Rgb.Hex("1d3557"), Rgb.Hex("ffb703"));
    private static readonly Rgb[] Cargo = [Rgb.Hex("f26b38"), Rgb.Hex("c0392b"), Rgb.Hex("f2c14e"), Rgb.Hex("2e86ab"), Rgb.Hex("3bb273"), Rgb.Hex("e8e8e8")];

    public static readonly TitleStyle Title = new(Rgb.White, Rgb.Hex("9feaff"), Rgb.Hex("0b3954"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(201);
        SceneKit.Sky(s, SkyColours, 1280, 720, 420);
        SceneKit.Sun(s, 640, 90, 45, Rgb.Hex("fffbe0"), Rgb.Hex("fff0b0"), Rgb.Hex("fff6d0"));
        SceneKit.Cloud(s, 480, 250, 45, Rgb.White, Rgb.Hex("cfe6f5"), 0.95);
        SceneKit.Cloud(s, 900, 80, 55, Rgb.White, Rgb.Hex("cfe6f5"));
        SceneKit.FillBelow(s, SceneKit.Ridge(rng, -20, 760, 420, 70, 0.55, 7), Rgb.Hex("7fb2c9"), 430);
        // The port goes in before the water because its quay reaches slightly below the water
        // line.
        Port(s, rng, 700, 1300, 420);
        Sea.Water(s, rng, 1280, 420, 720, Rgb.Hex("1b98c9"), Rgb.Hex("0a4a66"));
        Sea.Wake(s, rng, 500, 592, 500, 80);
        s.With(Affine.Place(690, 590, 190, -7), () => Vehicles.Speedboat(s, Boat));
        // Spray follows the boat so that it lies over the bow.
        Sea.BowSpray(s, rng, 880, 545, 80);
        Gulls(s, rng, 430, 300, 180, 7);
        BlockText.Draw(s, "HARBOR", 60, 48, 13, Title);
        BlockText.Draw(s, "RUSH", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(202);
        SceneKit.Sky(s, SkyColours, 256, 256, 130);
        Port(s, rng, -10, 256, 120);
        Sea.Water(s, rng, 256, 120, 256, Rgb.Hex("1b98c9"), Rgb.Hex("0a4a66"));
        Sea.Wake(s, rng, 52, 200, 90, 30);
        s.With(Affine.Place(150, 200, 92, -9), () => Vehicles.Speedboat(s, Boat));
        Sea.BowSpray(s, rng, 224, 194, 40);
    }

    /// <summary>A quay with stacked containers and gantry cranes.</summary>
    private static void Port(Sketch s, Rng rng, double x0, double x1, double waterY)
    {
        // The port is 26 units wide, so a span of 600 gives a unit of about 23.
        double unit = (x1 - x0) / 26;
        s.Rect(x0, waterY - (unit * 0.6), x1 - x0, unit * 0.8, Rgb.Hex("6d7a85"));
        // Stacks are 2.5 units wide at a pitch of 2.6, which leaves a thin gap. Ten fit, and the
        // last one ends at 25.9, inside the quay.
        for (double x = x0; x < x1 - (unit * 2); x += unit * 2.6)
        {
            // One to four containers high.
            int height = 1 + rng.Next(4);
            for (int k = 0; k < height; k++)
            {
                Rgb c = Cargo[rng.Next(Cargo.Length)];
                // Rows rise by 0.9 units while a box is 0.86 tall, so a narrow joint shows between
                // them.
                double y = waterY - (unit * 0.6) - ((k + 1) * unit * 0.9);
                s.Rect(x, y, unit * 2.5, unit * 0.86, Sketch.VGrad(c.Lighter(0.15), c.Darker(0.2), y, y + unit));
                // Dark upright bars suggest the corrugated side; they start and stop short of the
                // box ends.
                for (double r = x + (unit * 0.25); r < x + (unit * 2.4); r += unit * 0.3)
                {
                    s.Rect(r, y + (unit * 0.1), unit * 0.06, unit * 0.66, c.Darker(0.3), 0.6);
                }
            }
        }
        // The cranes stand at 28% and 72% of the width, which is x = 868 and 1132 for a port from
        // 700 to 1300. They come after the stacks so that their legs pass in front.
        foreach (double cx in new[] { x0 + ((x1 - x0) * 0.28), x0 + ((x1 - x0) * 0.72) })
        {
            Crane(s, cx, waterY - (unit * 0.6), unit);
        }
    }

    private static void Crane(Sketch s, double x, double groundY, double unit)
    {
        Rgb red = Rgb.Hex("d62828");
        Rgb white = Rgb.Hex("f1f1f1");
        // Crane parts are multiples of unit, measured from the quay up: legs of nine units leaning
        // inwards, a cross brace at four, then a boom reaching four units to each side.
        double top = groundY - (unit * 9);
        s.Line(x - (unit * 1.5), groundY, x - (unit * 1.2), top, unit * 0.35, red);
        s.Line(x + (unit * 1.5), groundY, x + (unit * 1.2), top, unit * 0.35, red);
        s.Line(x - (unit * 1.3), groundY - (unit * 4), x + (unit * 1.3), groundY - (unit * 4), unit * 0.25, white);
        s.Rect(x - (unit * 4), top - (unit * 0.6), unit * 8, unit * 0.6, red);
        s.Line(x - (unit * 1.2), top - (unit * 0.6), x, top - (unit * 2.2), unit * 0.2, white);
        s.Line(x + (unit * 1.2), top - (unit * 0.6), x, top - (unit * 2.2), unit * 0.2, white);
        s.Rect(x + (unit * 1.6), top, unit * 0.8, unit * 0.6, white);
        // The cable hangs from the middle of the trolley: 1.6 plus half of 0.8 is 2 units from the
        // centre.
        s.Line(x + (unit * 2), top + (unit * 0.6), x + (unit * 2), top + (unit * 3.5), unit * 0.06, Rgb.Hex("333333"));
    }

    private static void Gulls(Sketch s, Rng rng, double x0, double y0, double spread, int count)
    {
        for (int i = 0; i < count; i++)
        {
            double x = x0 + rng.Range(0, spread * 1.6);
            double y = y0 + rng.Range(0, spread * 0.4);
            double w = rng.Range(8, 16);
            // Two strokes meet at the body, and the wing tips lie higher because Y grows
            // downwards.
            s.Line(x - w, y - (w * 0.3), x, y, 2.5, Rgb.Hex("f8f8f8"));
            s.Line(x, y, x + w, y - (w * 0.35), 2.5, Rgb.Hex("f8f8f8"));
        }
    }
}
