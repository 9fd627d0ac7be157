/*
 * Checks PlotScale, which turns a run's speed samples into points on a panel, picks axis ranges
 * and grid steps, and reads the speed at a distance. RangeOf comes first, and Line and At then
 * place samples with the range it returns. Samples lie RunTrace.Step apart, 10 m by the expected
 * figures, so 101 samples span 1000 m.
 */
using System.Numerics;

/// <summary>How run traces are scaled into the plot panel.</summary>
public sealed class PlotScaleTests
{
    private static readonly Vector2 Panel = new(1000f, 400f);

    public static TheoryData<string, float[]> Samples => new()
    {
        { "no samples", [] },
        { "one sample", [50f] },
        { "standing still", [0f, 0f, 0f] },
        { "broken figures", [float.NaN, float.PositiveInfinity, -30f, float.NegativeInfinity, 120f, float.MaxValue] },
        { "a long run", [.. Enumerable.Range(0, 5_000).Select(i => 100f + (i % 70))] },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void EveryPointIsAFiniteSpotInsideThePanelAndTheLineStartsAtZero(string what, float[] speeds)
    {
        var run = Trace(speeds);
        var points = PlotScale.Line(run.Speeds, RunTrace.Step, PlotScale.RangeOf(run, null), Panel, 260);

        // Up to 260 samples give one point apiece, and the 5,000 of the long run are thinned to
        // 260. Broken samples keep their point, which must still land at a finite place inside the
        // panel.
        Assert.Equal(Math.Min(speeds.Length, 260), points.Length);
        Assert.All(points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && p.X >= 0f && p.X <= Panel.X && p.Y >= 0f && p.Y <= Panel.Y, $"{what}: {p}"));
        if (points.Length > 0)
        {
            Assert.Equal(0f, points[0].X);
        }
    }

    [Fact]
    public void ARunLongerThanTheBestFillsTheWidthAndTheBestEndsWhereItsDistanceFalls()
    {
        var run = Trace([.. Enumerable.Repeat(150f, 101)]);
        var best = Trace([.. Enumerable.Repeat(100f, 41)]);
        var range = PlotScale.RangeOf(run, best);

        // The run sets both axes with 100 gaps of 10 m and a top speed of 150. The best has 40
        // gaps at speed 100, so it ends at 400 of 1000 across and two thirds of the way up.
        Assert.Equal(new PlotRange(1000f, 150f, 200f, 50f), range);
        Assert.Equal(new Vector2(1000f, 400f), PlotScale.Line(run.Speeds, RunTrace.Step, range, Panel, 260)[^1]);
        var bestEnd = PlotScale.Line(best.Speeds, RunTrace.Step, range, Panel, 260)[^1];
        Assert.Equal(400f, bestEnd.X, 3);
        Assert.Equal(400f * 100f / 150f, bestEnd.Y, 3);
    }

    [Fact]
    public void AShortOrEmptyRunStillGetsARangeWithRoundSteps()
    {
        Assert.Equal(new PlotRange(PlotScale.MinDistance, PlotScale.MinSpeed, 20f, 50f), PlotScale.RangeOf(Trace([]), null));
        Assert.Equal(new PlotRange(PlotScale.MinDistance, PlotScale.MinSpeed, 20f, 50f), PlotScale.RangeOf(new RunTrace(Guid.Empty, 0), null));
        // 1,100 samples reach 10,990 m, which is rounded up to 12,000 in steps of 2,000, and 230
        // goes up to 300 in steps of 100.
        Assert.Equal(new PlotRange(12_000f, 300f, 2_000f, 100f), PlotScale.RangeOf(Trace([.. Enumerable.Repeat(230f, 1_100)]), null));
    }

    [Fact]
    public void ALongTraceIsThinnedEvenlyKeepingItsFirstAndLastSamples()
    {
        var speeds = Enumerable.Range(0, 1_001).Select(i => (float)i % 200f).ToArray();
        var run = Trace(speeds);
        var range = PlotScale.RangeOf(run, null);

        var points = PlotScale.Line(run.Speeds, RunTrace.Step, range, Panel, 11);

        Assert.Equal(11, points.Length);
        Assert.Equal(PlotScale.At(0f, speeds[0], range, Panel), points[0]);
        Assert.Equal(PlotScale.At(10_000f, speeds[^1], range, Panel), points[^1]);
        // Ten gaps share the 1,000 gaps between samples, so point 5 falls on sample 500, at 5,000
        // m.
        Assert.Equal(PlotScale.At(5_000f, speeds[500], range, Panel), points[5]);
    }

    /// <summary>
    /// Speeds between samples are interpolated: 5 m is halfway from 100 to 150, hence 125.
    /// Distances off either end take the end sample, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(5f, 125f)]
    [InlineData(20f, 150f)]
    [InlineData(-5f, 100f)]
    [InlineData(1e6f, 150f)]
    [InlineData(float.NaN, 0f)]
    public void TheSpeedAtADistanceLiesBetweenTheSamplesEitherSide(float distance, float speed) =>
        Assert.Equal(speed, PlotScale.SpeedAt([100f, 150f, 150f], RunTrace.Step, distance));

    /// <summary>
    /// The span is divided by the ticks and rounded up to a round figure: 930 / 8 is 116.25, so
    /// 200. A zero or NaN span gives 1.
    /// </summary>
    [Theory]
    [InlineData(100f, 8, 20f)]
    [InlineData(930f, 8, 200f)]
    [InlineData(10_000f, 8, 2_000f)]
    [InlineData(45f, 8, 10f)]
    [InlineData(0f, 8, 1f)]
    [InlineData(float.NaN, 8, 1f)]
    public void GridStepsAreOneTwoOrFiveTimesAPowerOfTen(float span, int ticks, float step) =>
        Assert.Equal(step, PlotScale.NiceStep(span, ticks));

    private static RunTrace Trace(float[] speeds) => new(Guid.NewGuid(), 0, 0, 0f, speeds);
}
