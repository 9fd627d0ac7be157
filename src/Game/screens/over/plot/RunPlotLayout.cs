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
    private const float AreaLeft = 96f;
    private const float AreaTop = -168f;

    private static readonly Vector2 AreaSize = new(1030f, 350f);
    private static readonly Color CardColour = new(0.08f, 0.1f, 0.15f, 1f);
    private static readonly Color AreaColour = new(0f, 0f, 0f, 0.28f);

    /// <summary>The PLOT button at the top right of the results summary, and P or Y to open it from there.</summary>
    public static void AddButton(Transform summary)
    {
        var button = Ui.Button(summary, RunPlotView.btnPlot, Ui.TopRight, new Vector2(-18f, -18f), new Vector2(104f, 40f), Palette.Action, "PLOT", 18, UiSprites.Rounded(104f, 40f, 12f));
        button.onClick.AddListener(RunPlotViewPresenter.Open);
        summary.gameObject.AddComponent<RunPlotKeys>();
    }

    public static RunPlotView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "RunPlotView");
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "RunPlotPanel");
        var view = holder.AddComponent<RunPlotView>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "RunPlotCard", Ui.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight), CardColour, 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "THE RUN", 40, Ui.TopCentre, new Vector2(0f, -14f), new Vector2(600f, 52f), Palette.Accent);
        MenuUi.Button(c, RunPlotView.btnClose, Ui.TopRight, new Vector2(-40f, -40f), new Vector2(48f, 48f), Palette.Neutral, "X", 24);
        Ui.Label(c, RunPlotView.txtPlotCaption, "", 20, Ui.TopLeft, new Vector2(36f, -74f), new Vector2(1000f, 30f), TextAnchor.MiddleLeft, Color.white).raycastTarget = false;
        Legend(c, view);

        var area = Ui.Box(c, "PlotArea", Ui.TopLeft, new Vector2(AreaLeft, AreaTop), AreaSize, AreaColour);
        area.raycastTarget = false;
        Ui.Label(c, "SpeedUnit", "km/h", 15, Ui.TopLeft, new Vector2(AreaLeft - 76f, AreaTop + 30f), new Vector2(70f, 24f), TextAnchor.MiddleRight, Palette.Muted, false).raycastTarget = false;
        view.Chart = new RunPlotChart(area.transform, AreaSize);
        var empty = Ui.Label(area.transform, RunPlotView.txtPlotEmpty, "", 20, Ui.Centre, Vector2.Zero, new Vector2(700f, 40f), TextAnchor.MiddleCenter, Palette.Muted, false);
        empty.rectTransform!.pivot = Ui.Centre;
        empty.raycastTarget = false;

        Ui.Label(c, RunPlotView.txtPlotBest, "", 18, Ui.BottomLeft, new Vector2(36f, 34f), new Vector2(760f, 40f), TextAnchor.MiddleLeft, Palette.Muted, false).raycastTarget = false;
        var back = MenuUi.Button(c, RunPlotView.btnBack, Ui.BottomRight, new Vector2(-150f, 52f), new Vector2(220f, 58f), Palette.Go, "BACK", 24);
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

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
            var box = Ui.Box(card, "Legend" + caption, Ui.TopLeft, new Vector2(x + 14f, -118f), swatch, colour);
            box.raycastTarget = false;
            box.rectTransform!.pivot = Ui.Centre;
            box.rectTransform.localRotation = Rotation.Euler(0f, 0f, turn);
            var label = Ui.Label(card, "LegendText" + caption, caption, 15, Ui.TopLeft, new Vector2(x + 34f, -106f), new Vector2(110f, 24f), TextAnchor.MiddleLeft, Palette.Muted);
            label.raycastTarget = false;
            if (caption == BestCaption)
            {
                view.BestLegend.AddRange([box.gameObject, label.gameObject]);
            }

            x += 150f;
        }
    }
}
