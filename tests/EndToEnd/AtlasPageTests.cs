/*
 * Exercises AtlasPage, which packs pictures into one texture page: TryReserve hands out a slot,
 * Paste writes the picture and its surrounding ring, and Texel reads a mip level back. One test
 * fills a page and checks the geometry of its slots; the others paste tiny pictures and compare
 * single texels. A slot has to be reserved before anything is pasted into it, and its Area gives
 * the picture's corner inside the padding.
 */
using Laneweave.Desktop.Rendering;

namespace Laneweave.EndToEnd;

public class AtlasPageTests
{
    [Fact]
    public void SlotsAreAlignedNeverOverlapAndAFullPageRefusesMore()
    {
        using var page = new AtlasPage();
        var slots = new List<AtlasSlot>();
        var sizes = new[] { (300, 40), (38, 38), (700, 300), (5, 200), (1, 1), (128, 128), (900, 60) };
        // Cycles through the sizes until the first refusal, which ends the loop without trying
        // whether a smaller size would still fit.
        for (var i = 0; page.TryReserve(sizes[i % sizes.Length].Item1, sizes[i % sizes.Length].Item2, out var slot); i++)
        {
            slots.Add(slot);
        }

        Assert.True(slots.Count > 20);
        Assert.Equal(slots.Count, page.Slots);
        foreach (var s in slots)
        {
            Assert.Equal(0, s.X % AtlasPage.Padding);
            Assert.Equal(0, s.Y % AtlasPage.Padding);
            Assert.True(s.Width >= s.PictureWidth + (2 * AtlasPage.Padding) && s.Height >= s.PictureHeight + (2 * AtlasPage.Padding));
            Assert.True(s.X + s.Width <= AtlasPage.Size && s.Y + s.Height <= AtlasPage.Size);
        }

        for (var a = 0; a < slots.Count; a++)
        {
            for (var b = a + 1; b < slots.Count; b++)
            {
                var (p, q) = (slots[a], slots[b]);
                // Two slots overlap only if their ranges cross on both axes. The strict
                // comparisons let slots touch: one ending at x 64 and another starting there pass.
                Assert.False(p.X < q.X + q.Width && q.X < p.X + p.Width && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height, $"{p} overlaps {q}");
            }
        }

        // Too wide even for an empty page, since padding on both sides comes on top of the full
        // width.
        Assert.False(page.TryReserve(AtlasPage.Size, 1, out _));
    }

    [Fact]
    public void APictureIsRingedByItselfRepeatedAndItsFirstMipLevelMatchesItsOwnChain()
    {
        // 4 x 2 RGBA, every texel different, so a ring read from the wrong side shows.
        var pixels = new byte[4 * 2 * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The 32 bytes run from 0 to 217 without wrapping, so no value repeats.
            pixels[i] = (byte)(i * 7);
        }

        using var page = new AtlasPage();
        // Takes the first place, so the slot under test is not the first one on the page.
        Assert.True(page.TryReserve(1, 1, out _));
        Assert.True(page.TryReserve(4, 2, out var slot));
        page.Paste(slot, pixels, 4, repeat: true);
        var (x, y) = ((int)slot.Area.X, (int)slot.Area.Y);

        Assert.Equal(Pixel(pixels, 4, 0, 0), page.Texel(0, x, y));
        // The ring continues the picture as if tiled: one step up and left of the corner is the
        // last texel (3, 1), and column 4, row 3 wraps to (0, 1).
        Assert.Equal(Pixel(pixels, 4, 3, 1), page.Texel(0, x - 1, y - 1));
        Assert.Equal(Pixel(pixels, 4, 0, 1), page.Texel(0, x + 4, y + 3));

        var own = MipChain.Build(pixels, 4, 2, 4, out _);
        // Level 0 fills the first 32 bytes; the 2 x 1 level after it starts there.
        var level1 = own.AsSpan(4 * 2 * 4);
        Assert.Equal(Pixel(level1.ToArray(), 2, 0, 0), page.Texel(1, x / 2, y / 2));
        Assert.Equal(Pixel(level1.ToArray(), 2, 1, 0), page.Texel(1, (x / 2) + 1, y / 2));
    }

    [Fact]
    public void AGlyphImageOfGreyAndAlphaBecomesWhiteWithItsCoverageAndAClearRing()
    {
        // Four grey and alpha pairs, row by row, with alphas 0, 128, 255 and 64.
        byte[] glyphs = [255, 0, 255, 128, 255, 255, 255, 64];

        using var page = new AtlasPage();
        Assert.True(page.TryReserve(2, 2, out var slot));
        page.Paste(slot, glyphs, 2, repeat: false);
        var (x, y) = ((int)slot.Area.X, (int)slot.Area.Y);

        Assert.Equal(new Raylib_cs.Color(255, 255, 255, 128), page.Texel(0, x + 1, y));
        // The neighbouring texel has alpha 255 and the one a wrap would bring has 64, so alpha 0
        // rules out both a stretched and a repeated edge. The ring stays white so that blending
        // across the edge does not darken the glyph.
        Assert.Equal(new Raylib_cs.Color(255, 255, 255, 0), page.Texel(0, x - 1, y + 1));
        Assert.Equal(new Raylib_cs.Color(255, 255, 255, 0), page.Texel(0, x + 2, y + 1));
    }

    private static Raylib_cs.Color Pixel(byte[] rgba, int width, int x, int y)
    {
        var i = ((y * width) + x) * 4;
        return new Raylib_cs.Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
