/// <summary>Shows the promotion panel for the first three requests of a menu scene; later ones do nothing.</summary>
public sealed class PopularizeViewPresenter : ViewPresenterScript<PopularizeViewPresenter, PopularizeView>
{
    public const int MaxShows = 3;

    /// <summary>Show requests so far.</summary>
    public int tgcount;

    public override void ShowPanel()
    {
        tgcount++;
        if (tgcount <= MaxShows)
        {
            base.ShowPanel();
        }
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        if (ve != ViewEvent.Game3 || o is not int index)
        {
            return;
        }

        switch (index)
        {
            case 0:
                GameManager.OpenDownload(AdsIds.game3);
                break;
            case 1:
            case 2:
                GameManager.OpenDownload(AdsIds.game1);
                break;
        }
    }
}
