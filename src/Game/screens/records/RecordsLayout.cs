/*
 * Builds the records screen's objects and hands back the view, without writing any figures itself.
 * Build makes the holder and the dimmed panel, attaches the view and its keys, then has Section
 * and Table place the captions and the empty cells. The cells get their names from the same
 * RecordsView functions the presenter later writes through, so the two classes depend on shared
 * names, row counts and column order. RecordsViewPresenter.Open calls Build only while no
 * presenter instance exists.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Lays out the records screen over a dimmed window: a wide card with the maps' records on the left
/// (a page of ten, turned with the arrows under them) and the latest runs on the right.
/// </summary>
public static class RecordsLayout
{
    private const float CardWidth = 1180f;
    private const float CardHeight = 640f;
    private const float RowHeight = 38f;
    private const float TableTop = -140f;
    /// <summary>
    /// The map columns add up to 630, so that table ends at 666, 30 short of LatestLeft. The run
    /// columns add up to 460 and end at 1156, inside the 1180 card. Check both sums again when a
    /// width changes.
    /// </summary>
    private const float MapsLeft = 36f;
    private const float LatestLeft = 696f;

    // Opaque: the menu's bright title must not show through the figures.
    private static readonly Color CardColour = new(0.08f, 0.1f, 0.15f, 1f);

    /// <summary>
    /// Order and count must match RecordsViewPresenter.MapCells and RecordsView.MapColumns: cells
    /// are written by column index, so an entry moved here alone puts figures under the wrong
    /// heading.
    /// </summary>
    private static readonly (string Caption, float Width, TextAnchor Align)[] MapColumns =
    [
        ("MISSION", 140f, TextAnchor.MiddleLeft),
        ("RUNS", 80f, TextAnchor.MiddleRight),
        ("BEST SCORE", 125f, TextAnchor.MiddleRight),
        ("LONGEST", 135f, TextAnchor.MiddleRight),
        ("FASTEST WIN", 150f, TextAnchor.MiddleRight),
    ];

    /// <summary>
    /// Tied in the same way to LatestCells and RecordsView.LatestColumns.
    /// </summary>
    private static readonly (string Caption, float Width, TextAnchor Align)[] LatestColumns =
    [
        ("WHEN", 116f, TextAnchor.MiddleLeft),
        ("MISSION", 100f, TextAnchor.MiddleLeft),
        ("RESULT", 90f, TextAnchor.MiddleLeft),
        ("DISTANCE", 90f, TextAnchor.MiddleRight),
        ("COINS", 64f, TextAnchor.MiddleRight),
    ];

    public static RecordsView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "RecordsView");
        var wasActive = holder.activeSelf;
        // Switched off while the components are added, so the view does not start before its
        // ViewObject and controls exist.
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "RecordsPanel");
        var view = holder.AddComponent<RecordsView>();
        holder.AddComponent<RecordsKeys>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "RecordsCard", Place.Centre(at: Vector2.Zero, size: new(CardWidth, CardHeight)), CardColour, radius: 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "RECORDS", fontSize: 44, Place.TopCentre(at: new(0f, -18f), size: new(600f, 56f)), Palette.Accent);
        MenuUi.Button(c, RecordsView.btnClose, Place.TopRight(at: new(-40f, -40f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24);

        Section(c, "MapsCaption", "BEST ON EACH MISSION", MapsLeft);
        Table(c, "Map", MapsLeft, MapColumns, RecordsView.MapRows, RecordsView.MapCell, 20);
        Section(c, "LatestCaption", "LATEST RUNS", LatestLeft);
        Table(c, "Run", LatestLeft, LatestColumns, RecordsView.LatestRows, RecordsView.LatestCell, 17);
        // Lies across the first rows of the runs table and is as wide as it; the presenter gives
        // it text only when there are no runs.
        var empty = Ui.Label(c, RecordsView.txtNoRuns, "", fontSize: 20, Place.TopLeft(at: new(LatestLeft, TableTop - RowHeight - 20f), size: new(LatestColumns.Sum(column => column.Width), 60f)), TextAnchor.MiddleCenter, Palette.Muted, bold: false);
        empty.raycastTarget = false;

        // The heading and ten rows end at -140 - 11 * 38 = -558, and the pager goes 34 lower, at
        // -592.
        var pagerY = TableTop - ((RecordsView.MapRows + 1) * RowHeight) - 34f;
        var tableWidth = MapColumns.Sum(column => column.Width);
        MenuUi.Button(c, RecordsView.btnPrev, Place.TopLeft(at: new(MapsLeft + 30f, pagerY), size: new(60f, 48f)), Palette.Action, "<", labelSize: 28);
        Ui.Label(c, RecordsView.txtPage, "", fontSize: 20, Place.TopLeft(at: new(MapsLeft + 70f, pagerY + 20f), size: new(tableWidth - 140f, 40f)), TextAnchor.MiddleCenter, Palette.Muted).raycastTarget = false;
        MenuUi.Button(c, RecordsView.btnNext, Place.TopLeft(at: new(MapsLeft + tableWidth - 30f, pagerY), size: new(60f, 48f)), Palette.Action, ">", labelSize: 28);
        var back = MenuUi.Button(c, RecordsView.btnBack, Place.BottomRight(at: new(-150f, 58f), size: new(220f, 62f)), Palette.Go, "BACK", labelSize: 26);
        // BACK is both the back and the confirm answer, so Esc and Enter alike close the screen.
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        // Hidden before the holder gets its earlier state back, so the empty panel does not appear
        // ahead of ShowPanel.
        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    private static void Section(Transform card, string name, string caption, float left) =>
        Ui.Label(card, name, caption, fontSize: 22, Place.TopLeft(at: new(left, -86f), size: new(420f, 34f)), TextAnchor.MiddleLeft, Palette.Cyan).raycastTarget = false;

    private static void Table(Transform card, string name, float left, (string Caption, float Width, TextAnchor Align)[] columns, int rows, Func<int, int, string> cell, int size)
    {
        var width = columns.Sum(column => column.Width);
        var x = left;
        foreach (var (caption, columnWidth, align) in columns)
        {
            Ui.Label(card, name + "Head" + caption, caption, fontSize: 15, Place.TopLeft(at: new(x + 6f, TableTop), size: new(columnWidth - 12f, RowHeight)), align, Palette.Muted).raycastTarget = false;
            x += columnWidth;
        }

        for (var row = 0; row < rows; row++)
        {
            // Row 0 starts one row height under the headings, at -178.
            var y = TableTop - ((row + 1) * RowHeight);
            if (row % 2 == 0)
            {
                // For the runs table this name must equal RecordsView.LatestStripe, through which
                // the presenter hides unused stripes: row 2 gives "imgRunRow2". Odd rows get no
                // stripe.
                Ui.Box(card, "img" + name + "Row" + row, Place.TopLeft(at: new(left, y), size: new(width, RowHeight)), Palette.Row, UiSprites.Rounded(width, RowHeight, 8f)).raycastTarget = false;
            }

            x = left;
            for (var column = 0; column < columns.Length; column++)
            {
                var (_, columnWidth, align) = columns[column];
                Ui.Label(card, cell(row, column), "", size, Place.TopLeft(at: new(x + 6f, y), size: new(columnWidth - 12f, RowHeight)), align, column == 0 ? Color.white : new Color(0.92f, 0.95f, 1f), column == 0).raycastTarget = false;
                x += columnWidth;
            }
        }
    }
}
