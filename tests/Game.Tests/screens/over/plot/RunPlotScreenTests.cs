/*
 * Opens the run plot in a driving scene and checks what its chart draws, what its captions say and
 * which screen an Escape closes. The first test records a run through f.Run.Records and opens the
 * plot from the results summary. The others call Open and then ShowPlot with traces made by hand.
 * Plot looks the view up through the presenter's static instance on each use, and is null while
 * there is no presenter.
 */
using Laneweave.Platform.Input;

/// <summary>The run plot over the results summary of a driving scene.</summary>
public sealed class RunPlotScreenTests : IDisposable
{
    private readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    private RunPlotView? Plot => RunPlotViewPresenter.Instance?.ViewComponent;

    [Fact]
    public void PlotOnTheSummaryDrawsTheRunAndTheBestAndEscapeLeavesTheSummaryUp()
    {
        var records = f.Run.Records;
        records.Begin();
        // The 61 samples, 10 m apart, make 60 pieces. Integer division raises miss at 100, 200 and
        // so on up to 600, which gives the 6 markers and the 6 overtakes.
        for (var metres = 0; metres <= 600; metres += 10)
        {
            f.Run.distance = metres;
            f.Run.currentSpeed = 120f;
            f.Run.miss = metres / 100;
            records.Drive(0.1f);
        }

        OverViewPresenter.Instance!.Show(false, true);
        f.Runner.RunFor(3f);
        f.Click(RunPlotView.btnPlot, f.Over);

        Assert.True(Plot is { IsShown: true }, "the plot did not open");
        Assert.Equal(60, Plot.Chart!.RunPieces);
        Assert.Equal(0, Plot.Chart.BestPieces);
        Assert.Equal(6, Plot.Chart.Markers);
        Assert.Equal(RunPlotViewPresenter.NoBest, f.TextOf(RunPlotView.txtPlotBest, Plot));
        Assert.StartsWith("MISSION 1   600 m   6 overtakes", f.TextOf(RunPlotView.txtPlotCaption, Plot), StringComparison.Ordinal);
        Assert.All(Plot.BestLegend, part => Assert.False(part.activeSelf));

        Press(KeyCode.Escape);
        Assert.False(Plot.IsShown);
        Assert.True(f.Over.IsShown, "the Escape that closed the plot also left the results");
        Assert.True(f.Find("imgOver", f.Over).activeSelf);

        Press(KeyCode.P);
        Assert.True(Plot.IsShown, "P on the summary did not open the plot");
    }

    [Fact]
    public void ACrashStandsAsALineWhereItHappenedAndALaterRunWithoutOneClearsIt()
    {
        // The samples end at 200 m but the run at 205 m, so the distance axis goes up to 250 in
        // steps of 50. The crash becomes a line at 205 / 250 of the 1030 wide chart, about 845,
        // and the boost is the one marker.
        var crashed = new RunTrace(Guid.NewGuid(), 0, 20, 205f, [.. Enumerable.Repeat(90f, 21)], [new(RunEventKind.Boost, 50f), new(RunEventKind.Crash, 205f)]);
        RunPlotViewPresenter.Open();
        RunPlotViewPresenter.Instance!.ShowPlot(crashed, null);

        var chart = Plot!.Chart!;
        Assert.Equal(new PlotRange(250f, 100f, 50f, 50f), chart.Range);
        Assert.Equal(PlotScale.At(205f, 0f, chart.Range, new System.Numerics.Vector2(1030f, 350f)).X, chart.CrashX);
        Assert.Equal(1, chart.Markers);

        // The crashed run is now passed as the best, so this also shows that the best's crash and
        // boost stay off the chart.
        RunPlotViewPresenter.Instance.ShowPlot(new RunTrace(Guid.NewGuid(), 0, 0, 0f, [50f, 60f]), crashed);
        Assert.Null(chart.CrashX);
        Assert.Equal(0, chart.Markers);
    }

    [Fact]
    public void AnEmptyRunSaysSoAndAnEarlierBestStillShows()
    {
        var best = new RunTrace(Guid.NewGuid(), 0, 40, 404f, [.. Enumerable.Repeat(100f, 41)]);
        RunPlotViewPresenter.Open();
        // A trace without samples draws no pieces but does not hide the best. The 404 m in the
        // caption is the trace's own distance, not that of its last sample at 400 m.
        RunPlotViewPresenter.Instance!.ShowPlot(new RunTrace(Guid.NewGuid(), 0), best);

        Assert.Equal(0, Plot!.Chart!.RunPieces);
        Assert.Equal(41, Plot.Chart.BestPieces);
        Assert.StartsWith("Too short a run", f.TextOf(RunPlotView.txtPlotEmpty, Plot), StringComparison.Ordinal);
        Assert.Equal("Best run before: 404 m, score 40", f.TextOf(RunPlotView.txtPlotBest, Plot));
        Assert.Equal(2, Plot.BestLegend.Count);
        Assert.All(Plot.BestLegend, part => Assert.True(part.activeSelf));
    }

    private void Press(KeyCode key)
    {
        f.Runner.World.Input.SetKey(key, true);
        f.Runner.Step();
        f.Runner.World.Input.SetKey(key, false);
        f.Runner.Step();
    }
}
