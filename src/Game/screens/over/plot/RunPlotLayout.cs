/*
 * Builds the run plot's object tree in code and wires up the ways to open it from the results
 * summary. Build makes the holder, the dimmed panel and the card, gives the chart and the best
 * run's legend parts to the RunPlotView, and returns that view with its panel hidden. The changing
 * texts start empty under the view's name constants, and RunPlotViewPresenter.ShowPlot fills them.
 * AddButton builds no plot itself: its button leads to RunPlotViewPresenter.Open, which calls
 * Build while there is no presenter.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Lays out the run plot over a dimmed window: a wide card with the run's figures, a legend, the plot
/// panel and the best run's figures; and places the button that opens it on the results summary.
/// </summary>
public static class RunPlotLayout
{
    private const float CardWidth = 1180f;
    private const float CardHeight = 620f;
    /// <summary>
    /// Measured from the card's top left corner, with y negative downwards. With AreaSize the plot
    /// ends at 96 + 1030 = 1126 of 1180 across and 168 + 350 = 518 of 620 down, which leaves 102
    /// for the bottom row.
    /// </summary>
    private const float AreaLeft = 96f;
    private const float AreaTop = -168f;

    private static readonly Vector2 AreaSize = new(1030f, 350f);
    private static readonly Color CardColour = new(0.08f, 0.1f, 0.15f, 1f);
    private static readonly Color AreaColour = new(0f, 0f, 0f, 0.28f);

    /// <summary>The PLOT button at the top right of the results summary, and P or Y to open it from there.</summary>
    public static void AddButton(Transform summary)
    {
        var button = Ui.Button(summary, RunPlotView.btnPlot, Place.TopRight(at: new(-18f, -18f), size: new(104f, 40f)), Palette.Action, "PLOT", labelSize: 18, UiSprites.Rounded(104f, 40f, 12f));
        button.onClick.AddListener(RunPlotViewPresenter.Open);
        summary.gameObject.AddComponent<RunPlotKeys>();
    }

    public static RunPlotView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "RunPlotView");
        var wasActive = holder.activeSelf;
        // Inactive while the parts are made, so that the view's Awake, which adds the presenter,
        // waits until the panel and the chart are in place.
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "RunPlotPanel");
        var view = holder.AddComponent<RunPlotView>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "RunPlotCard", Place.Centre(at: Vector2.Zero, size: new(CardWidth, CardHeight)), CardColour, radius: 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "THE RUN", fontSize: 40, Place.TopCentre(at: new(0f, -14f), size: new(600f, 52f)), Palette.Accent);
        MenuUi.Button(c, RunPlotView.btnClose, Place.TopRight(at: new(-40f, -40f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24);
        Ui.Label(c, RunPlotView.txtPlotCaption, "", fontSize: 20, Place.TopLeft(at: new(36f, -74f), size: new(1000f, 30f)), TextAnchor.MiddleLeft, Color.white).raycastTarget = false;
        Legend(c, view);

        var area = Ui.Box(c, "PlotArea", Place.TopLeft(at: new(AreaLeft, AreaTop), size: AreaSize), AreaColour);
        area.raycastTarget = false;
        Ui.Label(c, "SpeedUnit", "km/h", fontSize: 15, Place.TopLeft(at: new(AreaLeft - 76f, AreaTop + 30f), size: new(70f, 24f)), TextAnchor.MiddleRight, Palette.Muted, bold: false).raycastTarget = false;
        view.Chart = new RunPlotChart(area.transform, AreaSize);
        var empty = Ui.Label(area.transform, RunPlotView.txtPlotEmpty, "", fontSize: 20, Place.Centre(at: Vector2.Zero, size: new(700f, 40f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        empty.rectTransform!.pivot = Ui.Centre;
        empty.raycastTarget = false;

        Ui.Label(c, RunPlotView.txtPlotBest, "", fontSize: 18, Place.BottomLeft(at: new(36f, 34f), size: new(760f, 40f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false).raycastTarget = false;
        var back = MenuUi.Button(c, RunPlotView.btnBack, Place.BottomRight(at: new(-150f, 52f), size: new(220f, 58f)), Palette.Go, "BACK", labelSize: 24);
        // BACK is both the dismissing and the accepting answer, so either one closes the plot.
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        // Hidden before the holder gets its former state back, so that waking the view does not
        // flash an empty plot.
        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    /// <summary>
    /// Both the text on screen and the mark by which the loop in Legend finds the entry to hand to
    /// BestLegend.
    /// </summary>
    private const string BestCaption = "BEST";

    private static void Legend(Transform card, RunPlotView view)
    {
        var entries = new (string Caption, Color Colour, Vector2 Swatch, float Turn)[]
        {
            ("THIS RUN", RunPlotChart.RunColour, new Vector2(26f, 4f), 0f),
            ("OVERTAKE", RunPlotChart.OvertakeColour, RunPlotChart.OvertakeTick, 0f),
            ("CARD", RunPlotChart.CardColour, new Vector2(11f, 11f), 0f),
            ("BOOST", RunPlotChart.BoostColour, new Vector2(13f, 13f), 45f),
            ("CRASH", RunPlotChart.CrashColour, new Vector2(3f, 18f), 0f),

            // Last, so that without an earlier run its absence leaves no gap.
            (BestCaption, RunPlotChart.BestColour, new Vector2(26f, 3f), 0f),
        };
        var x = 36f;
        foreach (var (caption, colour, swatch, turn) in entries)
        {
            var box = Ui.Box(card, "Legend" + caption, Place.TopLeft(at: new(x + 14f, -118f), size: swatch), colour);
            box.raycastTarget = false;
            // Centred on its position, a swatch of any height has its middle at -118, level with
            // the label, which runs from -106 to -130. It also makes BOOST turn about its own
            // middle into a diamond.
            box.rectTransform!.pivot = Ui.Centre;
            box.rectTransform.localRotation = Rotation.Euler(0f, 0f, turn);
            var label = Ui.Label(card, "LegendText" + caption, caption, fontSize: 15, Place.TopLeft(at: new(x + 34f, -106f), size: new(110f, 24f)), TextAnchor.MiddleLeft, Palette.Muted);
            label.raycastTarget = false;
            if (caption == BestCaption)
            {
                view.BestLegend.AddRange([box.gameObject, label.gameObject]);
            }

            // Six entries start at 36, 186, 336, 486, 636 and 786; the last label ends at 786 + 34
            // + 110 = 930, inside the card's 1180.
            x += 150f;
        }
    }
}
