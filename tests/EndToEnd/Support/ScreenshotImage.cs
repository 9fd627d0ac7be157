using StbImageSharp;

namespace Laneweave.EndToEnd.Support;

/// <summary>A decoded screenshot and a few measures of whether it shows anything.</summary>
public sealed class ScreenshotImage
{
    private readonly byte[] rgba;

    private ScreenshotImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static ScreenshotImage Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new ScreenshotImage(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>Distinct colours, counting colours that differ only in the lowest bits once.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            seen.Add(((rgba[i] >> 2) << 12) | ((rgba[i + 1] >> 2) << 6) | (rgba[i + 2] >> 2));
        }

        return seen.Count;
    }

    /// <summary>Pixels of a rectangle that are nearly white, as text drawn in white is.</summary>
    public int CountBright(int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (r, g, b) = Pixel(i, j);
                if (r > 200 && g > 200 && b > 200)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Pixels of a rectangle whose colour passes <paramref name="test"/>.</summary>
    public int CountWhere(int x, int y, int width, int height, Func<(byte R, byte G, byte B), bool> test)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (test(Pixel(i, j)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The mean colour of a rectangle.</summary>
    public (double R, double G, double B) Mean(int x, int y, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = Pixel(i, j);
                r += p.R;
                g += p.G;
                b += p.B;
            }
        }

        var n = (double)width * height;
        return (r / n, g / n, b / n);
    }
}
