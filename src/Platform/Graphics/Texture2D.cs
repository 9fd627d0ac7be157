using StbImageSharp;

namespace Laneweave.Platform;

/// <summary>
/// An image in memory: RGBA32 pixels, rows from the top, four bytes a pixel.
/// Its pixels never change after it is made, so the host uploads it once. A painted one makes its
/// pixels when they are first read, so a picture that is never shown costs nothing.
/// </summary>
public sealed class Texture2D : Texture
{
    /// <summary>Decoded images larger than this on a side, or in pixels, are refused.</summary>
    public const int MaxSide = 8192;
    public const long MaxPixels = 4096L * 4096L;

    private readonly Func<byte[]>? paint;
    private byte[]? pixels;

    /// <summary>Makes a texture from a copy of raw RGBA32 pixels.</summary>
    public Texture2D(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
        : this(width, height, rgba.ToArray(), name)
    {
    }

    private Texture2D(int width, int height, byte[] rgba, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(name);
        if (rgba.LongLength != (long)width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} RGBA32 pixels need {(long)width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        }

        this.width = width;
        this.height = height;
        this.name = name;
        pixels = rgba;
    }

    private Texture2D(int width, int height, Func<byte[]> paint, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentNullException.ThrowIfNull(name);
        this.width = width;
        this.height = height;
        this.name = name;
        this.paint = paint;
    }

    public override int width { get; }

    public override int height { get; }

    /// <summary>The pixels, RGBA32, rows from the top; a painted texture paints them on the first call.</summary>
    public ReadOnlySpan<byte> GetPixelData()
    {
        if (pixels is { } ready)
        {
            return ready;
        }

        // Two threads reading at once may both paint; they make the same pixels.
        var made = paint!();
        if (made.LongLength != (long)width * height * 4)
        {
            throw new InvalidOperationException($"painting '{name}' gave {made.Length} bytes for {width} x {height} RGBA32 pixels");
        }

        pixels = made;
        return made;
    }

    /// <summary>A texture whose RGBA32 pixels <paramref name="paint"/> makes on their first read (on the thread that reads them).</summary>
    public static Texture2D Painted(int width, int height, Func<byte[]> paint, string name = "") => new(width, height, paint, name);

    /// <summary>Decodes a whole PNG or JPEG image; anything else, or an image too large, gives null.</summary>
    public static Texture2D? Decode(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!ImageStructure.IsWholePng(data) && !ImageStructure.IsWholeJpeg(data))
        {
            return null;
        }

        try
        {
            using (var header = new MemoryStream(data, writable: false))
            {
                if (ImageInfo.FromStream(header) is not { } info || !FitsLimits(info.Width, info.Height))
                {
                    return null;
                }
            }

            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return FitsLimits(image.Width, image.Height) ? new Texture2D(image.Width, image.Height, image.Data, name) : null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or OverflowException or EndOfStreamException)
        {
            return null;
        }
    }

    private static bool FitsLimits(int width, int height) =>
        width is > 0 and <= MaxSide && height is > 0 and <= MaxSide && (long)width * height <= MaxPixels;
}
