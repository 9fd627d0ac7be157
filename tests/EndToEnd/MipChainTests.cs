/*
 * Checks MipChain.Build on pictures small enough to work out by hand. The levels lie back to back
 * in one array, largest first, and each pixel is the mean of a block in the level before.
 */
using Laneweave.Desktop.Rendering;

namespace Laneweave.EndToEnd;

public class MipChainTests
{
    [Fact]
    public void EachLevelHalvesTheOneBeforeDownToOnePixelAndAveragesItsBlocks()
    {
        // 4 x 2, two bytes a pixel: grey is always 255, alpha varies.
        byte[] level0 =
        [
            255, 0, 255, 100, /**/ 255, 200, 255, 255,
            255, 40, 255, 60, /**/ 255, 0, 255, 1,
        ];

        var chain = MipChain.Build(level0, 4, 2, 2, out var levels);

        Assert.Equal(3, levels);
        Assert.Equal((4 * 2 * 2) + (2 * 1 * 2) + (1 * 1 * 2), chain.Length);
        Assert.Equal(level0, chain[..16]);
        // The alphas average to (0+100+40+60)/4 = 50 and (200+255+0+1)/4 = 114, then to 82 in the
        // last level.
        Assert.Equal(new byte[] { 255, 50, 255, 114 }, chain[16..20]);
        Assert.Equal(new byte[] { 255, 82 }, chain[20..22]);
    }

    [Fact]
    public void AOnePixelHighPictureKeepsItsRowWhileItsWidthHalves()
    {
        byte[] level0 = [255, 10, 255, 20, 255, 90];

        var chain = MipChain.Build(level0, 3, 1, 2, out var levels);

        Assert.Equal(2, levels);
        // (10+20)/2 = 15; the odd third column is left out.
        Assert.Equal(new byte[] { 255, 15 }, chain[6..8]);
    }

    [Fact]
    public void ColourPicturesAverageEachChannelOnItsOwn()
    {
        // 2 x 2 RGBA: red, green, blue and clear white.
        byte[] level0 = [255, 0, 0, 255, /**/ 0, 255, 0, 255, /**/ 0, 0, 255, 255, /**/ 255, 255, 255, 0];

        var chain = MipChain.Build(level0, 2, 2, 4, out var levels);

        Assert.Equal(2, levels);
        // 510/4 = 127.5 rounds up to 128. The clear white pixel counts fully, as colour is not
        // weighted by alpha.
        Assert.Equal(new byte[] { 128, 128, 128, 191 }, chain[16..20]);
    }
}
