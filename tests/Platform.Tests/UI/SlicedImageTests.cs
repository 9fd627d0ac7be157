/*
 * Covers nine-slice drawing of images and the sprites that feed it. Sliced builds an image from a
 * 30-pixel sprite with 10-pixel borders, UiBuilder.Draw returns the quads, and AssertQuad finds
 * one by rectangle and checks its uv. The remaining tests need no runner: they check border
 * validation in Sprite.Create and read pixels of SpriteFactory's rounded sprites through Alpha.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class SlicedImageTests
{
    private const float Third = 1f / 3f;

    [Fact]
    public void ASlicedImageKeepsItsCornersAtBorderSizeAndStretchesEdgesAndMiddle()
    {
        using var run = new HeadlessRunner();
        Sliced(200, 100);

        var quads = UiBuilder.Draw(run);

        Assert.Equal(9, quads.Count);
        // Rectangles and uv both run down from the top left, so the corner at uv (0, 0) is drawn
        // at the image's top, 720 - 100 - 100 = 520.
        AssertQuad(quads, new Rect(100, 520, 10, 10), new Rect(0, 0, Third, Third));
        AssertQuad(quads, new Rect(290, 610, 10, 10), new Rect(2 * Third, 2 * Third, Third, Third));
        AssertQuad(quads, new Rect(110, 530, 180, 80), new Rect(Third, Third, Third, Third));
        AssertQuad(quads, new Rect(110, 520, 180, 10), new Rect(Third, 0, Third, Third));
        // The areas adding up to the full 20000 means that the nine pieces neither leave a gap nor
        // overlap.
        Assert.Equal(200f * 100f, quads.Sum(q => q.Rect.width * q.Rect.height), 2);
    }

    /// <summary>
    /// Multiplier 2 halves the 10-pixel border to 5. At width 10 the two side borders need 20, so
    /// each shrinks to 5; the middle column then has no width and is dropped, leaving 2 columns by
    /// 3 rows.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1f, true, 9, 10f)]
    [InlineData(200, 100, 2f, true, 9, 5f)]
    [InlineData(200, 100, 1f, false, 8, 10f)]
    [InlineData(10, 100, 1f, true, 6, 5f)]
    public void EdgesShrinkToFitScaleWithTheMultiplierAndTheMiddleCanBeLeftOut(int width, int height, float multiplier, bool fillCenter, int expectedQuads, float cornerWidth)
    {
        using var run = new HeadlessRunner();
        var image = Sliced(width, height);
        image.pixelsPerUnitMultiplier = multiplier;
        image.fillCenter = fillCenter;

        var quads = UiBuilder.Draw(run);

        Assert.Equal(expectedQuads, quads.Count);
        Assert.Equal(cornerWidth, quads[0].Rect.width, 3);
    }

    [Fact]
    public void WithoutBordersASlicedImageDrawsAsOneQuad()
    {
        using var run = new HeadlessRunner();
        var image = Sliced(200, 100);
        image.sprite = Sprite.Create(image.sprite!.texture);

        Assert.Single(UiBuilder.Draw(run));
    }

    /// <summary>
    /// The vector's order is left, bottom, right, top. A negative border fails, and so does a pair
    /// exceeding the 30-pixel sprite: 20 + 11 = 31 across, or 31 + 0 upwards.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(20f, 0f, 11f, 0f)]
    [InlineData(0f, 31f, 0f, 0f)]
    public void BordersThatDoNotFitTheSpriteAreRefused(float left, float bottom, float right, float top)
    {
        var texture = new Texture2D(30, 30, new byte[30 * 30 * 4]);

        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector4(left, bottom, right, top)));
    }

    [Fact]
    public void RoundedSpritesAreClearInTheCornerSolidInsideAndShared()
    {
        var panel = SpriteFactory.RoundedRect(8);
        var frame = SpriteFactory.RoundedFrame(8, 2);

        Assert.Same(panel, SpriteFactory.RoundedRect(8));
        Assert.Equal(new Vector4(8, 8, 8, 8), panel.border);
        // Two corners of 8 plus a 2-pixel middle make 18, so index 9 falls in the stretchable
        // middle. Pixel (2, 2) lies on the arc and must be partly transparent for a smooth edge.
        Assert.Equal(18, panel.texture.width);
        Assert.Equal(0, Alpha(panel, 0, 0));
        Assert.Equal(255, Alpha(panel, 9, 9));
        Assert.Equal(255, Alpha(panel, 9, 0));
        Assert.InRange(Alpha(panel, 2, 2), 1, 254);
        Assert.Equal(0, Alpha(frame, 9, 9));
        Assert.Equal(255, Alpha(frame, 9, 0));
    }

    private static Image Sliced(float width, float height)
    {
        var canvas = UiBuilder.Canvas();
        var image = UiBuilder.Element("imgPanel", canvas, 100, 100, width, height, typeof(Image)).GetComponent<Image>()!;
        var texture = new Texture2D(30, 30, new byte[30 * 30 * 4]);
        image.sprite = Sprite.Create(texture, new Rect(0, 0, 30, 30), new Vector4(10, 10, 10, 10));
        image.type = Image.Type.Sliced;
        return image;
    }

    private static void AssertQuad(List<UIDrawCommand> quads, Rect rect, Rect uv)
    {
        // Assert.Single fails for no match as well as for several, so the quad's place in the draw
        // order doesn't matter.
        var match = Assert.Single(quads, q => Near(q.Rect, rect));
        Assert.True(Near(match.Uv, uv), $"uv {match.Uv} for {rect}, expected {uv}");
    }

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 1e-3f && MathF.Abs(a.y - b.y) < 1e-3f && MathF.Abs(a.width - b.width) < 1e-3f && MathF.Abs(a.height - b.height) < 1e-3f;

    /// <summary>
    /// Pixels are stored row by row at four bytes each with alpha last: (9, 9) in an 18-wide
    /// texture is byte (162 + 9) * 4 + 3 = 687.
    /// </summary>
    private static byte Alpha(Sprite sprite, int x, int y) => sprite.texture.GetPixelData()[((y * sprite.texture.width) + x) * 4 + 3];
}
