using Laneweave.Platform;

/// <summary>
/// The records screen: per map the best score, longest distance and fastest win, a page of maps at a
/// time, beside the latest runs. Its buttons close it and turn the pages of maps.
/// </summary>
public sealed class RecordsView : ViewScript
{
    public const string btnClose = "btnClose";
    public const string btnBack = "btnBack";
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

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnClose:
            case btnBack:
                Send(ViewEvent.Back);
                break;
            case btnPrev:
                Send(ViewEvent.Left);
                break;
            case btnNext:
                Send(ViewEvent.Right);
                break;
        }

        return true;
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        ViewObject?.transform.parent?.SetAsLastSibling();
    }

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<RecordsViewPresenter>();
    }
}
