namespace Laneweave.EndToEnd.Support;

/// <summary>A test that opens the game's window; skipped, saying why, where no window can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
        {
            Skip = "The game window cannot open here: " + reason;
        }
    }
}
