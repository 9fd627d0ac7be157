/// <summary>The share dialog's presenter: its two sibling-game buttons open store pages.</summary>
public sealed class ShareViewPresenter : ViewPresenterScript<ShareViewPresenter, ShareView>
{
    public ShareView? shareView;

    /// <summary>The dialog in its "MORE" form: sibling games only.</summary>
    public void ShowPanelAndMore()
    {
        ShowPanel();
        shareView?.HideYesNo();
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        switch (ve)
        {
            case ViewEvent.Game1:
                GameManager.OpenDownload(AdsIds.game2);
                break;
            case ViewEvent.Game2:
                GameManager.OpenDownload(AdsIds.game3);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ve), ve, "the share dialog sends only Game1 and Game2");
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        shareView = ViewComponent;
    }
}
