using Laneweave.Platform;

/// <summary>Owns the one <see cref="Player"/> record and the coin and ticket rules.</summary>
public sealed class PlayerManager
{
    public PlayerManager()
    {
        Instance = this;
        player = new Player();
    }

    public static PlayerManager? Instance { get; internal set; }

    static PlayerManager() => ProcessState.Register(typeof(PlayerManager), () => Instance = null);

    public Player player;

    /// <summary>The number of unlocked maps.</summary>
    public int Level => MapManager.Instance?.mapList.Count(m => !m.Locked) ?? 0;

    public void AddCoins(int num) => player.Coins = ClampedSum(player.Coins, num);

    /// <summary>Spends <paramref name="num"/> coins; false and no change when there are not enough.</summary>
    public bool GetCoins(int num)
    {
        if (num < 0 || player.Coins < num)
        {
            return false;
        }

        player.Coins -= num;
        return true;
    }

    /// <summary>Adds a run's score to the total, which stops at the top instead of wrapping.</summary>
    public void AddScore(int num) => player.Score = ClampedSum(player.Score, num);

    public void AddTickets(int num) => player.Tickets = ClampedSum(player.Tickets, num);

    /// <summary>Spends <paramref name="num"/> tickets; false and no change when there are not enough.</summary>
    public bool GetTickets(int num)
    {
        if (num < 0 || player.Tickets < num)
        {
            return false;
        }

        player.Tickets -= num;
        return true;
    }

    // A balance neither wraps past int.MaxValue nor goes below zero.
    private static int ClampedSum(int balance, int num) => (int)Math.Clamp((long)balance + num, 0, int.MaxValue);
}
