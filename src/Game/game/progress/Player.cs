/*
 * Keeps the player's progress in memory and mirrors it to PlayerPrefs. The constructor reads each
 * stored value with a default and a range, and from then on the getters answer from the fields
 * without touching storage. A change has to go through a property, whose setter passes the field
 * and its key to Store; assigning a public field directly changes memory only. PlayerManager holds
 * the one record and applies the rules for spending and adding.
 */
using Laneweave.Platform;

/// <summary>The player's coins, tickets, daily sign-in time and total score; every setter stores and saves.</summary>
public sealed class Player
{
    public const int DefaultCoins = 1000;
    public const int DefaultTickets = 10;

    /// <summary>
    /// Has no preference key, so it starts at 1 in every new Player.
    /// </summary>
    public int curLevel = 1;
    public int score;
    public int coins;
    public int signDay;
    public int tickets;
    public int year;
    public int month;
    public int day;
    public int hour;
    public int minute;
    public int second;

    public Player()
    {
        score = TypedPrefs.GetIntInRange(ProgressKeys.Score, 0, 0, int.MaxValue);
        // With no stored balance a new player starts with 1000 coins; a stored balance of 0 is in
        // range and stays 0.
        coins = TypedPrefs.GetIntInRange(ProgressKeys.Coins, DefaultCoins, 0, int.MaxValue);
        signDay = TypedPrefs.GetIntInRange(ProgressKeys.SignDay, 0, 0, int.MaxValue);
        tickets = TypedPrefs.GetIntInRange(ProgressKeys.Tickets, DefaultTickets, 0, int.MaxValue);
        // The sign-in time becomes a date again, so each part stays a valid calendar value.
        year = TypedPrefs.GetIntInRange(ProgressKeys.Year, 2017, 1, 9999);
        month = TypedPrefs.GetIntInRange(ProgressKeys.Month, 5, 1, 12);
        day = TypedPrefs.GetIntInRange(ProgressKeys.Day, 31, 1, 31);
        hour = TypedPrefs.GetIntInRange(ProgressKeys.Hour, 15, 0, 23);
        minute = TypedPrefs.GetIntInRange(ProgressKeys.Minute, 17, 0, 59);
        second = TypedPrefs.GetIntInRange(ProgressKeys.Second, 0, 0, 59);
    }

    public int Score
    {
        get => score;
        set => Store(ref score, ProgressKeys.Score, value);
    }

    public int Coins
    {
        get => coins;
        set => Store(ref coins, ProgressKeys.Coins, value);
    }

    public int SignDay
    {
        get => signDay;
        set => Store(ref signDay, ProgressKeys.SignDay, value);
    }

    public int Tickets
    {
        get => tickets;
        set => Store(ref tickets, ProgressKeys.Tickets, value);
    }

    public int Year
    {
        get => year;
        set => Store(ref year, ProgressKeys.Year, value);
    }

    public int Month
    {
        get => month;
        set => Store(ref month, ProgressKeys.Month, value);
    }

    public int Day
    {
        get => day;
        set => Store(ref day, ProgressKeys.Day, value);
    }

    public int Hour
    {
        get => hour;
        set => Store(ref hour, ProgressKeys.Hour, value);
    }

    public int Minute
    {
        get => minute;
        set => Store(ref minute, ProgressKeys.Minute, value);
    }

    public int Second
    {
        get => second;
        set => Store(ref second, ProgressKeys.Second, value);
    }

    // Every change of progress goes to storage at once, so a killed process loses nothing.
    private static void Store(ref int field, string key, int value)
    {
        // The ref parameter lets one helper update whichever field the property passes. The value
        // is stored as given, with no range check here, so callers limit it first, as
        // PlayerManager does with ClampedSum.
        field = value;
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }
}
