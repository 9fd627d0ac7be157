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

    public static int RowsPerColumn => (Achievements.All.Length + 1) / 2;

    public static LevelsView Build(Transform canvas)
    {
        var holder = Ui.Layer(canvas, "LevelsView");
        var wasActive = holder.activeSelf;
        holder.SetActive(false);
        var dim = MenuUi.Dim(holder.transform, "LevelsPanel");
        var view = holder.AddComponent<LevelsView>();
        view.ViewObject = dim.gameObject;

        var card = MenuUi.Panel(dim.transform, "LevelsCard", Ui.Centre, Vector2.Zero, new Vector2(CardWidth, CardHeight), CardColour, 26f);
        var c = card.transform;
        MenuUi.Title(c, "Title", "ACHIEVEMENTS", 40, Ui.TopCentre, new Vector2(0f, -14f), new Vector2(600f, 52f), Palette.Accent);
        Ui.Label(c, LevelsView.txtEarned, "", 18, Ui.TopLeft, new Vector2(Margin, -26f), new Vector2(300f, 32f), TextAnchor.MiddleLeft, Palette.Cyan).raycastTarget = false;
        MenuUi.Button(c, LevelsView.btnClose, Ui.TopRight, new Vector2(-40f, -40f), new Vector2(48f, 48f), Palette.Neutral, "X", 24);

        var columnWidth = (CardWidth - (2 * Margin) - Gap) / 2f;
        for (var row = 0; row < Achievements.All.Length; row++)
        {
            var column = row / RowsPerColumn;
            var left = Margin + (column * (columnWidth + Gap));
            Row(c, row, new Vector2(left, RowsTop - ((row % RowsPerColumn) * RowHeight)), columnWidth);
        }

        var back = MenuUi.Button(c, LevelsView.btnBack, Ui.BottomRight, new Vector2(-150f, 40f), new Vector2(220f, 54f), Palette.Go, "BACK", 24);
        ModalLayer.Mark(dim.gameObject, [back], [back]);

        dim.gameObject.SetActive(false);
        holder.SetActive(wasActive);
        return view;
    }

    private static void Row(Transform card, int row, Vector2 at, float width)
    {
        var height = RowHeight - 5f;
        if (row % 2 == 0)
        {
            Ui.Box(card, "AchRow" + row, Ui.TopLeft, at, new Vector2(width, height), Palette.Row, UiSprites.Rounded(width, height, 10f)).raycastTarget = false;
        }

        var badge = Ui.Box(card, LevelsView.Badge(row), Ui.TopLeft, at + new Vector2(8f, -7f), new Vector2(28f, 28f), Palette.Neutral, UiSprites.Disc(28f));
        badge.raycastTarget = false;
        Ui.Box(badge.transform, "Star", Ui.Centre, Vector2.Zero, new Vector2(12f, 12f), CardColour, UiSprites.Disc(12f)).rectTransform!.pivot = Ui.Centre;

        var textLeft = 46f;
        var textWidth = width - textLeft - BarWidth - 24f;
        Ui.Label(card, LevelsView.Title(row), "", 17, Ui.TopLeft, at + new Vector2(textLeft, -1f), new Vector2(textWidth, 22f), TextAnchor.MiddleLeft, Color.white).raycastTarget = false;
        Ui.Label(card, LevelsView.Description(row), "", 13, Ui.TopLeft, at + new Vector2(textLeft, -21f), new Vector2(textWidth, 20f), TextAnchor.MiddleLeft, Palette.Muted, false).raycastTarget = false;

        var barAt = at + new Vector2(width - BarWidth - 12f, -8f);
        Ui.Box(card, "AchTrack" + row, Ui.TopLeft, barAt, new Vector2(BarWidth, 10f), Track, UiSprites.Rounded(BarWidth, 10f, 5f)).raycastTarget = false;
        var bar = Ui.Box(card, LevelsView.Bar(row), Ui.TopLeft, barAt, new Vector2(BarWidth, 10f), Palette.Cyan, UiSprites.Rounded(BarWidth, 10f, 5f));
        bar.raycastTarget = false;
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        Ui.Label(card, LevelsView.Figure(row), "", 14, Ui.TopLeft, barAt + new Vector2(0f, -12f), new Vector2(BarWidth, 20f), TextAnchor.MiddleRight, new Color(0.92f, 0.95f, 1f)).raycastTarget = false;
    }
}
