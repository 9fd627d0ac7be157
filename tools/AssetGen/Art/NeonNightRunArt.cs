/*
 * Paints a night highway as a 1280 by 720 picture and a 256 by 256 icon. Both call Scene for the
 * backdrop, then put the car on top, and the picture adds the title. Scene derives its sizes from
 * width, height and horizon, and depends on its order: the ground hides the lower part of the sun,
 * the grid lies on the ground, and the road covers the middle of the grid.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>A sports car down a neon highway at night: deep violet, magenta and cyan.</summary>
internal static class NeonNightRunArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("07021a")), (0.55, Rgb.Hex("2b0845")), (1.0, Rgb.Hex("9a1f7e")));
    private static readonly Livery Car = new(Rgb.Hex("3a2f7a"), Rgb.Hex("22e6ff"), Rgb.Hex("ffffff"));
    private static readonly Rgb Magenta = Rgb.Hex("ff3cac");
    private static readonly Rgb Cyan = Rgb.Hex("22e6ff");

    public static readonly TitleStyle Title = new(Rgb.Hex("b9fbff"), Rgb.Hex("ff3cac"), Rgb.Hex("14002b"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(501);
        Scene(s, rng, 1280, 720, 400);
        s.With(Affine.Place(640, 650, 180), () => Vehicles.SportsCarRear(s, Car, Rgb.Hex("ff2a6d")));
        BlockText.Draw(s, "NEON", 60, 48, 13, Title);
        BlockText.Draw(s, "NIGHT RUN", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(502);
        Scene(s, rng, 256, 256, 130);
        s.With(Affine.Place(128, 236, 82), () => Vehicles.SportsCarRear(s, Car, Rgb.Hex("ff2a6d")));
    }

    private static void Scene(Sketch s, Rng rng, double w, double h, double horizon)
    {
        SceneKit.Sky(s, SkyColours, w, h, horizon);
        // One star per ten units of width, 128 in the picture and 25 in the icon, all in the top
        // 70% of the sky.
        SceneKit.Stars(s, rng, (int)(w / 10), w, horizon * 0.7, Rgb.White);
        double sunR = h * 0.26;
        // The sun's centre is 0.55 radii above the horizon, so its lowest 0.45 is later covered by
        // the ground. The slots are painted with the same gradient as the sky, which makes them
        // look cut through.
        SceneKit.Sun(s, w / 2, horizon - (sunR * 0.55), sunR, Rgb.Hex("ffe66d"), Magenta, Magenta, 6, SkyColours.Vertical(0, horizon));
        var ridge = SceneKit.Ridge(rng, -10, w + 10, horizon, h * 0.13, 0.5, 7);
        SceneKit.FillBelow(s, ridge, Rgb.Hex("1a0633"), horizon + 2);
        // The ridge is traced segment by segment as a cyan outline, at least 1.2 units thick to
        // stay visible in the icon.
        for (int i = 0; i + 1 < ridge.Length; i++)
        {
            s.Line(ridge[i].X, ridge[i].Y, ridge[i + 1].X, ridge[i + 1].Y, Math.Max(1.2, w / 500), Cyan, 0.7);
        }
        s.Rect(-1, horizon, w + 2, h - horizon + 2, Sketch.VGrad(Rgb.Hex("1a0633"), Rgb.Hex("07010f"), horizon, h));
        Grid(s, w, h, horizon);
        var vanish = new Vec(w / 2, horizon);
        SceneKit.Road(s, vanish, h + 2, w * 0.36, 3, Rgb.Hex("140a24"), Rgb.Hex("2a1040"), Cyan, 0.3);
        // The glow comes last so that it also tints the far end of the road and grid.
        s.Glow(w / 2, horizon, w * 0.5, Magenta, 0.35);
    }

    /// <summary>The glowing ground grid: rows closer together towards the horizon, columns meeting at its centre.</summary>
    private static void Grid(Sketch s, double w, double h, double horizon)
    {
        double line = Math.Max(1, w / 640);
        for (int k = 1; k < 18; k++)
        {
            // With a horizon at 400 and a height of 720, k = 1 divides 320 by 9.5 and gives Y 434,
            // while k = 17 divides by 1.5 and gives 613. Rows therefore spread out towards the
            // viewer.
            double y = horizon + ((h - horizon) / (1 + ((18 - k) * 0.5)));
            s.Rect(-1, y, w + 2, line * (0.6 + ((y - horizon) / (h - horizon))), Magenta, 0.75);
        }
        for (int k = -12; k <= 12; k++)
        {
            // Columns reach the bottom edge 12% of the width apart. The outer ones land well
            // outside the picture, which fills the lower corners with slanted lines.
            double xb = (w / 2) + (k * w * 0.12);
            // The first two corners coincide, which turns the four-point shape into a triangle
            // ending at the horizon.
            s.Poly(Magenta, 0.6, (w / 2, horizon), (w / 2, horizon), (xb + line, h + 2), (xb - line, h + 2));
        }
    }
}
