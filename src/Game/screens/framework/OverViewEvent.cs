/// <summary>The results screen's own list of actions; routing goes through <see cref="ViewEvent"/>.</summary>
public enum OverViewEvent
{
    Restart = 0,
    Achievement = 1,
    Menu = 2,
    Free = 3,
    Cancel = 4,
    Rank = 5,
    TG = 6,
    Rate = 7,
    Share = 8,
}
