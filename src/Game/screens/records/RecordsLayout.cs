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
    private const float MapsLeft = 36f;
    private const float LatestLeft = 712f;

    // Opaque: the menu's bright title must not show through the figures.
    private static readonly Color CardColour = new(0.08f, 0.1f, 0.15f, 1f);

    private static readonly (string Caption, float Width, TextAnchor Align)[] MapColumns =
    [
        ("MAP", 110f, TextAnchor.MiddleLeft),
        ("RUNS", 80f, TextAnchor.MiddleRight),
        ("BEST SCORE", 140f, TextAnchor.MiddleRight),
        ("LONGEST", 150f, TextAnchor.MiddleRight),
        ("FASTEST WIN", 150f, TextAnchor.MiddleRight),
    ];

    private static readonly (string Caption, float Width, TextAnchor Align)[] LatestColumns =
    [
        ("WHEN", 116f, TextAnchor.MiddleLeft),
        ("MAP", 72f, TextAnchor.MiddleLeft),
        ("RESULT", 92f, TextAnchor.MiddleLeft),
        ("DISTANCE", 100f, TextAnchor.MiddleRight),
        ("COINS", 64f, TextAnchor.MiddleRight),
    ];

    public static RecordsView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "RecordsView");
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "RecordsPanel");
        var view = holder.AddComponent<RecordsView>();
        holder.AddComponent<RecordsKeys>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "RecordsCard", Ui.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight), CardColour, 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "RECORDS", 44, Ui.TopCentre, new Vector2(0f, -18f), new Vector2(600f, 56f), Palette.Accent);
        MenuUi.Button(c, RecordsView.btnClose, Ui.TopRight, new Vector2(-40f, -40f), new Vector2(48f, 48f), Palette.Neutral, "X", 24);

        Section(c, "MapsCaption", "BEST ON EACH MAP", MapsLeft);
        Table(c, "Map", MapsLeft, MapColumns, RecordsView.MapRows, RecordsView.MapCell, 20);
        Section(c, "LatestCaption", "LATEST RUNS", LatestLeft);
        Table(c, "Run", LatestLeft, LatestColumns, RecordsView.LatestRows, RecordsView.LatestCell, 17);
        var empty = Ui.Label(c, RecordsView.txtNoRuns, "", 20, Ui.TopLeft, new Vector2(LatestLeft, TableTop - RowHeight - 20f), new Vector2(444f, 60f), TextAnchor.MiddleCenter, Palette.Muted, false);
        empty.raycastTarget = false;

        var pagerY = TableTop - ((RecordsView.MapRows + 1) * RowHeight) - 34f;
        var tableWidth = MapColumns.Sum(column => column.Width);
        MenuUi.Button(c, RecordsView.btnPrev, Ui.TopLeft, new Vector2(MapsLeft + 30f, pagerY), new Vector2(60f, 48f), Palette.Action, "<", 28);
        Ui.Label(c, RecordsView.txtPage, "", 20, Ui.TopLeft, new Vector2(MapsLeft + 70f, pagerY + 20f), new Vector2(tableWidth - 140f, 40f), TextAnchor.MiddleCenter, Palette.Muted).raycastTarget = false;
        MenuUi.Button(c, RecordsView.btnNext, Ui.TopLeft, new Vector2(MapsLeft + tableWidth - 30f, pagerY), new Vector2(60f, 48f), Palette.Action, ">", 28);
        var back = MenuUi.Button(c, RecordsView.btnBack, Ui.BottomRight, new Vector2(-150f, 58f), new Vector2(220f, 62f), Palette.Go, "BACK", 26);
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    private static void Section(Transform card, string name, string caption, float left) =>
        Ui.Label(card, name, caption, 22, Ui.TopLeft, new Vector2(left, -86f), new Vector2(420f, 34f), TextAnchor.MiddleLeft, Palette.Cyan).raycastTarget = false;

    private static void Table(Transform card, string name, float left, (string Caption, float Width, TextAnchor Align)[] columns, int rows, Func<int, int, string> cell, int size)
    {
        var width = columns.Sum(column => column.Width);
        var x = left;
        foreach (var (caption, columnWidth, align) in columns)
        {
            Ui.Label(card, name + "Head" + caption, caption, 15, Ui.TopLeft, new Vector2(x + 6f, TableTop), new Vector2(columnWidth - 12f, RowHeight), align, Palette.Muted).raycastTarget = false;
            x += columnWidth;
        }

        for (var row = 0; row < rows; row++)
        {
            var y = TableTop - ((row + 1) * RowHeight);
            if (row % 2 == 0)
            {
                Ui.Box(card, "img" + name + "Row" + row, Ui.TopLeft, new Vector2(left, y), new Vector2(width, RowHeight), Palette.Row, UiSprites.Rounded(width, RowHeight, 8f)).raycastTarget = false;
            }

            x = left;
            for (var column = 0; column < columns.Length; column++)
            {
                var (_, columnWidth, align) = columns[column];
                Ui.Label(card, cell(row, column), "", size, Ui.TopLeft, new Vector2(x + 6f, y), new Vector2(columnWidth - 12f, RowHeight), align, column == 0 ? Color.white : new Color(0.92f, 0.95f, 1f), column == 0).raycastTarget = false;
                x += columnWidth;
            }
        }
    }
}
