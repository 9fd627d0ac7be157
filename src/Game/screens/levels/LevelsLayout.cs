/*
 * Builds the achievements screen as a tree of named objects and returns its LevelsView.
 * LevelsViewPresenter.Open calls Build when it has no instance yet, then fills in the titles,
 * figures and bars. Build makes the card and calls Row once per achievement; Row leaves texts
 * empty and bars at zero. The names from LevelsView's helpers are how that later code finds each
 * widget, so both sides must use the same row number.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>
/// Lays out the LEVELS screen over a dimmed window: a wide card with the achievements in two columns,
/// each a badge, its title and what earns it, a progress bar and the figures under it.
/// </summary>
public static class LevelsLayout
{
    private const float CardWidth = 1180f;
    private const float CardHeight = 690f;
    private const float RowHeight = 47f;
    private const float RowsTop = -82f;
    private const float Margin = 34f;
    private const float Gap = 22f;
    private const float BarWidth = 170f;

    private static readonly Color CardColour = new(0.08f, 0.1f, 0.15f, 1f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.12f);

    /// <summary>
    /// Rounds up, so an odd count puts the extra row on the left: 7 gives 4, with rows 0 to 3 left
    /// and 4 to 6 right. With no achievements it is 0, but the loop in Build then never divides by
    /// it.
    /// </summary>
    public static int RowsPerColumn => (Achievements.All.Length + 1) / 2;

    public static LevelsView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "LevelsView");
        var wasActive = holder.activeSelf;
        // Switched off while building, so that LevelsView's Awake, which adds the presenter, waits
        // until the widgets and ViewObject are in place.
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "LevelsPanel");
        var view = holder.AddComponent<LevelsView>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "LevelsCard", Place.Centre(at: Vector2.Zero, size: new(CardWidth, CardHeight)), CardColour, radius: 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "ACHIEVEMENTS", fontSize: 40, Place.TopCentre(at: new(0f, -14f), size: new(600f, 52f)), Palette.Accent);
        Ui.Label(c, LevelsView.txtEarned, "", fontSize: 18, Place.TopLeft(at: new(Margin, -26f), size: new(300f, 32f)), TextAnchor.MiddleLeft, Palette.Cyan).raycastTarget = false;
        MenuUi.Button(c, LevelsView.btnClose, Place.TopRight(at: new(-40f, -40f), size: new(48f, 48f)), Palette.Neutral, "X", labelSize: 24);

        // (1180 - 68 - 22) / 2 = 545, so the columns start at 34 and 601 and the right one ends 34
        // short of the card's edge.
        var columnWidth = (CardWidth - (2 * Margin) - Gap) / 2f;
        for (var row = 0; row < Achievements.All.Length; row++)
        {
            // Fills the left column first. With 20 achievements, row 13 lands in column 1, three
            // rows down, at y = -82 - 3 * 47 = -223.
            var column = row / RowsPerColumn;
            var left = Margin + (column * (columnWidth + Gap));
            Row(c, row, new Vector2(left, RowsTop - ((row % RowsPerColumn) * RowHeight)), columnWidth);
        }

        var back = MenuUi.Button(c, LevelsView.btnBack, Place.BottomRight(at: new(-150f, 40f), size: new(220f, 54f)), Palette.Go, "BACK", labelSize: 24);
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        // Hidden before the holder is restored, so the screen does not flash up before it is
        // filled.
        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    private static void Row(Transform card, int row, Vector2 at, float width)
    {
        var height = RowHeight - 5f;
        if (row % 2 == 0)
        {
            Ui.Box(card, "AchRow" + row, Place.TopLeft(at: at, size: new(width, height)), Palette.Row, UiSprites.Rounded(width, height, 10f)).raycastTarget = false;
        }

        var badge = Ui.Box(card, LevelsView.Badge(row), Place.TopLeft(at: at + new Vector2(8f, -7f), size: new(28f, 28f)), Palette.Neutral, UiSprites.Disc(28f));
        badge.raycastTarget = false;
        Ui.Box(badge.transform, "Star", Place.Centre(at: Vector2.Zero, size: new(12f, 12f)), CardColour, UiSprites.Disc(12f)).rectTransform!.pivot = Ui.Centre;

        var textLeft = 46f;
        // For a 545 wide column this is 305: text ends at 351 and the bar starts at 363.
        var textWidth = width - textLeft - BarWidth - 24f;
        Ui.Label(card, LevelsView.Title(row), "", fontSize: 17, Place.TopLeft(at: at + new Vector2(textLeft, -1f), size: new(textWidth, 22f)), TextAnchor.MiddleLeft, Color.white).raycastTarget = false;
        Ui.Label(card, LevelsView.Description(row), "", fontSize: 13, Place.TopLeft(at: at + new Vector2(textLeft, -21f), size: new(textWidth, 20f)), TextAnchor.MiddleLeft, Palette.Muted, bold: false).raycastTarget = false;

        var barAt = at + new Vector2(width - BarWidth - 12f, -8f);
        Ui.Box(card, "AchTrack" + row, Place.TopLeft(at: barAt, size: new(BarWidth, 10f)), Track, UiSprites.Rounded(BarWidth, 10f, 5f)).raycastTarget = false;
        // Same rectangle as the track and added after it, so it draws on top; ShowRow later sets
        // its fill and colour.
        var bar = Ui.Box(card, LevelsView.Bar(row), Place.TopLeft(at: barAt, size: new(BarWidth, 10f)), Palette.Cyan, UiSprites.Rounded(BarWidth, 10f, 5f));
        bar.raycastTarget = false;
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        Ui.Label(card, LevelsView.Figure(row), "", fontSize: 14, Place.TopLeft(at: barAt + new Vector2(0f, -12f), size: new(BarWidth, 20f)), TextAnchor.MiddleRight, new Color(0.92f, 0.95f, 1f)).raycastTarget = false;
    }
}
