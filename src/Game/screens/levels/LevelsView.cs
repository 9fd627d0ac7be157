using Laneweave.Platform;

/// <summary>
/// The LEVELS screen: every local achievement with what earns it, a progress bar and its figures,
/// the earned ones lit. Its buttons close it.
/// </summary>
public sealed class LevelsView : OverlayView
{
    public const string btnClose = "btnLevelsClose";
    public const string txtEarned = "txtEarned";

    public static string Title(int row) => "txtAchTitle" + row;

    public static string Description(int row) => "txtAchDesc" + row;

    public static string Figure(int row) => "txtAchFigure" + row;

    public static string Bar(int row) => "imgAchBar" + row;

    public static string Badge(int row) => "imgAchBadge" + row;

    /// <summary>Shows one achievement's row: lit when earned, its bar filled to <paramref name="fraction"/>.</summary>
    public void ShowRow(int row, bool earned, float fraction)
    {
        if (Img(Bar(row)) is { } bar)
        {
            bar.fillAmount = fraction;
            bar.color = earned ? Palette.Accent : Palette.Cyan;
        }

        if (Img(Badge(row)) is { } badge)
        {
            badge.color = earned ? Palette.Accent : Palette.Neutral;
        }

        if (Txt(Title(row)) is { } title)
        {
            title.color = earned ? Palette.Accent : Color.white;
        }
    }

    protected override string CloseButton => btnClose;

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<LevelsViewPresenter>();
    }
}
