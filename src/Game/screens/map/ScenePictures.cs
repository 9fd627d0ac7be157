/*
 * Paints the scene pictures, weather icons and road signs with Painter, and keeps those from
 * Scene, Weather and RoadType in dictionaries so that later calls share one sprite. Scene hands
 * Painter.Later a callback that runs Paint, while MenuBackdrop calls Paint directly. Paint works
 * from back to front: sky, then city or coast, then road, each covering what lies before it, so
 * the order matters. Y grows downward, the horizon is at half the height, and most sizes are
 * shares of the picture, which lets one routine serve several resolutions.
 */
using Laneweave.Platform;

/// <summary>
/// Pictures of the driving scenes painted in code, kept once per size: a road running into the
/// distance under the sky of the weather, between city blocks (scene 0) or beside the sea (scene 1);
/// the weather's sun, low sun or moon; the road-type signs.
/// </summary>
internal static class ScenePictures
{
    public const int SceneCount = 2;
    public const int WeatherCount = 3;

    public static readonly string[] SceneNames = ["CITY", "COAST"];
    public static readonly string[] WeatherNames = ["DAY", "DUSK", "NIGHT"];

    /// <summary>
    /// Keyed by scene, weather, width and height. Callers asking for the same four values get the
    /// same Sprite object, so changing it changes it for all of them.
    /// </summary>
    private static readonly Dictionary<(int, int, int, int), Sprite> Made = [];
    private static readonly Dictionary<int, Sprite> Icons = [];
    private static readonly Dictionary<bool, Sprite> Roads = [];

    public static Sprite Scene(int scene, int weather, int width = 280, int height = 150)
    {
        // Clamped before the key is made, so out-of-range numbers share the entry of the nearest
        // valid picture: scene 5 with weather -1 is stored and painted as scene 1 with weather 0.
        scene = Math.Clamp(scene, 0, SceneCount - 1);
        weather = Math.Clamp(weather, 0, WeatherCount - 1);
        var key = (scene, weather, width, height);
        if (!Made.TryGetValue(key, out var sprite))
        {
            sprite = Painter.Later(width, height, $"scene-{scene}{weather}-{width}x{height}", p => Paint(p, scene, weather));
            Made[key] = sprite;
        }

        return sprite;
    }

    /// <summary>The loading background of a scene and weather, named by the two numbers ("10" is scene 1, weather 0).</summary>
    public static Sprite Backdrop(int scene, int weather)
    {
        // Takes the shared 320 by 180 picture and wraps its texture in a new Sprite on each call,
        // so this name does not touch the kept one.
        var picture = Scene(scene, weather, 320, 180);
        return Sprite.Create(picture.texture, picture.rect, $"{scene}{weather}");
    }

    /// <summary>The main menu's backdrop: the city at dusk, darker at the top and the bottom where the title and buttons sit.</summary>
    public static Sprite MenuBackdrop()
    {
        // Painted anew on every call, as no dictionary holds it.
        var p = new Painter(640, 360);
        // No far car's tail lights here: at this size they float as two red dots under the buttons.
        Paint(p, 0, 1, tailLights: false);
        // The two veils meet at 0.45 of the height with the same opacity, 0.1, so no step shows
        // between them. The picture is clearest there.
        p.Gradient(new Color(0f, 0f, 0f, 0.55f), new Color(0f, 0f, 0f, 0.1f), 0f, 0.45f);
        p.Gradient(new Color(0f, 0f, 0f, 0.1f), new Color(0.02f, 0.02f, 0.05f, 0.85f), 0.45f, 1f);
        return p.ToSprite("menu-backdrop");
    }

    public static Sprite Weather(int weather)
    {
        weather = Math.Clamp(weather, 0, WeatherCount - 1);
        if (Icons.TryGetValue(weather, out var known))
        {
            return known;
        }

        var p = new Painter(64, 64);
        switch (weather)
        {
            case 0:
                p.Disc(32f, 32f, 16f, new Color(1f, 0.86f, 0.3f));
                for (var i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart, on a circle of radius 25: i = 2 lands at (32,
                    // 57). With a radius of 4 they start 21 from the middle, which leaves a gap of
                    // 5 round the sun's disc of 16.
                    var a = i * MathF.PI / 4f;
                    p.Disc(32f + (MathF.Cos(a) * 25f), 32f + (MathF.Sin(a) * 25f), 4f, new Color(1f, 0.8f, 0.25f));
                }

                break;
            case 1:
                p.Disc(32f, 40f, 20f, new Color(1f, 0.55f, 0.22f));
                p.Box(0f, 40f, 64f, 24f, new Color(0f, 0f, 0f, 0f));
                p.Box(4f, 42f, 56f, 4f, new Color(1f, 0.7f, 0.4f));
                p.Box(12f, 50f, 40f, 4f, new Color(1f, 0.7f, 0.4f, 0.7f));
                break;
            default:
                p.Disc(30f, 32f, 20f, new Color(0.92f, 0.94f, 1f));
                // A dark disc over the upper right of the moon leaves a crescent, so it must come
                // after the bright one.
                p.Disc(40f, 26f, 17f, new Color(0.1f, 0.13f, 0.25f));
                p.Disc(52f, 48f, 2f, Color.white);
                p.Disc(12f, 12f, 1.6f, Color.white);
                break;
        }

        var sprite = p.ToSprite("weather-" + weather);
        Icons[weather] = sprite;
        return sprite;
    }

    /// <summary>The road-type sign: two arrows the same way for a one-way road, opposite ways for a two-way one.</summary>
    public static Sprite RoadType(bool twoWay)
    {
        if (Roads.TryGetValue(twoWay, out var known))
        {
            return known;
        }

        var p = new Painter(64, 64);
        p.Trapezoid(4f, 60f, 22f, 42f, 8f, 56f, new Color(0.3f, 0.33f, 0.38f));
        p.Box(31f, 8f, 2f, 48f, new Color(1f, 1f, 1f, 0.8f));
        p.Arrow(22f, 34f, 16f, true, Color.white);
        // The left arrow is the same on both signs. Only this one turns round and changes colour
        // when the road is two-way.
        p.Arrow(42f, 34f, 16f, !twoWay, twoWay ? new Color(1f, 0.75f, 0.25f) : Color.white);
        var sprite = p.ToSprite(twoWay ? "road-two-way" : "road-one-way");
        Roads[twoWay] = sprite;
        return sprite;
    }

    private static void Paint(Painter p, int scene, int weather, bool tailLights = true)
    {
        var w = p.Width;
        var h = p.Height;
        // The sky gradient below ends at 0.5 for the same reason; the two values have to change
        // together.
        var horizon = h * 0.5f;
        var (skyTop, skyLow) = weather switch
        {
            0 => (new Color(0.24f, 0.52f, 0.9f), new Color(0.72f, 0.86f, 0.98f)),
            1 => (new Color(0.28f, 0.2f, 0.45f), new Color(1f, 0.58f, 0.32f)),
            _ => (new Color(0.02f, 0.03f, 0.09f), new Color(0.09f, 0.12f, 0.25f)),
        };
        p.Gradient(skyTop, skyLow, 0f, 0.5f);
        Sky(p, weather, w, horizon);
        if (scene == 0)
        {
            City(p, weather, w, horizon);
        }
        else
        {
            Coast(p, weather, w, horizon);
        }

        Road(p, weather, w, h, horizon, tailLights);
    }

    private static void Sky(Painter p, int weather, int w, float horizon)
    {
        switch (weather)
        {
            case 0:
                p.Disc(w * 0.8f, horizon * 0.35f, horizon * 0.14f, new Color(1f, 0.97f, 0.8f));
                p.Disc(w * 0.22f, horizon * 0.4f, horizon * 0.1f, new Color(1f, 1f, 1f, 0.8f));
                p.Disc(w * 0.28f, horizon * 0.36f, horizon * 0.13f, new Color(1f, 1f, 1f, 0.8f));
                p.Disc(w * 0.34f, horizon * 0.42f, horizon * 0.09f, new Color(1f, 1f, 1f, 0.8f));
                break;
            case 1:
                // The low sun reaches from 0.70 to 1.14 of the horizon's height, so its foot hangs
                // below the horizon until the scene painted afterwards covers it.
                p.Disc(w * 0.7f, horizon * 0.92f, horizon * 0.22f, new Color(1f, 0.78f, 0.45f, 0.95f));
                break;
            default:
                p.Disc(w * 0.82f, horizon * 0.3f, horizon * 0.1f, new Color(0.93f, 0.95f, 1f));
                for (var i = 0; i < 24; i++)
                {
                    // Scatters the stars by remainders instead of random numbers, so a night sky
                    // looks the same each time. Star 1 gets 73/97 of the width and 41/89 of the
                    // sky's upper 80 percent, about (0.75 w, 0.37 horizon). The remainders of 97
                    // do not repeat within 24 stars, so no two share a column.
                    var x = ((i * 73) % 97) / 97f * w;
                    var y = ((i * 41) % 89) / 89f * horizon * 0.8f;
                    p.Disc(x, y, 0.5f + (i % 3 * 0.35f), new Color(1f, 1f, 1f, 0.85f));
                }

                break;
        }
    }

    private static void City(Painter p, int weather, int w, float horizon)
    {
        var near = weather switch
        {
            0 => new Color(0.42f, 0.47f, 0.56f),
            1 => new Color(0.27f, 0.22f, 0.33f),
            _ => new Color(0.07f, 0.08f, 0.13f),
        };
        // Far blocks are the near colour mixed with pale haze, much less of it at night so that
        // they stay dark.
        var far = Color.Lerp(near, new Color(0.7f, 0.75f, 0.85f), weather == 2 ? 0.1f : 0.35f);
        var window = weather == 2 ? new Color(1f, 0.84f, 0.45f, 0.9f) : weather == 1 ? new Color(1f, 0.8f, 0.5f, 0.55f) : new Color(0.8f, 0.9f, 1f, 0.45f);
        var x = 0f;
        var n = 0;
        while (x < w)
        {
            // Widths run from 0.06 to 0.108 of the picture and repeat every 5 blocks; heights run
            // from 0.35 to 0.77 of the horizon and repeat every 7, so the same pair returns only
            // after 35. Block 1 of a 280 by 150 picture is 23.52 wide and 47.25 high. The width is
            // never zero, which is what ends the loop.
            var bw = w * (0.06f + ((n * 37) % 5 * 0.012f));
            var bh = horizon * (0.35f + ((n * 53) % 7 * 0.07f));
            // One unit less than the block's width leaves a thin gap to the next block. Even
            // blocks take the far colour, odd ones the near.
            p.Box(x, horizon - bh, bw - 1f, bh, (n & 1) == 0 ? far : near);
            for (var wy = horizon - bh + 4f; wy < horizon - 4f; wy += 7f)
            {
                for (var wx = x + 3f; wx < x + bw - 5f; wx += 6f)
                {
                    // Leaves out the windows whose position gives a multiple of 5, in a pattern
                    // that is the same on each painting. In block 0 at 280 by 150, (3, 52.75)
                    // gives 179 and is drawn, while (3, 59.75) gives 200 and stays dark.
                    if (((int)(wx * 7 + wy * 3) % 5) != 0)
                    {
                        p.Box(wx, wy, 2f, 3f, window);
                    }
                }
            }

            x += bw;
            n++;
        }

        p.Box(0f, horizon, w, p.Height - horizon, weather == 2 ? new Color(0.08f, 0.09f, 0.11f) : new Color(0.3f, 0.33f, 0.36f));
    }

    private static void Coast(Painter p, int weather, int w, float horizon)
    {
        var sea = weather switch
        {
            0 => new Color(0.1f, 0.45f, 0.72f),
            1 => new Color(0.55f, 0.35f, 0.45f),
            _ => new Color(0.03f, 0.07f, 0.16f),
        };
        var hills = weather == 2 ? new Color(0.05f, 0.08f, 0.1f) : weather == 1 ? new Color(0.3f, 0.22f, 0.3f) : new Color(0.32f, 0.55f, 0.4f);
        // This hill rises a quarter of the horizon's height above the horizon; the next one,
        // darker, only touches it.
        p.Disc(w * 0.15f, horizon + (horizon * 0.5f), horizon * 0.75f, hills);
        p.Disc(w * 0.38f, horizon + (horizon * 0.6f), horizon * 0.6f, Color.Lerp(hills, Color.black, 0.15f));
        p.Box(w * 0.5f, horizon - 1f, w * 0.5f, p.Height - horizon, sea);
        for (var i = 0; i < 6; i++)
        {
            // Six glints on the water, from 0.55 to 0.94 of the width, at 4, 9 and 14 below the
            // horizon in turn. The sand comes later and hides those it overlaps.
            p.Box(w * (0.55f + (i * 0.07f)), horizon + 4f + (i % 3 * 5f), w * 0.04f, 1.2f, new Color(1f, 1f, 1f, weather == 2 ? 0.2f : 0.45f));
        }

        var sand = weather == 2 ? new Color(0.2f, 0.19f, 0.17f) : weather == 1 ? new Color(0.72f, 0.55f, 0.42f) : new Color(0.9f, 0.8f, 0.6f);
        // The beach widens toward the viewer, from 0.47-0.6 of the width at the horizon to 0.55-1
        // at the bottom, and leaves the sea visible to its upper right.
        p.Trapezoid(horizon, p.Height, w * 0.47f, w * 0.6f, w * 0.55f, w, sand);
        p.Box(0f, horizon + (horizon * 0.25f), w * 0.5f, p.Height, hills);
        Palm(p, w * 0.8f, p.Height * 0.86f, p.Height * 0.3f, weather);
    }

    private static void Palm(Painter p, float x, float foot, float height, int weather)
    {
        var trunk = weather == 2 ? new Color(0.08f, 0.07f, 0.06f) : new Color(0.42f, 0.3f, 0.18f);
        var leaf = weather == 2 ? new Color(0.04f, 0.1f, 0.06f) : new Color(0.16f, 0.5f, 0.22f);
        // The top lies 4 to the right of the foot, so the trunk leans; the leaves are centred on x
        // + 3, the middle of that top.
        p.Trapezoid(foot - height, foot, x + 2f, x + 4f, x - 2f, x + 2f, trunk);
        for (var i = -2; i <= 2; i++)
        {
            // Five overlapping discs form the crown, the outer ones hanging lower. For a height of
            // 45 they are 5.4 apart and drop by 0, 2.25 and 4.5 from the middle outward.
            p.Disc(x + 3f + (i * height * 0.12f), foot - height + (Math.Abs(i) * height * 0.05f), height * 0.09f, leaf);
        }
    }

    private static void Road(Painter p, int weather, int w, int h, float horizon, bool tailLights)
    {
        var asphalt = weather == 2 ? new Color(0.12f, 0.12f, 0.14f) : new Color(0.24f, 0.25f, 0.27f);
        var mark = weather == 2 ? new Color(1f, 0.95f, 0.8f, 0.85f) : new Color(1f, 1f, 1f, 0.95f);
        var centre = w * 0.42f;
        // The road is 6 wide at the horizon and runs from -0.08 to 0.84 of the width at the
        // bottom, so its left edge leaves the picture on the way down. The two edge lines below
        // repeat these corners and must follow any change to them.
        p.Trapezoid(horizon, h, centre - 3f, centre + 3f, centre - (w * 0.5f), centre + (w * 0.42f), asphalt);
        p.Trapezoid(horizon, h, centre - 3f, centre - 2f, centre - (w * 0.5f), centre - (w * 0.48f), mark);
        p.Trapezoid(horizon, h, centre + 2f, centre + 3f, centre + (w * 0.4f), centre + (w * 0.42f), mark);
        for (var i = 0; i < 6; i++)
        {
            // The power of 1.6 packs the dashes together near the horizon and stretches them
            // toward the viewer: the first covers 0 to 0.019 of the way down, the last 0.747 to
            // 0.870. The half step makes each dash as long as half its slot before the curve is
            // applied.
            var t0 = MathF.Pow(i / 6f, 1.6f);
            var t1 = MathF.Pow((i + 0.5f) / 6f, 1.6f);
            var y0 = horizon + ((h - horizon) * t0);
            var y1 = horizon + ((h - horizon) * t1);
            var half0 = 0.4f + (t0 * 2.5f);
            var half1 = 0.4f + (t1 * 2.5f);
            // Follows the middle of the road, which drifts left by 0.04 of the width on the way
            // down: the bottom corners average to 0.38 against 0.42 at the horizon.
            var x0 = centre - (w * 0.04f * t0);
            var x1 = centre - (w * 0.04f * t1);
            p.Trapezoid(y0, y1, x0 - half0, x0 + half0, x1 - half1, x1 + half1, mark);
        }

        if (weather > 0 && tailLights)
        {
            p.Disc(centre + (w * 0.08f), h * 0.72f, h * 0.015f, new Color(1f, 0.2f, 0.15f, 0.9f));
            p.Disc(centre + (w * 0.12f), h * 0.72f, h * 0.015f, new Color(1f, 0.2f, 0.15f, 0.9f));
        }
    }
}
