using Laneweave.Platform;

/// <summary>
/// The main menu's presenter. The first visit of a process shows the main menu; a return from a run
/// opens the garage at once (<see cref="GameMgr.menuBack"/>).
/// </summary>
public sealed class MenuViewPresenter : ViewPresenterScript<MenuViewPresenter, MenuView>
{
    public override void ShowPanel()
    {
        if (GameMgr.Instance is { menuBack: false })
        {
            CarsViewPresenter.Instance?.ShowPanel();
        }
        else
        {
            base.ShowPanel();
            if (PlayerManager.Instance is { } players)
            {
                ViewComponent?.UpdatePlayerCoin(players.player.Coins);
                Log.Info($"Menu: {players.player.Coins} coins, {players.player.Tickets} tickets");
            }
        }

        GameManager.GameStart();
    }

    public override void Execute(ViewEvent ve, object? o)
    {
        var level = PlayerManager.Instance?.Level ?? 0;
        switch (ve)
        {
            case ViewEvent.Next:
                CarsViewPresenter.Instance?.ShowPanel();
                break;
            case ViewEvent.MoreGame:
                ShareViewPresenter.Instance?.ShowPanelAndMore();
                break;
            case ViewEvent.Exit:
                GameManager.ExitGame(() => ShareViewPresenter.Instance?.ShowPanel());
                break;
            case ViewEvent.Set:
                SetViewPresenter.Instance?.ShowSeting();
                break;
            case ViewEvent.FreeCoins:
                GameManager.GetFreeCoint();
                break;
            default:
                Links.Open(ve, level);
                break;
        }

        SoundManager.Instance?.PlayAudio(MenuView.click);
    }

    /// <summary>Coming back from the garage the menu asks for the promotion panel, which shows at most three times.</summary>
    public void ShowFromGarage()
    {
        ShowPanel();
        PopularizeViewPresenter.Instance?.ShowPanel();
    }

    protected override void InitPanel()
    {
        base.InitPanel();
        if (GameMgr.Instance is { } run)
        {
            run.GameState = GameState.HOME;
        }

        ShowPanel();
    }
}
