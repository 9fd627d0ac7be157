using System.Globalization;
using Laneweave.Platform;

/// <summary>
/// The records screen's presenter: reads the run history when the screen opens, works out each map's
/// records and the latest runs, and turns the pages of maps. The screen is built in the scene the
/// first time it is asked for.
/// </summary>
public sealed class RecordsViewPresenter : ViewPresenterScript<RecordsViewPresenter, RecordsView>
{
    public const string Dash = "-";

    [NotCloned]
    private MapBest[] best = [];

    [NotCloned]
    private RunRecord[] latest = [];

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (best.Length + RecordsView.MapRows - 1) / RecordsView.MapRows);

    /// <summary>Shows the records over the scene's screens, building the screen there on first use.</summary>
    public static void Open()
    {
        if (Instance is null)
        {
            var canvas = SceneScreens.Canvas();
            if (canvas is null)
            {
                Log.Warning("Records: this scene has no screens to show the records on");
                return;
            }

            RecordsLayout.Build(canvas);
        }

        Instance?.ShowRecords();
    }

    /// <summary>Reads the history afresh and shows the page of maps that holds the current map.</summary>
    public void ShowRecords()
    {
        var runs = RunHistory.InDataDir().Read().Runs;
        best = RunStandings.PerMap(runs, MapManager.Instance?.mapList.Count ?? GameData.passTimes.Length);
        latest = RunStandings.Latest(runs, RecordsView.LatestRows);
        Page = (MapManager.Instance?.currentMap?.id ?? 0) / RecordsView.MapRows;
        Fill();
        ShowPanel();
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        switch (ve)
        {
            case ViewEvent.Back:
                HidePanel();
                break;
            case ViewEvent.Left:
                Turn(-1);
                break;
            case ViewEvent.Right:
                Turn(1);
                break;
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    private void Turn(int by)
    {
        var page = Math.Clamp(Page + by, 0, PageCount - 1);
        if (page != Page)
        {
            Page = page;
            Fill();
        }
    }

    private void Fill()
    {
        if (ViewComponent is not { } view)
        {
            return;
        }

        Page = Math.Clamp(Page, 0, PageCount - 1);
        for (var row = 0; row < RecordsView.MapRows; row++)
        {
            var index = (Page * RecordsView.MapRows) + row;
            string[] cells = index < best.Length ? MapCells(best[index]) : ["", "", "", "", ""];
            for (var column = 0; column < RecordsView.MapColumns; column++)
            {
                view.WriteText(RecordsView.MapCell(row, column), cells[column]);
            }
        }

        for (var row = 0; row < RecordsView.LatestRows; row++)
        {
            // An empty striped row reads as a run with nothing in it.
            view.SetImageState(RecordsView.LatestStripe(row), row < latest.Length);
            string[] cells = row < latest.Length ? LatestCells(latest[row]) : ["", "", "", "", ""];
            for (var column = 0; column < RecordsView.LatestColumns; column++)
            {
                view.WriteText(RecordsView.LatestCell(row, column), cells[column]);
            }
        }

        var first = (Page * RecordsView.MapRows) + 1;
        view.WriteText(RecordsView.txtPage, $"MISSIONS {first}-{Math.Min(first + RecordsView.MapRows - 1, best.Length)} OF {best.Length}");
        view.WriteText(RecordsView.txtNoRuns, latest.Length == 0 ? "No runs yet: drive one and it shows here." : "");
        view.SetButtonInteractable(RecordsView.btnPrev, Page > 0);
        view.SetButtonInteractable(RecordsView.btnNext, Page < PageCount - 1);
    }

    /// <summary>Map, runs, best score, longest distance, fastest win.</summary>
    public static string[] MapCells(in MapBest map) =>
    [
        MapName(map.Map),
        Figures.Whole(map.Runs),
        map.Runs > 0 ? Figures.Whole(map.BestScore) : Dash,
        map.Runs > 0 ? Figures.OneDecimal(map.LongestDistance) + " m" : Dash,
        map.FastestWin is { } win ? Figures.OneDecimal(win) + " s" : Dash,
    ];

    /// <summary>When, map, result, distance, coins.</summary>
    public static string[] LatestCells(in RunRecord run) =>
    [
        run.EndedAt.ToLocalTime().ToString("dd MMM HH:mm", CultureInfo.InvariantCulture),
        MapName(run.Map),
        RunTable.Name(run.Result).ToUpperInvariant(),
        Figures.OneDecimal(run.Distance) + " m",
        Figures.Whole(run.Coins) + " c",
    ];

    // The word map selection names each map by.
    private static string MapName(int map) => MapSelected.MissionTitle + Figures.Whole(map + 1);
}
