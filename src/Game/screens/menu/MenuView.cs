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

    // Buttons that only tell the presenter they were pressed.
    private static readonly (string Button, ViewEvent Event)[] Sends =
    [
        (btnMore, ViewEvent.MoreGame),
        (btnExit, ViewEvent.Exit),
        (btnSet, ViewEvent.Set),
        (btnGetFree, ViewEvent.FreeCoins),
        (btnRate, ViewEvent.Rate),
        (btnShare, ViewEvent.Share),
        (btnRank, ViewEvent.Rank),
        (btnLevel, ViewEvent.Level),
        (btnGame1, ViewEvent.Game1),
        (btnGame2, ViewEvent.Game2),
    ];

    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        if (btn.name == btnPlay)
        {
            Send(ViewEvent.Next);
            HidePanel();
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

    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel, FocusArrows.Move, GetButton(btnPlay));

    protected override void InitPanel()
    {
        Time.timeScale = 1f;
        ScreenFit.Apply(scaler);
    }

    // The presenter comes once every object of the scene exists, so it finds the other screens.
    protected override void Start() => gameObject.AddComponent<MenuViewPresenter>();
}
