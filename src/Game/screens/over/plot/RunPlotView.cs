using Laneweave.Platform;

/// <summary>
/// The plot of the run just driven, over the results: its speed along the road with its overtakes,
/// cards, boosts and crash, beside the map's best run. Its buttons close it.
/// </summary>
public sealed class RunPlotView : OverlayView
{
    public const string btnPlot = "btnPlot";
    // Not "btnClose": the scripted driver presses any button of that name as an offer to dismiss.
    public const string btnClose = "btnPlotClose";
    public const string txtPlotCaption = "txtPlotCaption";
    public const string txtPlotBest = "txtPlotBest";
    public const string txtPlotEmpty = "txtPlotEmpty";

    /// <summary>The drawing inside the panel, made by the layout.</summary>
    [field: NotCloned]
    public RunPlotChart? Chart { get; set; }

    /// <summary>The legend's swatch and caption of the best run, shown only when there is one.</summary>
    [field: NotCloned]
    public List<GameObject> BestLegend { get; } = [];

    protected override string CloseButton => btnClose;

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<RunPlotViewPresenter>();
    }
}
