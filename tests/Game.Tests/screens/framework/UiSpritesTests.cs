public sealed class UiSpritesTests
{
    [Theory]
    [InlineData(16, false)]
    [InlineData(16, true)]
    [InlineData(56, false)]
    public void AnArrowKeepsItsEdgesClearSoAFilteredLargerDrawShowsNoLinePastItsTip(int size, bool left)
    {
        var texture = UiSprites.Arrow(size, left).texture;
        var pixels = texture.GetPixelData().ToArray();
        byte Alpha(int x, int y) => pixels[(((y * size) + x) * 4) + 3];

        for (var i = 0; i < size; i++)
        {
            Assert.Equal(0, Alpha(i, 0));
            Assert.Equal(0, Alpha(i, size - 1));
            Assert.Equal(0, Alpha(0, i));
            Assert.Equal(0, Alpha(size - 1, i));
        }

        // Still a solid arrow: full at the middle of its base, its tip on the far side.
        var baseX = left ? size - 2 : 1;
        Assert.True(Alpha(baseX, size / 2) > 200);
        Assert.True(Alpha(size - 1 - baseX, size / 2) > 0);
    }
}
