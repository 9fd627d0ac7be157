/*
 * Checks the size of the scaled drawing buffer and when it has to be made again.
 */
using Laneweave.Desktop.Rendering;

namespace Laneweave.EndToEnd;

public class RenderScaleTests
{
    /// <summary>
    /// Half of 1281 is 640.5 and gives 641. A scale of 0.1 is raised to 0.25 and 2 is lowered to 1,
    /// while empty or negative sizes end at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.75f, 960, 540)]
    [InlineData(1281, 721, 0.5f, 641, 361)]
    [InlineData(1280, 720, 0.1f, 320, 180)]
    [InlineData(1280, 720, 2f, 1280, 720)]
    [InlineData(1, 1, 0.25f, 1, 1)]
    [InlineData(0, -5, 0.75f, 1, 1)]
    public void TheBufferIsTheWindowScaledWithinBoundsAndNeverEmpty(int width, int height, float scale, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), RenderScale.ScaledSize(width, height, scale));
    }

    [Fact]
    public void TheBufferIsMadeOnceAndAgainOnlyWhenItsSizeChanges()
    {
        Assert.True(RenderScale.NeedsRecreate(null, (960, 540)));
        Assert.False(RenderScale.NeedsRecreate((960, 540), (960, 540)));
        // A change of one pixel in either direction is enough.
        Assert.True(RenderScale.NeedsRecreate((960, 540), (961, 540)));
        Assert.True(RenderScale.NeedsRecreate((960, 540), (960, 541)));
    }
}
