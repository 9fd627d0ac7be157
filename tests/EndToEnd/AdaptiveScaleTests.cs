/*
 * Checks the AdaptiveScale controller, which takes one frame time per Add call and answers whether
 * it changed the render scale. Most tests go through Drive, which closes the loop: the next
 * frame's cost follows from the scale the controller has just chosen. The others feed fixed or
 * scale-dependent times directly, or look only at the constructor. The scale and its history live
 * in the AdaptiveScale object, so calling Drive twice on one object continues the same run.
 */
using Laneweave.Desktop.Rendering;

namespace Laneweave.EndToEnd;

public class AdaptiveScaleTests
{
    private const float Target = AdaptiveScale.DefaultTargetMs;

    /// <summary>Feeds frames whose cost follows the pixel count: <paramref name="fullMs"/> at scale 1.</summary>
    private static List<float> Drive(AdaptiveScale scale, float fullMs, int frames, Func<int, float>? noise = null)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            // Cost follows the area, hence the square: a 24 ms load costs about 11.8 ms at scale
            // 0.7. Noise is added afterwards and does not shrink with the scale.
            var ms = (fullMs * scale.Scale * scale.Scale) + (noise?.Invoke(i) ?? 0f);
            if (scale.Add(ms))
            {
                seen.Add(scale.Scale);
            }
        }

        return seen;
    }

    [Fact]
    public void ASteadyLightLoadRisesToFullScaleAndStays()
    {
        var scale = new AdaptiveScale(start: 0.5f);
        var changes = Drive(scale, fullMs: 6f, frames: 30000);
        Assert.Equal(1f, scale.Scale);
        // The recorded changes equal their own sorted copy only if the scale never stepped down on
        // the way up.
        Assert.Equal(changes.OrderBy(s => s), changes);
    }

    [Fact]
    public void AHeavyLoadFallsToHalfScaleQuickly()
    {
        var scale = new AdaptiveScale();
        Drive(scale, fullMs: 200f, frames: 30);
        // Even at half scale this load costs 200 * 0.25 = 50 ms, so the scale has to stop at its
        // floor.
        Assert.Equal(AdaptiveScale.Lowest, scale.Scale);
    }

    [Fact]
    public void AMiddlingLoadSettlesInsideTheBandWithoutSwinging()
    {
        // 24 ms at full scale: only a scale near 0.7 fits the band.
        var scale = new AdaptiveScale();
        Drive(scale, fullMs: 24f, frames: 600);
        var settled = scale.Scale;
        var cost = 24f * settled * settled;
        Assert.InRange(cost, Target * AdaptiveScale.RiseBelow * 0.75f, Target * AdaptiveScale.FallAbove);
        // Continues with the settled controller, so a single further change in 6000 frames fails
        // the test.
        Assert.Empty(Drive(scale, fullMs: 24f, frames: 6000));
    }

    [Fact]
    public void NoiseAroundTheTargetDoesNotFlicker()
    {
        var scale = new AdaptiveScale(start: 0.75f);
        // The fixed seed repeats the same noise, between -3 and +3 ms, on each run.
        var random = new Random(7);
        var changes = Drive(scale, fullMs: 22f, frames: 6000, _ => (float)(random.NextDouble() - 0.5) * 6f);
        Assert.True(changes.Count <= 2, $"changed {changes.Count} times: {string.Join(", ", changes)}");
    }

    [Fact]
    public void ARiseThatKeepsOverrunningIsTriedLessAndLessOften()
    {
        // A cliff: light at 0.55, far over budget from 0.6 up, so every rise is undone by a fall.
        var scale = new AdaptiveScale(start: 0.55f);
        var changes = 0;
        var elapsedMs = 0f;
        // Counts simulated time rather than frames, because a frame lasts 8 or 20 ms depending on
        // the scale.
        while (elapsedMs < 120_000f)
        {
            var ms = scale.Scale > 0.575f ? 20f : 8f;
            elapsedMs += ms;
            changes += scale.Add(ms) ? 1 : 0;
        }

        // Every 2 s without the back-off: about a hundred changes in two minutes.
        Assert.InRange(changes, 2, 20);
    }

    [Fact]
    public void SingleSpikesDoNotDropTheScale()
    {
        var scale = new AdaptiveScale();
        // Frame 0 and each 40th after it cost 258 ms, the rest 8 ms.
        var changes = Drive(scale, fullMs: 8f, frames: 3000, i => i % 40 == 0 ? 250f : 0f);
        Assert.Empty(changes);
        Assert.Equal(1f, scale.Scale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-5f)]
    public void UnmeasurableFrameTimesAreIgnored(float bad)
    {
        var scale = new AdaptiveScale();
        for (var i = 0; i < 100; i++)
        {
            // Bad values alternate with good 10 ms frames, so one that leaked into the
            // controller's state could also show in a later answer.
            Assert.False(scale.Add(i % 2 == 0 ? bad : 10f));
        }

        Assert.Equal(1f, scale.Scale);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.73f, 0.75f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void TheStartingScaleIsClampedOntoTheGrid(float start, float expected)
    {
        // Out-of-range starts go to the nearer end, 0.73 goes to the 0.75 step, and NaN falls back
        // to full scale.
        Assert.Equal(expected, new AdaptiveScale(start: start).Scale, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ATargetThatIsNotAPositiveTimeIsRefused(float target)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AdaptiveScale(target));
    }
}
