using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// The records screen: per map the best score, longest distance and fastest win, a page of maps at a
/// time, beside the latest runs. Its buttons close it and turn the pages of maps.
/// </summary>
public sealed class RecordsView : OverlayView
{
    // Not "btnClose": the scripted driver presses any button of that name as an offer to dismiss.
    public const string btnClose = "btnRecordsClose";
    public const string btnPrev = "btnPrev";
    public const string btnNext = "btnNext";
    public const string txtPage = "txtPage";
    public const string txtNoRuns = "txtNoRuns";
    public const int MapRows = 10;
    public const int MapColumns = 5;
    public const int LatestRows = 8;
    public const int LatestColumns = 5;

    public static string MapCell(int row, int column) => "txtMap" + row + "_" + column;

    public static string LatestCell(int row, int column) => "txtRun" + row + "_" + column;

    /// <summary>The stripe behind every other row of the latest runs; rows without a run have none.</summary>
    public static string LatestStripe(int row) => "imgRunRow" + row;

    protected override string CloseButton => btnClose;

    protected override void HandOtherButton(string name)
    {
        switch (name)
        {
            case btnPrev:
                Send(ViewEvent.Left);
                break;
            case btnNext:
                Send(ViewEvent.Right);
                break;
        }
    }

    // The arrows turn the pages.
    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel, FocusArrows.Keep);

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<RecordsViewPresenter>();
    }
}
