using System.Collections;
using Laneweave.Platform;

public sealed partial class CarsViewPresenter
{
    [NotCloned]
    private Coroutine? countDown;

    // The sign-in opens by itself once per menu scene while a reward waits.
    private bool signOffered;

    /// <summary>Opens the sign-in panel and starts its once-a-second count-down, if it is not already running.</summary>
    public void ShowSign()
    {
        if (Players is not { } players || ViewComponent is not { } view)
        {
            return;
        }

        // A claim stored in the future (a clock set back, an edited file) restarts the wait from now,
        // once, so the next slot opens at most a day later.
        if (LastClaim(players.player) > SignClock.Now())
        {
            UpdateSignTime();
        }

        view.ShowSign(players.player.SignDay, LastClaim(players.player));
        countDown ??= StartCoroutine(CountDown(view));
    }

    /// <summary>
    /// Claims the reward of <paramref name="day"/> and restarts the count-down from now; after the
    /// last slot is claimed the sign-in is over and nothing more is paid.
    /// </summary>
    public void GetSignAward(int day)
    {
        if (Players is not { } players || players.player.SignDay >= CarsView.SignSlots)
        {
            return;
        }

        players.player.SignDay++;
        UpdateSignTime();
        ViewComponent?.ShowSign(players.player.SignDay, SignClock.Now());
        var (tickets, coins) = SignReward(day);
        players.AddTickets(tickets);
        players.AddCoins(coins);
        UpdateCoin();
        UpdateTickets();
        Reward(RewardSounds.SignIn);
    }

    /// <summary>Tickets and coins of each day's reward; a day outside the table pays nothing.</summary>
    public static (int Tickets, int Coins) SignReward(int day) => day switch
    {
        0 => (1, 0),
        1 => (1, 2000),
        2 => (1, 5000),
        3 => (2, 7000),
        4 => (0, 2000),
        5 => (0, 5000),
        6 => (0, 10000),
        _ => (0, 0),
    };

    /// <summary>Stores the current local date and time as the last claim.</summary>
    public void UpdateSignTime()
    {
        if (Players is not { } players)
        {
            return;
        }

        var now = SignClock.Now();
        var p = players.player;
        p.Year = now.Year;
        p.Month = now.Month;
        p.Day = now.Day;
        p.Hour = now.Hour;
        p.Minute = now.Minute;
        p.Second = now.Second;
    }

    /// <summary>The last claim as a date; a stored day past the month's end counts as its last day.</summary>
    public static DateTime LastClaim(Player p)
    {
        var year = Math.Clamp(p.Year, 1, 9999);
        var month = Math.Clamp(p.Month, 1, 12);
        var day = Math.Clamp(p.Day, 1, DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day, Math.Clamp(p.Hour, 0, 23), Math.Clamp(p.Minute, 0, 59), Math.Clamp(p.Second, 0, 59), DateTimeKind.Local);
    }

    private static bool SignClaimable()
    {
        if (Players?.player is not { } p || p.SignDay >= CarsView.SignSlots)
        {
            return false;
        }

        var now = SignClock.Now();
        var last = LastClaim(p);
        return now - (last > now ? now : last) >= TimeSpan.FromDays(1);
    }

    private static IEnumerator CountDown(CarsView view)
    {
        while (true)
        {
            view.TickSign();
            yield return new WaitForSeconds(1f);
        }
    }
}
