/*
 * Opens the run plot and fills it from the traces that GameMgr's records hold. Open builds the
 * layout if no presenter exists yet; waking the new view adds this presenter, which ShowPlot is
 * then called on. ShowPlot draws the chart, writes the texts and only then shows the panel, and
 * Execute hides it again on Back.
 */
using Laneweave.Platform;

/// <summary>
/// The run plot's presenter: draws the current run's trace and the best trace its map had before it.
/// The plot is built in the scene the first time it is asked for.
/// </summary>
public sealed class RunPlotViewPresenter : ViewPresenterScript<RunPlotViewPresenter, RunPlotView>
{
    public const string NoBest = "No earlier run on this map to compare with";

    public static void Open()
    {
        if (Instance is null)
        {
            var canvas = SceneScreens.Canvas(drivingFirst: true);
            if (canvas is null)
            {
                Log.Warning("Run plot: this scene has no screens to show it on");
                return;
            }

            RunPlotLayout.Build(canvas);
        }

        // Without a run or its records nothing is shown, even if the plot has just been built.
        if (GameMgr.Instance?.Records is { } records)
        {
            Instance?.ShowPlot(records.Trace, records.BestBefore);
        }
    }

    public void ShowPlot(RunTrace run, RunTrace? best)
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        view.Chart?.Draw(run, best);
        foreach (var part in view.BestLegend)
        {
            // Set on each opening, since the same view may show a run with a best trace and later
            // one without.
            part.SetActive(best is not null);
        }

        var overtakes = run.Events.Count(e => e.Kind == RunEventKind.Overtake);
        var cards = run.Events.Count(e => e.Kind == RunEventKind.Card);
        var boosts = run.Events.Count(e => e.Kind == RunEventKind.Boost);
        // Maps count from 0 in the trace and from 1 on screen, so map 0 reads as 1.
        view.WriteText(RunPlotView.txtPlotCaption, $"{MapSelected.MissionTitle}{Figures.Whole(run.Map + 1)}   {Figures.OneDecimal(Math.Max(run.Distance, run.Length))} m   {Count(overtakes, "overtake")}   {Count(cards, "card")}   {Count(boosts, "boost")}");
        view.WriteText(RunPlotView.txtPlotBest, best is null ? NoBest : $"Best run before: {Figures.OneDecimal(Math.Max(best.Distance, best.Length))} m, score {Figures.Whole(best.Score)}");
        // A line needs two points; with enough of them the text is cleared, because an earlier
        // opening may have left it set.
        view.WriteText(RunPlotView.txtPlotEmpty, run.Speeds.Count < 2 ? "Too short a run to draw: drive on and it shows here." : "");
        ShowPanel();
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        if (ve == ViewEvent.Back)
        {
            HidePanel();
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    /// <summary>
    /// Only exactly one is singular: 1 gives "1 card", while 0 gives "0 cards".
    /// </summary>
    private static string Count(int n, string what) => Figures.Whole(n) + " " + what + (n == 1 ? "" : "s");
}
