/*
 * Paints the truck scene as a 1280 by 720 picture and a 256 by 256 icon. Hills supplies the land
 * for both, and must run after the sky and before the road, which covers its lower part. The truck
 * goes on after the road.
 */
using Laneweave.AssetGen.Imaging;

namespace Laneweave.AssetGen.Art;

/// <summary>A big rig on a country road through green hills and wheat: meadow green, gold and sky blue.</summary>
internal static class ValleyHaulerArt
{
    private static readonly Gradient SkyColours = new((0.0, Rgb.Hex("3aa0e0")), (0.7, Rgb.Hex("9ad8f5")), (1.0, Rgb.Hex("e3f6ff")));
    private static readonly Livery Cab = new(Rgb.Hex("e63946"), Rgb.Hex("ffd166"), Rgb.Hex("f1f1f1"));
    private static readonly Livery Trailer = new(Rgb.Hex("f7f4ea"), Rgb.Hex("2a9d8f"), Rgb.Hex("e9c46a"));

    public static readonly TitleStyle Title = new(Rgb.Hex("fff7d1"), Rgb.Hex("ffc93c"), Rgb.Hex("5b2a0e"));

    public static void Picture(Sketch s)
    {
        var rng = new Rng(601);
        SceneKit.Sky(s, SkyColours, 1280, 720, 440);
        SceneKit.Sun(s, 1100, 110, 48, Rgb.Hex("fffdf0"), Rgb.Hex("fff3c0"), Rgb.Hex("fff8e0"));
        SceneKit.Cloud(s, 420, 120, 55, Rgb.White, Rgb.Hex("d4ebf7"));
        SceneKit.Cloud(s, 880, 190, 40, Rgb.White, Rgb.Hex("d4ebf7"), 0.9);
        Hills(s, rng, 1280, 1);
        s.Rect(-1, 600, 1282, 14, Rgb.Hex("8a8f96"));
        // Starts 2 above the lower edge of the grey verge, so no gap shows between them.
        s.Rect(-1, 612, 1282, 110, Sketch.VGrad(Rgb.Hex("44474f"), Rgb.Hex("2c2e33"), 612, 720));
        for (double x = 0; x < 1280; x += 110)
        {
            s.Rect(x, 662, 60, 7, Rgb.Hex("f4d35e"));
        }
        s.With(Affine.Place(640, 660, 190), () => Vehicles.Truck(s, Cab, Trailer));
        BlockText.Draw(s, "VALLEY", 60, 48, 13, Title);
        BlockText.Draw(s, "HAULER", 60, 48 + 115, 13, Title);
    }

    public static void Icon(Sketch s)
    {
        var rng = new Rng(602);
        SceneKit.Sky(s, SkyColours, 256, 256, 140);
        SceneKit.Cloud(s, 70, 50, 22, Rgb.White, Rgb.Hex("d4ebf7"));
        Hills(s, rng, 256, 0.35);
        s.Rect(-1, 200, 258, 60, Sketch.VGrad(Rgb.Hex("44474f"), Rgb.Hex("2c2e33"), 200, 256));
        // At 96 pixels a unit the trailer starts near x = -134, off the canvas, while the cab
        // fills about 93 to 180.
        s.With(Affine.Place(24, 232, 96), () => Vehicles.Truck(s, Cab, Trailer));
    }

    private static void Hills(Sketch s, Rng rng, double w, double k)
    {
        // Scales vertical amounts designed for the large picture: with k = 0.35, 380 becomes 133.
        // Base heights are not scaled but picked by the w > 300 test, so a new canvas size needs
        // both checked.
        double y(double v) => v * k;
        SceneKit.FillBelow(s, SceneKit.Rolling(-10, w + 10, w > 300 ? 430 : 150, (y(30), w * 0.7, 0.3), (y(12), w * 0.25, 2)), Sketch.VGrad(Rgb.Hex("a6d785"), Rgb.Hex("7bb661"), y(380), y(500)), 760);
        // Kept in a variable because the trees below are planted on this ridge.
        var mid = SceneKit.Rolling(-10, w + 10, w > 300 ? 500 : 175, (y(35), w * 0.9, 1.9), (y(10), w * 0.3, 0.6));
        SceneKit.FillBelow(s, mid, Sketch.VGrad(Rgb.Hex("6fb24f"), Rgb.Hex("4a8a3c"), y(460), y(600)), 760);
        var field = SceneKit.Rolling(-10, w + 10, w > 300 ? 560 : 195, (y(20), w * 1.2, 3.3));
        SceneKit.FillBelow(s, field, Sketch.VGrad(Rgb.Hex("f2d36b"), Rgb.Hex("d9a93f"), y(540), y(620)), 760);
        for (int i = 0; i < (w > 300 ? 12 : 4); i++)
        {
            double x = rng.Range(0, w);
            // Maps x from the ridge's span of -10 to w + 10 onto a sample index: x = 640 at w =
            // 1280 gives 0.5, the middle sample.
            int idx = Math.Clamp((int)((x + 10) / (w + 20) * (mid.Length - 1)), 0, mid.Length - 1);
            // The extra y(8) sets the tree base slightly below the ridge line.
            SceneKit.RoundTree(s, x, mid[idx].Y + y(8), rng.Range(60, 100) * (w > 300 ? 1 : 0.4), Rgb.Hex("2f6b2f"), Rgb.Hex("5fae4a"));
        }
    }
}
