/*
 * Checks how Texture2D gets its pixels, from encoded PNG or JPEG data, from a raw array or from a
 * paint callback run at the first read, and how Sprite selects a rectangle of a texture. Pixels
 * are four bytes in RGBA order with the top row first. The damaged images are cut from valid ones
 * at byte offsets, so changing GreyJpeg or the layout TestPng writes means working these offsets
 * out again.
 */
using System.Text;

namespace Laneweave.Platform.Tests.Graphics;

public sealed class Texture2DTests
{
    /// <summary>
    /// Alpha differs from pixel to pixel, including 0 over full blue, so dropping alpha or
    /// multiplying it into the colours would show.
    /// </summary>
    private static readonly byte[] TwoByTwo =
    [
        255, 0, 0, 255, /**/ 0, 255, 0, 128,
        0, 0, 255, 0, /**/ 10, 20, 30, 40,
    ];

    [Fact]
    public void DecodesAPngIntoRgbaRowsFromTheTop()
    {
        var texture = Texture2D.Decode(TestPng.Encode(2, 2, TwoByTwo), "icon");

        Assert.NotNull(texture);
        Assert.Equal("icon", texture.name);
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(TwoByTwo, texture.GetPixelData().ToArray());
    }

    // 8 x 8 grey baseline JPEG: flat quantisation, one-code Huffman tables, every block "DC 0, end of block".
    private static readonly byte[] GreyJpeg =
    [
        0xFF, 0xD8,
        0xFF, 0xDB, 0x00, 0x43, 0x00, .. Enumerable.Repeat((byte)1, 64),
        0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x00, 0x08, 0x00, 0x08, 0x01, 0x01, 0x11, 0x00,
        0xFF, 0xC4, 0x00, 0x14, 0x00, 0x01, .. new byte[15], 0x00,
        0xFF, 0xC4, 0x00, 0x14, 0x10, 0x01, .. new byte[15], 0x00,
        0xFF, 0xDA, 0x00, 0x08, 0x01, 0x01, 0x00, 0x00, 0x3F, 0x00,
        0x3F,
        0xFF, 0xD9,
    ];

    /// <summary>
    /// With a DC difference of 0 and no further coefficients the block is flat, and JPEG's level
    /// shift puts each sample at 128. Alpha is filled in as 255.
    /// </summary>
    [Fact]
    public void DecodesABaselineJpeg()
    {
        var texture = Texture2D.Decode(GreyJpeg, "grey");

        Assert.NotNull(texture);
        Assert.Equal((8, 8), (texture.width, texture.height));
        Assert.Equal(new byte[] { 128, 128, 128, 255 }, texture.GetPixelData()[..4].ToArray());
    }

    // Damaged lengths are cases the decoder itself never returns from.
    public static TheoryData<string, byte[]> NotImages()
    {
        var png = TestPng.Encode(2, 2, TwoByTwo);
        var pngDataTooLong = (byte[])png.Clone();
        // The 8-byte signature and the 25-byte IHDR chunk end at offset 33, so this sets the high
        // byte of the next chunk's big-endian length, which then claims more than 800 million
        // bytes. An IEND chunk is 12 bytes long, hence the ^12 below.
        pngDataTooLong[33] = 0x34;
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", Encoding.UTF8.GetBytes("<GamesConfig></GamesConfig>") },
            { "png signature only", png[..8] },
            { "truncated png", png[..(png.Length - 20)] },
            { "png chunk longer than the data", pngDataTooLong },
            { "png without end chunk", png[..^12] },
            { "jpeg segment longer than the data", [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 5, 6, 7, 8] },
            { "jpeg cut in its header", GreyJpeg[..30] },
            { "jpeg cut in its scan", GreyJpeg[..^2] },
            { "jpeg without a frame", [.. GreyJpeg[..71], .. GreyJpeg[84..]] },
            { "too large", TestPng.Encode(Texture2D.MaxSide + 1, 1, new byte[(Texture2D.MaxSide + 1) * 4]) },
        };
    }

    /// <summary>
    /// The frame header takes bytes 71 to 83 of GreyJpeg, 2 for the start marker and 69 for the
    /// quantisation table coming before it; leaving that range out makes the case without a frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotImages))]
    public void DecodeRefusesWhatIsNotAPngOrJpegImage(string label, byte[] data)
    {
        Assert.True(Texture2D.Decode(data, label) == null, label);
    }

    [Fact]
    public void RawPixelsAreCopiedAndMustMatchTheSize()
    {
        var rgba = (byte[])TwoByTwo.Clone();
        var texture = new Texture2D(2, 2, rgba, "generated");
        // Changes the caller's array after construction; the texture must still read 255, so it
        // cannot share that array.
        rgba[0] = 1;

        Assert.Equal(255, texture.GetPixelData()[0]);
        Assert.Throws<ArgumentException>(() => new Texture2D(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 2, []));
    }

    [Fact]
    public void APaintedTextureIsPaintedOnceAtTheFirstReadAndMustMatchItsSize()
    {
        var paints = 0;
        var texture = Texture2D.Painted(2, 2, () =>
        {
            paints++;
            return (byte[])TwoByTwo.Clone();
        }, "later");

        // No paint has run yet, although size and name can already be read.
        Assert.Equal((0, 2, 2, "later"), (paints, texture.width, texture.height, texture.name));
        Assert.Equal(TwoByTwo, texture.GetPixelData().ToArray());
        Assert.Equal(TwoByTwo, texture.GetPixelData().ToArray());
        Assert.Equal(1, paints);
        // 2 x 2 pixels need 16 bytes. A callback's 15 can be noticed only once it has run, so the
        // error comes with the read.
        Assert.Throws<InvalidOperationException>(() => Texture2D.Painted(2, 2, () => new byte[15], "short").GetPixelData());
    }

    [Fact]
    public void ASpriteCoversItsTextureOrARectangleInsideIt()
    {
        var texture = new Texture2D(4, 2, new byte[32], "sheet");

        var whole = Sprite.Create(texture);
        Assert.Same(texture, whole.texture);
        Assert.Equal(new Rect(0, 0, 4, 2), whole.rect);
        Assert.Equal("sheet", whole.name);

        Assert.Equal("right", Sprite.Create(texture, new Rect(2, 0, 2, 2), "right").name);
        // Starts inside the sheet, but 3 + 2 = 5 passes its width of 4; the next line shows that
        // an empty rectangle is refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(3, 0, 2, 2)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(0, 0, 0, 2)));
    }
}
