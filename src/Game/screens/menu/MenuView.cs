using Laneweave.Platform;
using Laneweave.Platform.UI;

/// <summary>The main menu: play, settings, free coins, rating, sharing, sibling games and the exit.</summary>
public sealed class MenuView : ViewScript
{
    public const string btnMore = "btnMore";
    public const string btnPlay = "btnPlay";
    public const string btnExit = "btnExit";
    public const string btnRate = "btnRate";
    public const string btnShare = "btnShare";
    public const string btnRank = "btnRank";
    public const string btnLevel = "btnLevel";
    public const string btnSet = "btnSet";
    public const string btnGetFree = "btnGetFree";
    public const string btnGame1 = "btnGame1";
    public const string btnGame2 = "btnGame2";
    public const string txtPlayerCoin = "txtPlayerCoin";

    /// <summary>The sound after every menu click.</summary>
    public const string click = "click";

    public CanvasScaler? scaler;

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnPlay:
                Send(ViewEvent.Next);
                HidePanel();
                break;
            case btnMore:
                Send(ViewEvent.MoreGame);
                break;
            case btnExit:
                Send(ViewEvent.Exit);
                break;
            case btnSet:
                Send(ViewEvent.Set);
                break;
            case btnGetFree:
                Send(ViewEvent.FreeCoins);
                break;
            case btnRate:
                Send(ViewEvent.Rate);
                break;
            case btnShare:
                Send(ViewEvent.Share);
                break;
            case btnRank:
                Send(ViewEvent.Rank);
                break;
            case btnLevel:
                Send(ViewEvent.Level);
                break;
            case btnGame1:
                Send(ViewEvent.Game1);
                break;
            case btnGame2:
                Send(ViewEvent.Game2);
                break;
        }

        return true;
    }

    public void UpdatePlayerCoin(int coins)
    {
        if (Txt(txtPlayerCoin) is { } text)
        {
            text.text = Figures.Whole(coins);
        }
    }

    protected override void InitPanel()
    {
        Time.timeScale = 1f;
        ScreenFit.Apply(scaler);
    }

    // The presenter comes once every object of the scene exists, so it finds the other screens.
    protected override void Start() => gameObject.AddComponent<MenuViewPresenter>();
}
