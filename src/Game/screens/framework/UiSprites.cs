using Laneweave.Platform;

/// <summary>
/// Pictures the screens draw with, made in code when first shown and kept once per size: rounded
/// rectangles made at the size they are shown (so their corners stay round), discs and rings.
/// White, to be tinted.
/// </summary>
internal static class UiSprites
{
    private static readonly Dictionary<(int W, int H, int R, int Ring), Sprite> Made = [];
    private static readonly Dictionary<(int Size, bool Left), Sprite> Arrows = [];

    public static Sprite Rounded(float width, float height, float radius) => Make((int)width, (int)height, (int)radius, 0);

    /// <summary>A rounded outline <paramref name="thickness"/> wide.</summary>
    public static Sprite Frame(float width, float height, float radius, float thickness) => Make((int)width, (int)height, (int)radius, Math.Max(1, (int)thickness));

    public static Sprite Disc(float diameter) => Make((int)diameter, (int)diameter, (int)diameter / 2, 0);

    public static Sprite Ring(float diameter, float thickness) => Make((int)diameter, (int)diameter, (int)diameter / 2, Math.Max(1, (int)thickness));

    /// <summary>A triangle pointing right, or left; turn its image a quarter to point up or down.</summary>
    public static Sprite Arrow(float size, bool left = false)
    {
        var n = Math.Clamp((int)size, 4, 512);
        if (Arrows.TryGetValue((n, left), out var known))
        {
            return known;
        }

        // A clear texel all round: drawn larger and filtered, the picture samples across its edges, and
        // the base's column would show again past the tip as a thin line.
        var pixels = new byte[n * n * 4];
        var inner = n - 2f;
        var half = inner / 2f;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Inside when left of both slanted edges from the tip (inner, inner/2) to the corners (0, 0) and (0, inner).
                var px = (left ? n - 1 - x : x) - 0.5f;
                var py = y - 0.5f;
                var edge = (half * (1f - (px / inner))) - MathF.Abs(py - half);
                var border = x == 0 || y == 0 || x == n - 1 || y == n - 1;
                var alpha = border ? 0f : Math.Clamp((edge * 0.9f) + 0.5f, 0f, 1f);
                var i = ((y * n) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        var sprite = Sprite.Create(new Texture2D(n, n, pixels, $"ui-arrow-{n}-{(left ? "l" : "r")}"));
        Arrows[(n, left)] = sprite;
        return sprite;
    }

    private static Sprite Make(int w, int h, int r, int ring)
    {
        w = Math.Clamp(w, 2, 2048);
        h = Math.Clamp(h, 2, 2048);
        r = Math.Clamp(r, 0, Math.Min(w, h) / 2);
        var key = (w, h, r, ring);
        if (Made.TryGetValue(key, out var known))
        {
            return known;
        }

        var sprite = Sprite.Create(Texture2D.Painted(w, h, () => Pixels(w, h, r, ring), $"ui-{w}x{h}-{r}-{ring}"));
        Made[key] = sprite;
        return sprite;
    }

    private static byte[] Pixels(int w, int h, int r, int ring)
    {
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var outside = Distance(x + 0.5f, y + 0.5f, w, h, r);
                var alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                if (ring > 0)
                {
                    alpha *= Math.Clamp(outside + ring + 0.5f, 0f, 1f);
                }

                var i = ((y * w) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }

        return pixels;
    }

    /// <summary>Signed distance from the rounded rectangle's edge: negative inside.</summary>
    private static float Distance(float x, float y, int w, int h, int r)
    {
        var qx = Math.Abs(x - (w / 2f)) - ((w / 2f) - r);
        var qy = Math.Abs(y - (h / 2f)) - ((h / 2f) - r);
        var ox = Math.Max(qx, 0f);
        var oy = Math.Max(qy, 0f);
        return MathF.Sqrt((ox * ox) + (oy * oy)) + Math.Min(Math.Max(qx, qy), 0f) - r;
    }
}
