using Laneweave.Platform;

namespace RiZIR;

/// <summary>
/// White pictures drawn in code for the SDK's overlays, tinted by the images that show them:
/// a rounded rectangle, a ring and a spinner arc whose tail fades out. Built once per process.
/// </summary>
internal static class SdkSprites
{
    private static readonly Lazy<Sprite> SpinnerArc = new(() => Circle("SdkSpinner", 128, 0.16f, 0.75f));
    private static readonly Lazy<Sprite> FullRing = new(() => Circle("SdkRing", 128, 0.16f, 1f));
    private static readonly Dictionary<(int, int, int), Sprite> Rounded = [];
    private static readonly object Gate = new();

    public static Sprite Spinner => SpinnerArc.Value;

    public static Sprite Ring => FullRing.Value;

    /// <summary>A rounded rectangle of the given pixel size and corner radius; show it at that size (or that aspect).</summary>
    public static Sprite RoundedRect(int width, int height, int radius)
    {
        lock (Gate)
        {
            if (!Rounded.TryGetValue((width, height, radius), out var sprite))
            {
                sprite = Sprite.Create(new Texture2D(width, height, RoundedPixels(width, height, radius), "SdkRounded"));
                Rounded[(width, height, radius)] = sprite;
            }

            return sprite;
        }
    }

    private static byte[] RoundedPixels(int width, int height, int radius)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cx = Math.Clamp(x + 0.5f, radius, width - radius);
                var cy = Math.Clamp(y + 0.5f, radius, height - radius);
                var distance = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                Put(pixels, (y * width) + x, Math.Clamp(radius - distance + 0.5f, 0f, 1f));
            }
        }

        return pixels;
    }

    /// <summary>A ring of the given thickness (a fraction of the radius) over a fraction of a turn, its start faded.</summary>
    private static Sprite Circle(string name, int size, float thickness, float sweep)
    {
        var pixels = new byte[size * size * 4];
        var outer = size / 2f;
        var inner = outer * (1f - thickness);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - outer;
                var dy = y + 0.5f - outer;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                var edge = Math.Clamp(outer - distance, 0f, 1f) * Math.Clamp(distance - inner, 0f, 1f);
                var turn = (MathF.Atan2(dx, -dy) / (2f * MathF.PI)) + 0.5f;
                var along = sweep >= 1f ? 1f : turn <= sweep ? turn / sweep : 0f;
                Put(pixels, (y * size) + x, edge * along);
            }
        }

        return Sprite.Create(new Texture2D(size, size, pixels, name));
    }

    private static void Put(byte[] pixels, int index, float alpha)
    {
        var at = index * 4;
        pixels[at] = 255;
        pixels[at + 1] = 255;
        pixels[at + 2] = 255;
        pixels[at + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
    }
}
