public sealed partial class CarsViewPresenter
{
    /// <summary>Spends a ticket on a spin, but only when the wheel is idle, so a busy wheel keeps the ticket.</summary>
    public void BonusStart()
    {
        var wheel = ViewComponent?.bonus;
        if (wheel is null || !wheel.IsOK || Players is not { } players || !players.GetTickets(1))
        {
            return;
        }

        wheel.StartBonusGame();
        UpdateTickets();
    }

    /// <summary>Pays what the landed picture shows.</summary>
    public void PayPrize(BonusPrize prize)
    {
        if (Players is not { } players)
        {
            return;
        }

        players.AddCoins(prize.Coins);
        players.AddTickets(prize.Tickets);
        UpdateCoin();
        UpdateTickets();
        Reward(RewardSounds.WheelWin);
        Tip(prize.Label);
    }
}
