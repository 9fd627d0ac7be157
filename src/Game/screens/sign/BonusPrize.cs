/// <summary>What one picture of the bonus wheel pays, as its picture says.</summary>
public sealed record BonusPrize(int Coins, int Tickets)
{
    /// <summary>The wheel's pictures, in reel order.</summary>
    public static readonly BonusPrize[] Wheel =
    [
        new(500, 0), new(0, 1), new(1000, 0), new(2000, 0), new(0, 2), new(5000, 0), new(800, 0), new(3000, 0),
    ];

    public string Label => Tickets > 0
        ? $"+{Tickets} Ticket" + (Tickets > 1 ? "s" : "")
        : $"+{Coins} Coins";
}
